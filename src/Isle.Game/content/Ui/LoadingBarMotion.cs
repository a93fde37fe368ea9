using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Ui;

namespace Isle.Game.Content.Ui;

/// <summary>
/// Keeps the loading cover alive while the stage builds: a glow runs back and forth along the
/// track and the caption's dots count up. It runs on real time, so a paused game still shows it moving.
/// </summary>
public sealed class LoadingBarMotion : Behaviour
{
    /// <summary>The glow that runs along its parent, the track.</summary>
    public RectTransform? Glow { get; set; }

    public Text? Caption { get; set; }

    public string CaptionText { get; set; } = "";

    /// <summary>Seconds for the glow to cross the track and come back.</summary>
    public float Period { get; set; } = 1.6f;

    private float _clock;

    protected override void OnEnable() => _clock = 0f;

    protected override void Update()
    {
        _clock += Runtime.Time.UnscaledDeltaTime;
        if (Glow?.ParentRect is { } track)
        {
            var travel = (track.Rect.Width - Glow.Rect.Width) / 2;
            var phase = MathF.Sin(_clock / Period * 2 * MathF.PI);
            Glow.AnchoredPosition = new Vector2(phase * travel, 0);
        }
        if (Caption != null) Caption.Value = CaptionText + new string('.', (int)(_clock * 2.5f) % 4);
    }
}
