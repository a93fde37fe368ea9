using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Content.Ui;
using Isle.Game.Ui;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Ui;

/// <summary>A fresh game on the real content with the HUD laid out on a canvas, cleared as a stage start clears it.</summary>
public abstract class HudTestBase : GameTestBase
{
    protected HudTestBase()
    {
        UiContent.Register();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        HudLayout.Build(canvas.Transform);
        Hud = StageMainUI.Instance ?? throw new InvalidOperationException("the HUD did not register itself");
        Hud.CleatUI();
    }

    protected StageMainUI Hud { get; }

    protected static void Frames(int count) => Play.Frames(count);

    /// <summary>Counts the raises of a no-argument event from now on.</summary>
    protected static Func<int> Count(string eventKey) => EventRecorder.Count(eventKey);

    /// <summary>Records the values of a float event from now on.</summary>
    protected static List<float> Values(string eventKey) => EventRecorder.Values<float>(eventKey);

    protected GameObject Control<T>(string name) where T : class =>
        Hud.GetSavedComponent<T>(name) switch
        {
            Component c => c.GameObject,
            Transform t => t.GameObject,
            _ => throw new Xunit.Sdk.XunitException($"the HUD has no {typeof(T).Name} \"{name}\""),
        };

    protected static void Raise(string eventKey) => EventCenter.Instance.EventTrigger(eventKey);
}
