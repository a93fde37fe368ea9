using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Game.Data;
using Isle.Game.Player;

namespace Isle.Game.Island;

public sealed partial class GameCtl
{
    /// <summary>The hero the tutorial lends for the boss fight.</summary>
    public const int GuideHeroID = 8010;

    /// <summary>The answer of <see cref="GetCurrentBlockPos"/> when no block is left to place.</summary>
    public static readonly Vector3 NoBlockPos = new(100000, 100000, 100000);

    /// <summary>Where a recruit appears: a random tile of the player island's recruit row.</summary>
    public Vector3 GetCreateSoldierPos() => playerIsland?.controller.GetRandomIslandItemPos() ?? Vector3.Zero;

    /// <summary>The holder of the player island's units.</summary>
    public GameObject? GetCreateSoldierContainer() => playerIsland?.controller.soldierContainer;

    /// <summary>A recruited unit joins the player island's units.</summary>
    public void CreateSoldier(IIslandUnit unit) => playerIsland?.controller.soldiers.Add(unit);

    /// <summary>The centre of the free block with the smallest id (the free list is sorted by id); <see cref="NoBlockPos"/> when none is free.</summary>
    public Vector3 GetCurrentBlockPos()
    {
        freeIslandBlocks.Sort((a, b) => a.id.CompareTo(b.id));
        return freeIslandBlocks.Count > 0 ? freeIslandBlocks[0].controller.IslandCenter : NoBlockPos;
    }

    /// <summary>The tutorial's lent hero, at level 1 and star 1, stands on the boss island's first hero place.</summary>
    public void CreateGuideHero()
    {
        if (playerIsland == null) return;
        if (HeroDataTools.Instance.GetHeroDataItem(GuideHeroID) is not { } hero)
        {
            Runtime.Log.Error($"the tutorial hero {GuideHeroID} is not in the hero table");
            return;
        }
        var lent = PlayerHeroTransData.Create(hero, new PlayerHeroItem { heroID = GuideHeroID, heroLevel = 1, heroStar = 1 }, onBattle: true);
        playerIsland.controller.LoadHero(lent, isGuide: true);
    }

    public IslandController? GetPlayerIslandController() => playerIsland?.controller;
}
