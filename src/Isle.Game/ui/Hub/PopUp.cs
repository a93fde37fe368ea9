using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Tweening;

namespace Isle.Game.Ui;

/// <summary>The opening and closing motion every pop-up window shares.</summary>
public static class PopUp
{
    public const float OpenSeconds = 0.3f;
    public const float CloseSeconds = 0.2f;

    /// <summary>Grows the window from a little smaller to its size, overshooting a touch.</summary>
    public static Tween Open(Transform window)
    {
        window.LocalScale = new Vector3(0.6f);
        return Runtime.Tweens.Scale(window, Vector3.One, OpenSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>Shrinks the window away, then runs <paramref name="closed"/>.</summary>
    public static Tween Close(Transform window, Action closed) =>
        Runtime.Tweens.Scale(window, new Vector3(0.6f), CloseSeconds).SetEase(Ease.InQuad).OnComplete(closed);
}
