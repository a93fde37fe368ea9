using Isle.Engine;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Player;

/// <summary>
/// The hero roster: which heroes the player owns, at which level and star, and which go into
/// battle. It only keeps the books: the hero screen checks and spends the fragments and gold.
/// Every change is saved at once.
/// </summary>
public sealed class PlayerHeroDataCtl : SingletonBase<PlayerHeroDataCtl>
{
    public const string PlayerHeroDataName = "PlayerHeroData";

    public PlayerHeroData playerHeroData { get; private set; } = new();

    public void LoadPlayerHeroData()
    {
        var saved = PlayerDataTools<PlayerHeroData>.Instance.LoadPlayerData(PlayerHeroDataName) ?? new PlayerHeroData();
        saved.battleHeroIDs ??= new();
        foreach (var line in RosterMend.Mend(saved, GameSettingTools.Instance.MaxHeroNum))
            Runtime.Log.Warning($"save file {PlayerHeroDataName}.json: {line}");
        playerHeroData = saved;
        SavePlayerHeroData();
    }

    public void SavePlayerHeroData() => PlayerDataTools<PlayerHeroData>.Instance.SavePlayerData(playerHeroData, PlayerHeroDataName);

    /// <summary>The view of the hero; null when the hero table has no such hero.</summary>
    public PlayerHeroTransData? GetHeroDataItem(int heroID) =>
        HeroDataTools.Instance.GetHeroDataItem(heroID) is { } hero
            ? PlayerHeroTransData.Create(hero, Owned(heroID), playerHeroData.battleHeroIDs.Contains(heroID))
            : null;

    public bool IsHaveHero(int heroID) => Owned(heroID) != null;

    /// <summary>A new hero joins at level 1 and its initial star, and goes into battle while there is room.</summary>
    public void AcquireHero(int heroID)
    {
        if (IsHaveHero(heroID)) return;
        if (HeroDataTools.Instance.GetHeroDataItem(heroID) is not { } hero)
        {
            Runtime.Log.Error($"hero {heroID} is not in the hero table and cannot be acquired");
            return;
        }
        var joining = new PlayerHeroItem { heroID = heroID, heroLevel = 1, heroStar = hero.InitialStar };
        if (HeroRanges.FindProblem(joining) is { } problem)
        {
            Runtime.Log.Error($"hero {heroID} cannot be acquired: {problem}");
            return;
        }
        playerHeroData.playerHeroItems.Add(joining);
        if (playerHeroData.battleHeroIDs.Count < GameSettingTools.Instance.MaxHeroNum) playerHeroData.battleHeroIDs.Add(heroID);
        SavePlayerHeroData();
    }

    public void RemoveHero(int heroID)
    {
        if (Owned(heroID) is not { } owned) return;
        playerHeroData.playerHeroItems.Remove(owned);
        playerHeroData.battleHeroIDs.RemoveAll(id => id == heroID);
        SavePlayerHeroData();
    }

    /// <summary>One level up; refused (false) when the hero is not owned or its star allows no higher level.</summary>
    public bool HeroLevelUp(int heroID) => ChangeOwned(heroID, hero => hero.heroLevel++);

    /// <summary>One star up; refused (false) when the hero is not owned or is at the highest star the tables have.</summary>
    public bool HeroRisingStar(int heroID) => ChangeOwned(heroID, hero => hero.heroStar++);

    /// <summary>The owned hero's level; 0 when not owned.</summary>
    public int GetHeroLevel(int heroID) => Owned(heroID)?.heroLevel ?? 0;

    /// <summary>Puts an owned hero into battle; with the line-up full, it takes the last place. A hero already in it keeps its place.</summary>
    public void SetBattleHeroDataItem(int heroID)
    {
        var maxHeroNum = GameSettingTools.Instance.MaxHeroNum;
        if (!IsHaveHero(heroID) || maxHeroNum < 1 || playerHeroData.battleHeroIDs.Contains(heroID))
        {
            Runtime.Log.Warning($"hero {heroID} cannot join the line-up of {maxHeroNum}: {(IsHaveHero(heroID) ? "it is in it already or there is no place" : "it is not owned")}");
            return;
        }
        if (playerHeroData.battleHeroIDs.Count >= maxHeroNum) playerHeroData.battleHeroIDs.RemoveAt(maxHeroNum - 1);
        playerHeroData.battleHeroIDs.Add(heroID);
        SavePlayerHeroData();
    }

    public void UnSelHero(int heroID)
    {
        playerHeroData.battleHeroIDs.Remove(heroID);
        SavePlayerHeroData();
    }

    /// <summary>The heroes in battle, in line-up order.</summary>
    public List<PlayerHeroTransData> GetBattleHeroDataItem() => Views(playerHeroData.battleHeroIDs);

    /// <summary>Every hero of the hero table, owned or not, in table order.</summary>
    public List<PlayerHeroTransData> GetAllHeroData() => Views(HeroDataTools.Instance.GetAllHeroData().Select(hero => hero.id));

    /// <summary>The owned heroes, in the order they were acquired.</summary>
    public List<PlayerHeroTransData> GetAllHaveHeroData() => Views(playerHeroData.playerHeroItems.Select(hero => hero.heroID));

    /// <summary>The gold the owned hero's next level costs; 0 when not owned.</summary>
    public int GetLevelUpRequireGold(int heroID) =>
        Owned(heroID) is { } owned ? HeroLevelCostTools.Instance.GetLevelUpRequireGold(owned.heroLevel) : 0;

    /// <summary>The hero is owned and is not the only one.</summary>
    public bool IsHaveMoreHero(int heroID) => IsHaveHero(heroID) && playerHeroData.playerHeroItems.Count > 1;

    public int GetNextHeroID(int currentHeroID) => HeroBrowsing.Next(BrowsingList(currentHeroID), currentHeroID);

    public int GetPreHeroID(int currentHeroID) => HeroBrowsing.Previous(BrowsingList(currentHeroID), currentHeroID);

    protected override void Init() => LoadPlayerHeroData();

    private PlayerHeroItem? Owned(int heroID) => playerHeroData.playerHeroItems.Find(hero => hero.heroID == heroID);

    /// <summary>Changes the owned hero when the result stays within the hero tables; false, with a log line, when it would not.</summary>
    private bool ChangeOwned(int heroID, Action<PlayerHeroItem> change)
    {
        if (Owned(heroID) is not { } owned)
        {
            Runtime.Log.Info("尚未获得英雄");
            return false;
        }
        var changed = new PlayerHeroItem { heroID = heroID, heroLevel = owned.heroLevel, heroStar = owned.heroStar };
        change(changed);
        if (HeroRanges.FindProblem(changed) is { } problem)
        {
            Runtime.Log.Warning($"hero {heroID} is not changed: {problem}");
            return false;
        }
        (owned.heroLevel, owned.heroStar) = (changed.heroLevel, changed.heroStar);
        SavePlayerHeroData();
        return true;
    }

    /// <summary>The views of those heroes the table knows, in the given order.</summary>
    private List<PlayerHeroTransData> Views(IEnumerable<int> heroIDs) => heroIDs.Select(GetHeroDataItem).OfType<PlayerHeroTransData>().ToList();

    /// <summary>The heroes browsed together with the current one: the owned ones if it is owned, else those not owned.</summary>
    private List<PlayerHeroTransData> BrowsingList(int currentHeroID)
    {
        var owned = IsHaveHero(currentHeroID);
        return GetAllHeroData().Where(hero => hero.isHaveHero == owned).ToList();
    }
}
