using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Tweening;
using Tessaly;

namespace Isle.Game.Island;

/// <summary>
/// The answer to a release where the block may not land: the allowed markers go, the cells that
/// block it flash red, the block shakes side to side and a buzz sounds; then it flies home.
/// </summary>
internal static class DropRefusal
{
    /// <summary>Seconds the shake and the flash last, before the block flies back.</summary>
    public const float ShakeTime = 0.32f;

    private const float ShakeWidth = 0.7f;
    private const int ShakeSwings = 3;

    /// <summary>Screen right on the ground: the stage camera looks along (−1, 0, −1).</summary>
    private static readonly Vector3 ScreenRight = Vector3.Normalize(new Vector3(-1, 0, 1));

    public static void Play(Transform block, IslandController? markers, Action then)
    {
        markers?.HideAllowedTouchIslandPos();
        AudioMgr.Instance.PlaySE(SE.DropRefused);
        var home = block.Position;
        var flash = IslandMateralTools.Instance.GetIslandNotAllowMaterial();
        var tint = IslandMateralTools.NotAllowTint;
        Runtime.Tweens.Value(0f, 1f, ShakeTime, t =>
        {
            block.Position = home + ScreenRight * (MathF.Sin(t * ShakeSwings * 2 * MathF.PI) * (1 - t) * ShakeWidth);
            flash.Alpha = tint.A + (1 - tint.A) * MathF.Abs(MathF.Sin(t * ShakeSwings * MathF.PI));
        }).SetEase(Ease.Linear).OnComplete(() =>
        {
            block.Position = home;
            flash.Color = tint;
            then();
        });
    }
}
