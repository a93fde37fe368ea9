using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Battle;

/// <summary>
/// The hero stand markers of a boss island's static part: one set for each number of heroes from
/// one to five, fifteen markers in all, found by name among the static part's descendants.
/// </summary>
public sealed class BossIslandHeroPos
{
    public Transform? OneHeroPos1;
    public Transform? TwoHeroPos1, TwoHeroPos2;
    public Transform? ThreeHeroPos1, ThreeHeroPos2, ThreeHeroPos3;
    public Transform? FourHeroPos1, FourHeroPos2, FourHeroPos3, FourHeroPos4;
    public Transform? FiveHeroPos1, FiveHeroPos2, FiveHeroPos3, FiveHeroPos4, FiveHeroPos5;

    /// <summary>The marker names, by number of heroes.</summary>
    public static IReadOnlyList<string> MarkerNames(int heroNum) => heroNum switch
    {
        >= 1 and <= 5 => Enumerable.Range(1, heroNum).Select(k => $"{Counts[heroNum - 1]}HeroPos{k}").ToList(),
        _ => [],
    };

    private static readonly string[] Counts = ["One", "Two", "Three", "Four", "Five"];

    /// <summary>Finds the fifteen markers under <paramref name="staticPart"/>; a missing one is logged and stays empty.</summary>
    public static BossIslandHeroPos Find(Transform staticPart)
    {
        Transform? Marker(string name)
        {
            var marker = staticPart.FindDescendent(name);
            if (marker == null) Runtime.Log.Error($"boss island static part {staticPart.GameObject.Name} has no hero marker {name}");
            return marker;
        }
        return new BossIslandHeroPos
        {
            OneHeroPos1 = Marker("OneHeroPos1"),
            TwoHeroPos1 = Marker("TwoHeroPos1"), TwoHeroPos2 = Marker("TwoHeroPos2"),
            ThreeHeroPos1 = Marker("ThreeHeroPos1"), ThreeHeroPos2 = Marker("ThreeHeroPos2"), ThreeHeroPos3 = Marker("ThreeHeroPos3"),
            FourHeroPos1 = Marker("FourHeroPos1"), FourHeroPos2 = Marker("FourHeroPos2"),
            FourHeroPos3 = Marker("FourHeroPos3"), FourHeroPos4 = Marker("FourHeroPos4"),
            FiveHeroPos1 = Marker("FiveHeroPos1"), FiveHeroPos2 = Marker("FiveHeroPos2"), FiveHeroPos3 = Marker("FiveHeroPos3"),
            FiveHeroPos4 = Marker("FiveHeroPos4"), FiveHeroPos5 = Marker("FiveHeroPos5"),
        };
    }

    /// <summary>The markers for <paramref name="heroNum"/> heroes, in order; none for any other number.</summary>
    public IReadOnlyList<Transform?> Markers(int heroNum) => heroNum switch
    {
        1 => [OneHeroPos1],
        2 => [TwoHeroPos1, TwoHeroPos2],
        3 => [ThreeHeroPos1, ThreeHeroPos2, ThreeHeroPos3],
        4 => [FourHeroPos1, FourHeroPos2, FourHeroPos3, FourHeroPos4],
        5 => [FiveHeroPos1, FiveHeroPos2, FiveHeroPos3, FiveHeroPos4, FiveHeroPos5],
        _ => [],
    };

    /// <summary>World positions of the markers for <paramref name="heroNum"/> heroes; missing markers are left out.</summary>
    public List<Vector3> Positions(int heroNum) =>
        Markers(heroNum).OfType<Transform>().Select(marker => marker.Position).ToList();
}
