using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// Shows the balance meter in a container and takes it away again. The meter only runs, and so
/// only ever reports its value, in a container that is shown; the stage waits for that report.
/// So a holder whose container is hidden loads nothing: of the stage's holders, exactly the one
/// with a shown container puts up the meter, and the value is reported once.
/// </summary>
public sealed class BalanceMeterHolder
{
    public const string BalancePath = "prefab/UI/Balance/Balance";

    /// <summary>The meter while it is shown.</summary>
    public GameObject? balanceObj;

    /// <summary>Loads the meter into <paramref name="container"/> when that container is shown.</summary>
    public void Show(Transform? container)
    {
        if (container is not { GameObject.ActiveInHierarchy: true }) return;
        ResourceLoadTools.Instance.LoadAsync<GameObject>(BalancePath, meter => Place(meter, container));
    }

    /// <summary>Destroys the meter if one is shown.</summary>
    public void Hide()
    {
        if (balanceObj == null) return;
        GameObject.Destroy(balanceObj);
        balanceObj = null;
    }

    private void Place(GameObject? meter, Transform container)
    {
        if (meter == null)
        {
            Runtime.Log.Error($"the balance meter \"{BalancePath}\" could not be loaded");
            return;
        }
        if (!container.GameObject.IsAlive)
        {
            GameObject.Destroy(meter);
            return;
        }
        balanceObj = meter;
        meter.Transform.SetParent(container, worldPositionStays: false);
        meter.Transform.LocalScale = Vector3.One;
        var rect = RectTransform.Of(meter);
        rect.AnchoredPosition = Vector2.Zero;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }
}
