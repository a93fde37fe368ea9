using Isle.Engine.Rendering;
using Isle.Engine.Ui;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>Two steps the hero screens take on many controls: a picture that keeps its laid-out size, and showing or hiding by a flag.</summary>
public static class HeroScreenControls
{
    /// <summary>Shows <paramref name="sprite"/> in the image at the size the layout gave it.</summary>
    public static void SetSprite(this UIBase screen, string imgName, Sprite? sprite)
    {
        if (screen.GetSavedComponent<Image>(imgName) is { } image) image.Sprite = sprite;
    }

    /// <summary>Shows the control when <paramref name="shown"/>, hides it otherwise.</summary>
    public static void SetShown<T>(this UIBase screen, string name, bool shown) where T : class
    {
        if (shown) screen.ShowUI<T>(name);
        else screen.HideUI<T>(name);
    }
}
