using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>The main container's way to the roster page: its hero button opens the page over the container, the page's back button closes it.</summary>
public sealed class HeroPageHolder : UIBase
{
    public const string btn_OpenHeroPage = "btn_OpenHeroPage";
    public const string btn_CloseHeroPage = "btn_CloseHeroPage";
    public const string con_HeroPage = "con_HeroPage";

    protected override void Awake()
    {
        base.Awake();
        AddClickListener(btn_OpenHeroPage, () => ShowUI<Transform>(con_HeroPage));
        AddClickListener(btn_CloseHeroPage, () => HideUI<Transform>(con_HeroPage));
    }

    protected override void Start() => HideUI<Transform>(con_HeroPage);
}
