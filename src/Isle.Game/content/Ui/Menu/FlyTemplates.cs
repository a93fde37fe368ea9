using System.Numerics;
using Isle.Engine.Scene;
using Isle.Game.Ui;
using Tessaly;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui.Menu;

/// <summary>The flying key and the gathering glow where a flight starts.</summary>
public static class FlyTemplates
{
    public const float BeginSeconds = 0.5f;

    public static GameObject Key()
    {
        var key = Node("Key", null, Centre, Vector2.Zero, new Vector2(180, 108));
        Picture(key, MenuSpritePaths.Key);
        key.AddComponent<FlyImage>();
        return key;
    }

    /// <summary>A glow that shrinks into its point as the flight sets off, then removes itself.</summary>
    public static GameObject BlockCompleteBegin()
    {
        var glow = Node("blockCompleteBegin", null, Centre, Vector2.Zero, new Vector2(360));
        Picture(glow, MenuSpritePaths.Burst, UiPalette.Yellow);
        glow.AddComponent<ShrinkAway>().seconds = BeginSeconds;
        glow.AddComponent<DestorySelf>().Delay = BeginSeconds;
        return glow;
    }
}
