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
        playerHeroData.playerHeroItems.Add(new PlayerHeroItem { heroID = heroID, heroLevel = 1, heroStar = hero.InitialStar });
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

    public void HeroLevelUp(int heroID) => ChangeOwned(heroID, hero => hero.heroLevel++);

    public void HeroRisingStar(int heroID) => ChangeOwned(heroID, hero => hero.heroStar++);

    /// <summary>The owned hero's level; 0 when not owned.</summary>
    public int GetHeroLevel(int heroID) => Owned(heroID)?.heroLevel ?? 0;

    /// <summary>Puts the hero into battle; with the line-up full, it takes the last place.</summary>
    public void SetBattleHeroDataItem(int heroID)
    {
        var maxHeroNum = GameSettingTools.Instance.MaxHeroNum;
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

    private void ChangeOwned(int heroID, Action<PlayerHeroItem> change)
    {
        if (Owned(heroID) is not { } owned)
        {
            Runtime.Log.Info("尚未获得英雄");
            return;
        }
        change(owned);
        SavePlayerHeroData();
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
