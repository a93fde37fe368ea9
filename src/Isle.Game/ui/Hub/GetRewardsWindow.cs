using Isle.Engine.Scene;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>The single-reward window: the item's icon and count, and a button that takes it and closes the window (once: it shrinks away).</summary>
public sealed class GetRewardsWindow : UIBase
{
    private Action? _getCallBack;

    public void Init(int gameItemID, long num, Action? getCallBack)
    {
        _getCallBack = getCallBack;
        ChangeImageSprite("img_rewordIcon", SpriteTools.Instance.GetSpriteByGameItemID(gameItemID));
        SetText("txt_RewordNum", "×" + GoldFormatTools.Instance.GetNumberFormat(num));
        if (GameItemTools.Instance.GetGameItemByID(gameItemID) is { } item) SetText("txt_RewordName", item.name);
    }

    protected override void Awake()
    {
        base.Awake();
        AddClickListener("btn_GetReword", () =>
        {
            var taken = _getCallBack;
            _getCallBack = null;
            taken?.Invoke();
            PopUp.Close(Transform, () => GameObject.Destroy(GameObject));
        });
    }

    protected override void Start() => PopUp.Open(Transform);
}
