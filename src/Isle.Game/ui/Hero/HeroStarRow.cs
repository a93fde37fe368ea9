using System.Numerics;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// A row of star pictures: up to five stars are yellow; above five, only the stars past the fifth
/// are drawn, in red (seven stars show two red ones). The container's layout places them.
/// </summary>
public static class HeroStarRow
{
    public const string StarPath = "prefab/UI/MainUI/HeroInfoStar";
    public const int YellowStarLimit = 5;

    /// <summary>How many stars a row of <paramref name="star"/> draws, and whether they are red.</summary>
    public static (int Count, bool Red) Look(int star) =>
        star > YellowStarLimit ? (star - YellowStarLimit, true) : (Math.Max(0, star), false);

    public static void Draw(Transform container, int star)
    {
        // Taken out at once, so the row holds only the new stars in this frame already.
        foreach (var child in container.Children.ToList())
        {
            child.SetParent(null, worldPositionStays: false);
            GameObject.Destroy(child.GameObject);
        }
        var (count, red) = Look(star);
        var sprite = red ? SpriteTools.Instance.GetHeroRedStar() : SpriteTools.Instance.GetHeroYellowStar();
        for (var i = 0; i < count; i++)
        {
            if (ResourceLoadTools.Instance.Load<GameObject>(StarPath) is not { } go) return;
            go.Transform.SetParent(container, worldPositionStays: false);
            go.Transform.LocalScale = Vector3.One;
            go.Transform.LocalRotation = Quaternion.Identity;
            RectTransform.Of(go).AnchoredPosition = Vector2.Zero;
            if (go.GetComponentInChildren<Image>() is { } image)
            {
                image.Sprite = sprite;
                image.SetNativeSize();
            }
        }
    }
}
