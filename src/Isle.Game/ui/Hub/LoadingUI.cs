using Tessaly;

namespace Isle.Game.Ui;

/// <summary>The loading screen: a bar and a percentage, driven by the loader's count.</summary>
public sealed class LoadingUI : UIBase
{
    public const string sli_progress = "sli_progress";
    public const string txt_progress = "txt_progress";

    public void ShowProgress(int percent)
    {
        SetSliderValue(sli_progress, percent / 100f);
        SetText(txt_progress, percent + "%");
    }
}
