using Isle.Engine.Scene;
using Isle.Engine.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui.Menu;

/// <summary>Backdrops that fill a screen.</summary>
public static class MenuBackdrop
{
    /// <summary>The sea, stretched over <paramref name="parent"/>.</summary>
    public static Image Sea(Transform parent, string name = "Sea")
    {
        var sea = Stretched(name, parent);
        var image = Picture(sea, BackdropSprites.SeaPath);
        image.RaycastTarget = true;
        return image;
    }
}
