using Isle.Engine.Scene;

namespace Isle.Engine.Tests.Scene;

/// <summary>Layers the engine's tests name for themselves, as a game names its own.</summary>
internal static class TestLayers
{
    public const string Pickable = "Pickable";
    public const string Ground = "Ground";

    public static void Define()
    {
        Layers.Define(8, Pickable);
        Layers.Define(10, Ground);
    }
}
