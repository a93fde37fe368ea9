using System.Numerics;
using Isle.Engine.Animation;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui;

/// <summary>
/// The boss warning: a solid dark band between yellow stripes across the screen, with a blinking
/// white "WARNING" over a yellow subtitle, opening and closing in <see cref="Length"/> seconds. The
/// band hides the world behind it, so the words read over any island. Its animation's end is the
/// end of the warning.
/// </summary>
public static class WarningTemplate
{
    public const float Length = 2.4f;

    /// <summary>The band's colour: a red so dark that white and yellow stand out on it.</summary>
    public static readonly Color BandColor = Color.FromHex("#2B0B10");

    /// <summary>The faintest the blinking words get.</summary>
    public const float DimmestWords = 0.8f;

    private static readonly Lazy<AnimatorController> Controller = new(BuildController);

    public static GameObject Build()
    {
        var root = Stretched("Warning", null);
        var band = Node("Band", root.Transform);
        var rect = RectTransform.Of(band);
        rect.AnchorMin = new Vector2(0, 0.5f);
        rect.AnchorMax = new Vector2(1, 0.5f);
        rect.SizeDelta = new Vector2(0, 320);
        rect.AnchoredPosition = new Vector2(0, 120);
        Panel(band, BandColor, blocksPointer: false);
        foreach (var (name, y) in new[] { ("StripeTop", 1f), ("StripeBottom", 0f) })
        {
            var stripe = Node(name, band.Transform, new Vector2(0.5f, y), Vector2.Zero, new Vector2(0, 14), new Vector2(0.5f, y));
            var stripeRect = RectTransform.Of(stripe);
            stripeRect.AnchorMin = new Vector2(0, y);
            stripeRect.AnchorMax = new Vector2(1, y);
            Panel(stripe, UiPalette.Yellow, blocksPointer: false);
        }
        var content = Stretched("Content", band.Transform);
        content.AddComponent<CanvasGroup>();
        Picture(Node("Hazard", content.Transform, Left, new Vector2(150, 0), new Vector2(120, 110)), UiSpritePaths.Hazard);
        Picture(Node("HazardRight", content.Transform, Right, new Vector2(-150, 0), new Vector2(120, 110)), UiSpritePaths.Hazard);
        Label(Node("Title", content.Transform, Centre, new Vector2(0, 50), new Vector2(600, 130)), "WARNING", 112, Color.White);
        Label(Node("Subtitle", content.Transform, Centre, new Vector2(0, -70), new Vector2(600, 90)), "首领来袭", 66, UiPalette.Yellow);
        root.AddComponent<Animator>().Controller = Controller.Value;
        root.AddComponent<WarningBanner>().warningState = "Warning";
        return root;
    }

    private static AnimatorController BuildController()
    {
        var show = new AnimationClip("Warning", Length)
            .AddScale("Band", KeyInterpolation.Linear, (0f, new Vector3(1, 0, 1)), (0.25f, Vector3.One), (Length - 0.25f, Vector3.One), (Length, new Vector3(1, 0, 1)))
            .AddFloat("Band/Content", SetAlpha, KeyInterpolation.Linear,
                (0f, 0f), (0.3f, 1f), (0.6f, DimmestWords), (0.9f, 1f), (1.2f, DimmestWords), (1.5f, 1f), (1.8f, DimmestWords), (2.1f, 1f), (Length, 0f));
        var done = new AnimationClip("WarningDone", 0.1f).AddScale("Band", KeyInterpolation.Linear, (0f, new Vector3(1, 0, 1)));
        var controller = new AnimatorController("Warning");
        controller.AddState("Warning", show, loop: false);
        controller.AddState("Done", done, loop: false);
        controller.AddTransition("Warning", "Done").AfterExitTime();
        return controller;
    }

    private static void SetAlpha(Transform target, float alpha)
    {
        if (target.GameObject.GetComponent<CanvasGroup>() is { } group) group.Alpha = alpha;
    }
}
