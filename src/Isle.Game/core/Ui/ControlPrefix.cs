namespace Tessaly;

/// <summary>The name prefixes that mark a scene object as a control of one kind for <see cref="UIBase"/>.</summary>
public static class ControlPrefix
{
    public const string Button = "btn_";
    public const string Text = "txt_";
    public const string Image = "img_";
    public const string Toggle = "tog_";
    public const string Slider = "sli_";
    public const string CanvasGroup = "cv_";

    /// <summary>A plain object whose transform is a parent for children made at run time.</summary>
    public const string Container = "con_";
}
