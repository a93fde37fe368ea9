using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Platform;

/// <summary>The whole game started on a data folder, with a finger on the pointer, to watch the outside services start.</summary>
public abstract class ServiceGameTestBase : GameTestBase
{
    private Pointer? _pointer;

    /// <summary>Starts the game afresh on <see cref="GameTestBase.DataPath"/>, as a new run of the program would.</summary>
    protected void StartGame(bool askPlayer = false)
    {
        HeadlessStart.World(Settings with { Seed = 5 }, new DateTime(2024, 5, 1, 9, 0, 0));
        Isle.Game.Platform.PublisherSdkHelper.Instance.AskPlayerForConsent = askPlayer;
        _pointer = new Pointer();
        GameBootstrap.Start();
    }

    /// <summary>The live component of type <typeparamref name="T"/> on a root object, or null.</summary>
    protected static T? Root<T>() where T : Component =>
        Runtime.Scene.Roots.Select(root => root.GetComponent<T>()).FirstOrDefault(c => c is { IsAlive: true });

    protected void Tap(UIBase screen, string button)
    {
        (_pointer ?? throw new InvalidOperationException("start the game first")).Tap(RectTransform.Of(screen.GetSavedComponent<Button>(button)!.GameObject));
        RunFor(0.3f);
    }

    protected static void RunFor(float seconds) => Play.For(seconds);

    protected static int LinesSaying(string text) => Runtime.Log.RecentLines.Count(line => line == text);
}
