using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// Holds the balance meter in a container of the scene: it shows the meter when the helicopter has
/// arrived and takes it away once the meter has reported its value.
/// </summary>
public sealed class StageUICtl : Behaviour
{
    private static StageUICtl? _instance;
    private readonly BalanceMeterHolder _holder = new();

    /// <summary>Where the meter is shown; set with the scene.</summary>
    public Transform? BalanceContainer;

    public static StageUICtl? Instance => _instance is { IsAlive: true } holder ? holder : null;

    /// <summary>The meter while it is shown.</summary>
    public GameObject? balanceObj => _holder.balanceObj;

    protected override void Awake() => _instance = this;

    protected override void OnEnable()
    {
        EventCenter.Instance.AddListener<float>(EventKey.BalanceStop, Event_BalanceStop);
        EventCenter.Instance.AddListener(EventKey.HelicopterShowFinish, Event_HelicopterShowFinish);
    }

    protected override void OnDisable()
    {
        EventCenter.Instance.RemoveListener<float>(EventKey.BalanceStop, Event_BalanceStop);
        EventCenter.Instance.RemoveListener(EventKey.HelicopterShowFinish, Event_HelicopterShowFinish);
    }

    private void Event_BalanceStop(float value) => _holder.Hide();

    private void Event_HelicopterShowFinish() => _holder.Show(BalanceContainer);
}
