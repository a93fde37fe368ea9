using System.Numerics;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui.Hero;

/// <summary>One star of a hero's star row: an image the row gives its yellow or red star.</summary>
public static class HeroStarTemplate
{
    public static GameObject Build()
    {
        var star = Node("img_Star", null, Centre, Vector2.Zero, new Vector2(64));
        star.AddComponent<Image>().RaycastTarget = false;
        return star;
    }
}
