/*
 * Builds the stage's hero-skill button, without a parent, as layers in order: round panel,
 * portrait, cooldown sweep, lock. StageHeroSkill is added once all of them exist.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui;

/// <summary>A hero-skill button: a round frame with the hero's portrait, the cooldown sweep over it and the lock.</summary>
public static class HeroSkillTemplate
{
    public const float Size = 170;

    public static GameObject Build()
    {
        var root = Node(StageHeroSkill.btn_HeroSkill, null, Centre, Vector2.Zero, new Vector2(Size));
        // A corner radius of half the size turns the square into a circle.
        Panel(root, UiPalette.PanelSolid, Size / 2, UiPalette.Gold, 6);
        root.AddComponent<Button>();
        Node("img_HeroSkillIcon", root.Transform, Centre, Vector2.Zero, new Vector2(128)).AddComponent<Image>().RaycastTarget = false;
        // Twelve units smaller than the button, so the dark disk leaves the 6-wide gold border
        // clear all round. The Filled type lets the sweep show just a part of the disk.
        var sweep = Picture(Node("img_HeroCD", root.Transform, Centre, Vector2.Zero, new Vector2(Size - 12)), UiSpritePaths.Disk, Color.Black.WithAlpha(0.62f));
        sweep.Type = ImageType.Filled;
        sweep.FillMethod = FillMethod.Radial360;
        sweep.FillOrigin = 2;
        Picture(Node("img_LockHeroSkill", root.Transform, Centre, Vector2.Zero, new Vector2(96)), UiSpritePaths.Lock);
        root.AddComponent<StageHeroSkill>();
        return root;
    }
}
