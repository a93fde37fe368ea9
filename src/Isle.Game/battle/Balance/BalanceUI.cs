using System.Numerics;
using Isle.Engine;
using Isle.Engine.Input;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Tessaly;

namespace Isle.Game.Battle;

/// <summary>A parameterless notification of the balance meter.</summary>
public delegate void PointerOver();

/// <summary>
/// The balance meter shown at the start of a stage. Its pointer can swing between −<see cref="maxAngel"/>
/// and +<see cref="maxAngel"/> degrees, and an angle reads as a value on a 0–10 scale: upright is 5,
/// fully left (+) is 0, fully right (−) is 10. The stage receives one value: the meter's centre, 5.0,
/// announced with "BalanceStop" as soon as the meter runs.
/// </summary>
public sealed partial class BalanceUI : Behaviour
{
    /// <summary>The value the meter reports when it starts: its centre.</summary>
    public const float StartValue = 5.0f;

    private static BalanceUI? _instance;

    /// <summary>The pointer that swings.</summary>
    public RectTransform? balancePoint;

    /// <summary>The area the player touches.</summary>
    public RectTransform? touchRect;

    /// <summary>Swing phase speed, degrees of phase per second.</summary>
    public float speed = 200f;

    /// <summary>The largest pointer angle, degrees either side of upright.</summary>
    public float maxAngel = 80f;

    /// <summary>The pointer's present angle in degrees.</summary>
    public float zValue;

    /// <summary>The pointer is still.</summary>
    public bool stop = true;

    /// <summary>The swing clock, seconds.</summary>
    public float currentTime;

    /// <summary>The block chosen by the last <see cref="SetPointerValue"/>.</summary>
    public int BalanceID;

    private GameObject? islandContainer;

    /// <summary>The live meter, or null when none is shown.</summary>
    public static BalanceUI? Instance => _instance is { IsAlive: true } meter ? meter : null;

    /// <summary>Raised by <see cref="GetPointerValue"/>.</summary>
    public event PointerOver? pointerValue;

    /// <summary>Starts the swing from a random point of its first quarter period.</summary>
    public void StartBalance()
    {
        stop = false;
        currentTime = Runtime.Random.Range(0f, 1.5707964f);
    }

    /// <summary>Stops the pointer and returns the value of its angle.</summary>
    public float StopBalance()
    {
        stop = true;
        return ValueOfAngle(zValue);
    }

    public void GetPointerValue() => pointerValue?.Invoke();

    /// <summary>The value of a pointer angle: 5 − 5·z ÷ <see cref="maxAngel"/>.</summary>
    public float ValueOfAngle(float z) => ((z + maxAngel) / maxAngel * -0.5f + 1f) * 10f;

    protected override void Awake() => _instance = this;

    protected override void OnEnable() => BalanceID = 0;

    protected override void Start() => EventCenter.Instance.EventTrigger(EventKey.BalanceStop, StartValue);

    protected override void Update()
    {
        if (Runtime.Input.WasKeyPressed(Key.Space)) RestartSwing();
        if (stop) return;
        var a = MathF.Sin(currentTime * speed / 180f * MathF.PI);
        zValue = a * maxAngel;
        if (balancePoint != null) balancePoint.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, zValue * MathF.PI / 180f);
        currentTime += Runtime.Time.DeltaTime;
    }

    /// <summary>A developer's shortcut: clears the preview islands and swings again.</summary>
    private void RestartSwing()
    {
        islandContainer ??= GameObject.Find("IslandContainer");
        if (islandContainer != null)
            foreach (var child in islandContainer.Transform.Children.ToArray()) GameObject.Destroy(child.GameObject);
        StartBalance();
    }
}
