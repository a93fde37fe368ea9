/*
 * Registers, for every chapter in the chapter data, a block sprite and the templates for its
 * picture and blocks, under paths read from the game items. Register hands the resource system
 * factories, and these call PictureLayout and Block when they are run. The chapter, item and stage
 * data must be loaded before Register, because paths, sizes and the presence of stages are read
 * during that call.
 */
using System.Numerics;
using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Game.Data;
using Isle.Game.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui.Menu;

/// <summary>
/// Each chapter's picture layout and its blocks (plain and animated), registered at the paths of
/// the chapters' game items. A chapter without stages yet gets a picture that says it is coming.
/// </summary>
public static class ChapterTemplates
{
    public static readonly Vector2 PictureSize = new(980, 720);

    public static void Register()
    {
        var resources = Runtime.Resources;
        var items = GameItemTools.Instance;
        resources.RegisterAsset(ChapterSprites.NewBlockPath, () => ChapterSprites.NewBlock(ChapterSprites.NewBlockPath));
        foreach (var chapter in ChapterDataTools.Instance.GetAllChapterInfo())
        {
            // The factories capture these per-chapter locals, so each one keeps the values of its
            // own chapter even if it runs after the loop has ended.
            var id = chapter.id;
            var size = chapter.BlockSize;
            var sprite = ChapterSprites.BlockPath(id);
            resources.RegisterAsset(sprite, () => ChapterSprites.Block(sprite, ChapterSprites.ColorOf(id)));
            // This is settled at registration: stages added later do not remove the "coming soon"
            // text from the picture.
            var hasStages = StageMgr.Instance.GetLevelplanItemsByChapter(id).Count > 0;
            // The pattern rejects a missing item as well as a null or empty path. A chapter
            // without a picture still goes on to register its blocks.
            if (items.GetGameItemByID(chapter.prefabPathId) is { prefabPath.Length: > 0 } picture)
                resources.RegisterTemplate(picture.prefabPath, () => PictureLayout(id, hasStages));
            if (items.GetGameItemByID(chapter.BlockprefabPathId) is not { prefabPath.Length: > 0 } block) continue;
            resources.RegisterTemplate(block.prefabPath, () => Block(sprite, size, animated: false));
            // The animated block lives at the plain block's path plus the suffix, so both come
            // from one game item.
            resources.RegisterTemplate(block.prefabPath + StageBlockShow.AnimSuffix, () => Block(sprite, size, animated: true));
        }
    }

    private static GameObject PictureLayout(int chapterID, bool hasStages)
    {
        var root = Node("Chapter" + chapterID, null, Centre, Vector2.Zero, PictureSize);
        Panel(root, Color.FromHex("#0B2A4A").WithAlpha(0.55f), 48, ChapterSprites.ColorOf(chapterID).WithAlpha(0.9f), 6, blocksPointer: false);
        // These two nodes have no size and serve as centred anchors; their names are constants of
        // StageBlockShow, so rename them only there.
        Node(StageBlockShow.con_Block, root.Transform, Centre, Vector2.Zero, Vector2.Zero);
        Node(StageBlockShow.con_GetNewBlockPosition, root.Transform, Centre, Vector2.Zero, Vector2.Zero);
        if (!hasStages)
        {
            Label(Node("Mystery", root.Transform, Centre, new Vector2(0, 60), new Vector2(400, 300)), "?", 280, Color.White.WithAlpha(0.5f));
            Label(Node("Soon", root.Transform, Centre, new Vector2(0, -170), new Vector2(800, 90)), "新的海域即将开放", 52, UiPalette.TextSoft);
        }
        root.AddComponent<StageBlockShow>();
        return root;
    }

    private static GameObject Block(string sprite, int size, bool animated)
    {
        // The block is a square with the chapter's BlockSize as its side, whatever the 64-pixel
        // sprite measures.
        var block = Node(animated ? "BlockAnim" : "Block", null, Centre, Vector2.Zero, new Vector2(size));
        Picture(block, sprite);
        if (animated) block.AddComponent<BlockPopIn>();
        return block;
    }
}
