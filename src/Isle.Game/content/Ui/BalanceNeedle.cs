using System.Numerics;
using Isle.Engine.Scene;
using Isle.Engine.Ui;

namespace Isle.Game.Content.Ui;

/// <summary>
/// Draws the balance meter's pointer. UI pictures are not turned by their rotation, so the pointer
/// is a row of dots laid along the angle the pointer's rotation about the screen's normal gives
/// (positive turns left), from its pivot out to <see cref="Length"/>.
/// </summary>
public sealed class BalanceNeedle : Behaviour
{
    /// <summary>The dots, from the pivot outwards.</summary>
    public List<RectTransform> Dots { get; set; } = new();

    /// <summary>Canvas units from the pivot to the outermost dot.</summary>
    public float Length { get; set; } = 240f;

    /// <summary>Laid out at once as well, so the pointer shows from the first frame the meter is drawn.</summary>
    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var degrees = Transform.LocalEulerAngles.Z * MathF.PI / 180f;
        var direction = new Vector2(-MathF.Sin(degrees), MathF.Cos(degrees));
        for (var i = 0; i < Dots.Count; i++) Dots[i].AnchoredPosition = direction * (Length * (i + 1) / Dots.Count);
    }
}
