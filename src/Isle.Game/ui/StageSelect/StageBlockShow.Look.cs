using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>How the picture's blocks look: a region is the land around a piece, and the chapter's whole outline shows faintly under what is still to win.</summary>
public sealed partial class StageBlockShow
{
    /// <summary>The region's blocks are the chapter's block in a deeper shade, so the pieces stand out on them.</summary>
    public static readonly Color RegionTint = new(0.74f, 0.74f, 0.74f, 1f);

    /// <summary>The outline of what is still to win.</summary>
    public static readonly Color GhostTint = new(1f, 1f, 1f, 0.14f);

    /// <summary>Draws every piece and region of the chapter faintly under the real drawings (not recorded as drawn).</summary>
    public void DrawOutline()
    {
        var parent = GetSavedComponent<Transform>(con_Block) ?? Transform;
        var ghost = new GameObject("Outline");
        ghost.Transform.SetParent(parent, worldPositionStays: false);
        ghost.Transform.SetAsFirstSibling();
        RectTransform.Of(ghost).SizeDelta = Vector2.Zero;
        var template = TemplatePath(isAnim: false);
        foreach (var stage in StageMgr.Instance.GetLevelplanItemsByChapter(chapterID))
        {
            foreach (var picture in new[] { ChapterDataTools.Instance.GetStagePicture(stage.id), ChapterDataTools.Instance.GetRangeStagePicture(stage.id) })
                if (picture != null) Tint(PlaceBlocks(picture, ghost.Transform, template), GhostTint);
        }
    }

    private static void TintAsRegion(IEnumerable<GameObject> blocks) => Tint(blocks, RegionTint);

    private static void Tint(IEnumerable<GameObject> blocks, Color tint)
    {
        foreach (var image in blocks.SelectMany(block => block.GetComponentsInChildren<Image>(includeInactive: true)))
            image.Color = new Color(image.Color.R * tint.R, image.Color.G * tint.G, image.Color.B * tint.B, image.Color.A * tint.A);
    }
}
