using System.Globalization;
using System.Numerics;
using Isle.Engine;
using Isle.Engine.Tweening;
using Isle.Game.Data;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The win's experience, credited level by level while the level bar fills: each level crossed is
/// one save, the rest another. Collecting the win credits at once whatever is still to come.
/// </summary>
public sealed partial class StageUIReporter
{
    /// <summary>Seconds of each movement of the level bar.</summary>
    public float GetXpTime = 0.5f;

    /// <summary>Seconds of each half of the bar's pulse at a level-up.</summary>
    public const float PulseTime = 0.2f;

    public const float PulseScale = 1.2f;

    private Tween? _barTween;

    /// <summary>Whether experience of the win on show is still being credited.</summary>
    public bool IsCreditingXP => _barTween is { IsActive: true };

    /// <summary>Credits the win's experience, one level at a time (runs on "StageWinAndShowLevelSlider").</summary>
    public void GetXP()
    {
        if (reportReward == null || IsCreditingXP) return;
        var levels = UserLevelTools.Instance;
        var playerXP = PlayerDataCtl.Instance.GetPlayerXP();
        long add = reportReward.xp;
        var from = levels.GetPlayerLevelUpProgress(playerXP);
        if (levels.IsPlayerUpdate(playerXP, add))
        {
            MoveBar(from, 1f, () =>
            {
                AudioMgr.Instance.PlaySE(SE.userLevelUp);
                Pulse(() => LevelUp(playerXP));
            });
            return;
        }
        MoveBar(from, levels.GetPlayerLevelUpProgress(playerXP + add), () =>
        {
            _barTween = null;
            Credit(add);
        });
    }

    /// <summary>The bar is full: the experience to the next level goes into the profile, and the rest follows.</summary>
    private void LevelUp(long playerXP)
    {
        _barTween = null;
        if (levelSlider != null) levelSlider.Value = 0;
        Credit(UserLevelTools.Instance.GetUpdateRequireXP(playerXP));
        var level = UserLevelTools.Instance.GetCurrentLevel(playerXP) + 1;
        SetText(txt_levelNum, level.ToString(CultureInfo.InvariantCulture));
        UnlockSoldier(level);
        if (reportReward is { xp: > 0 }) GetXP();
    }

    private void Credit(long xp)
    {
        if (reportReward == null) return;
        PlayerDataCtl.Instance.ChangePlayerXP(xp);
        reportReward.xp -= (int)xp;
    }

    /// <summary>Stops the bar where it is; the experience it has not reached stays in <see cref="reportReward"/>.</summary>
    private void StopLevelBar()
    {
        _barTween?.Kill();
        _barTween = null;
        if (levelSlider != null) levelSlider.Transform.LocalScale = Vector3.One;
    }

    private void MoveBar(float from, float to, Action done)
    {
        _barTween = Runtime.Tweens.Value(from, to, GetXpTime, v =>
        {
            if (levelSlider != null) levelSlider.Value = v;
        }).SetEase(Ease.Linear).SetTarget(this).OnComplete(done);
    }

    /// <summary>The bar swells and settles; <paramref name="done"/> runs when it is back.</summary>
    private void Pulse(Action done)
    {
        var bar = levelSlider?.Transform;
        if (bar == null)
        {
            done();
            return;
        }
        _barTween = Runtime.Tweens.Scale(bar, new Vector3(PulseScale), PulseTime).SetTarget(this).OnComplete(() =>
            _barTween = Runtime.Tweens.Scale(bar, Vector3.One, PulseTime).SetTarget(this).OnComplete(done));
    }
}
