using Tessaly;

namespace Isle.Game.Ui;

/// <summary>The button sound in front of a click handler: every button of the menus plays it.</summary>
public static class ButtonSound
{
    public static Action With(Action onClick) => () =>
    {
        AudioMgr.Instance.PlaySE(SE.SE_UI_Button);
        onClick();
    };
}
