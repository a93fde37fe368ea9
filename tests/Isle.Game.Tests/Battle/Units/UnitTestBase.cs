using Isle.Engine.Scene;
using Isle.Game.Battle;
using Isle.Game.Content.Units;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Battle.Units;

/// <summary>
/// A fresh game on the real tables with the unit figures registered, and a wall clock that follows
/// the frames so the timer's delays pass with the stepped game time.
/// </summary>
public abstract class UnitTestBase : GameTestBase
{
    protected const float Dt = Play.FrameTime;

    protected UnitTestBase()
    {
        HeadlessStart.World(Settings with { Seed = 5 }, new DateTime(2026, 3, 1, 12, 0, 0));
        UnitContent.Register();
    }

    /// <summary>A fresh unit of the model named like its controller class ("Soldier001"), in the scene.</summary>
    protected static SolderControllerBase Load(string model)
    {
        var unit = ResourceLoadTools.Instance.Load<GameObject>($"prefab/person/{model}/{model}")
            ?? throw new Xunit.Sdk.XunitException($"no template for {model}");
        return unit.GetComponent<SolderControllerBase>() ?? throw new Xunit.Sdk.XunitException($"{model} has no unit controller");
    }

    /// <summary>A unit whose state machine is off, so only the test moves it.</summary>
    protected static SolderControllerBase Still(string model)
    {
        var unit = Load(model);
        unit.GameObject.GetComponent<SoldierFSM>()!.Enabled = false;
        return unit;
    }

    /// <summary>Runs <paramref name="seconds"/> of game time: exactly 60 frames a second.</summary>
    protected static void Step(float seconds) => Play.For(seconds);
}
