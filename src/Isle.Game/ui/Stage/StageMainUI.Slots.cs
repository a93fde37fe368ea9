using System.Globalization;
using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Isle.Game.Island;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Ui;

// One stage's pieces: the stage name, the block slots and the hero-skill row.
public sealed partial class StageMainUI
{
    public const string BlockSlotPath = "prefab/UI/MainUI/blockSlot";

    /// <summary>The prefix of a block slot's image name; slot i is "img_slot" + i.</summary>
    public const string SlotImagePrefix = "img_slot";

    /// <summary>Block-slot loads started for the current stage.</summary>
    public int totalAsyncNum;

    /// <summary>Block-slot loads finished.</summary>
    public int loadedAsyncNum;

    /// <summary>The names of the slot images made this stage, in the order they arrived.</summary>
    public readonly List<string> blockSlots = new();

    /// <summary>Blocks lying on the target now.</summary>
    public int currentUnlockNum;

    /// <summary>Counts the clears; slot loads of an older count belong to a stage that is gone.</summary>
    private int _slotGeneration;

    /// <summary>Builds the HUD for one stage; "StageUILoaded" follows when every block slot is in.</summary>
    public void InitUI(int stageID)
    {
        SetText(txt_StageMsg, StageMgr.Instance.GetStageName(stageID));
        var blockNum = StageMgr.Instance.GetStageBlockNum(stageID);
        for (var i = 0; i < blockNum; i++)
        {
            totalAsyncNum++;
            var index = i;
            var generation = _slotGeneration;
            ResourceLoadTools.Instance.LoadAsync<GameObject>(BlockSlotPath, slot =>
            {
                // A slot of a stage already cleared neither shows nor counts.
                if (generation == _slotGeneration) OnBlockSlotLoaded(slot, index);
                else GameObject.Destroy(slot);
            });
        }
        SetSkillData();
        SetRecruitData(stageID);
    }

    /// <summary>Clears everything of the stage: its slots, counters, the boss button and display, the energy.</summary>
    public void CleatUI()
    {
        _slotGeneration++;
        foreach (var slot in blockSlots) DestroySavedComponent(slot);
        if (GetSavedComponent<Transform>(con_TitleContainer) is { } title)
            foreach (var child in title.Children.ToArray())
                if (child.GameObject.Name.Contains("blockSlot", StringComparison.Ordinal)) GameObject.Destroy(child.GameObject);
        totalAsyncNum = 0;
        loadedAsyncNum = 0;
        blockSlots.Clear();
        currentUnlockNum = 0;
        HideUI<Button>(btn_Boss);
        HideUI<Transform>(con_BossTitle);
        isRecoveryEnergy = false;
    }

    private void OnBlockSlotLoaded(GameObject? slot, int index)
    {
        loadedAsyncNum++;
        var name = SlotName(index);
        if (slot != null) PlaceBlockSlot(slot, name);
        else Runtime.Log.Error($"the block slot \"{BlockSlotPath}\" could not be loaded");
        if (loadedAsyncNum == totalAsyncNum) EventCenter.Instance.EventTrigger(EventKey.StageUILoaded);
        blockSlots.Add(name);
    }

    /// <summary>Puts a slot in the title row and indexes its picture as slot <paramref name="name"/>, empty.</summary>
    private void PlaceBlockSlot(GameObject slot, string name)
    {
        slot.Transform.SetParent(GetSavedComponent<Transform>(con_TitleContainer), worldPositionStays: false);
        slot.Transform.LocalScale = Vector3.One;
        slot.Transform.LocalPosition = Vector3.Zero;
        slot.Transform.LocalRotation = Quaternion.Identity;
        if (FirstImageChild(slot) is not { } image) return;
        image.GameObject.Name = name;
        AddSavedComponent(image.Transform);
        ChangeImageSprite(name, UISpriteTools.Instance.BlockSlot_blockNormal);
    }

    private void Event_AddANewBlockSuccess(IslandData island)
    {
        currentUnlockNum++;
        for (var i = 0; i < currentUnlockNum; i++) ChangeImageSprite(SlotName(i), UISpriteTools.Instance.BlockSlot_blockFinish);
    }

    private void Event_RemoveANewBlockSuccess(IslandData island)
    {
        currentUnlockNum--;
        var sprites = UISpriteTools.Instance;
        for (var i = 0; i < blockSlots.Count; i++)
            ChangeImageSprite(SlotName(i), i < currentUnlockNum ? sprites.BlockSlot_blockFinish : sprites.BlockSlot_blockNormal);
    }

    /// <summary>The battle heroes, highest level first, on the first buttons; the other buttons locked.</summary>
    private void SetSkillData()
    {
        var heroes = PlayerHeroDataCtl.Instance.GetBattleHeroDataItem().OrderByDescending(hero => hero.currentLevel).ToList();
        foreach (var button in heroSkillBtnCtls) button.InitHeroSkill(-1, false);
        for (var i = 0; i < heroes.Count && i < heroSkillBtnCtls.Count; i++) SetSkillItem(i, heroes[i].id, false);
    }

    private static string SlotName(int index) => SlotImagePrefix + index.ToString(CultureInfo.InvariantCulture);

    private static Image? FirstImageChild(GameObject slot)
    {
        foreach (var child in slot.Transform.Children)
            if (child.GameObject.GetComponent<Image>() is { } image) return image;
        return null;
    }
}
