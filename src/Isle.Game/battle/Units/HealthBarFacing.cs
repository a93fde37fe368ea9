using Isle.Engine.Rendering;
using Tessaly;

namespace Isle.Game.Battle;

/// <summary>
/// Turns every health bar to the main camera once a frame, after the units have moved and turned,
/// in one pass for all of them; bars of hidden units are skipped.
/// </summary>
public sealed class HealthBarFacing : ComponentSingletonBase<HealthBarFacing>
{
    private readonly List<UnitHealthBar> _bars = new();

    internal void Add(UnitHealthBar bar)
    {
        if (Holds(bar)) return;
        bar.FacingSlot = _bars.Count;
        _bars.Add(bar);
    }

    internal void Remove(UnitHealthBar bar)
    {
        if (!Holds(bar)) return;
        var slot = bar.FacingSlot;
        var last = _bars[^1];
        _bars[slot] = last;
        last.FacingSlot = slot;
        _bars.RemoveAt(_bars.Count - 1);
        bar.FacingSlot = -1;
    }

    private bool Holds(UnitHealthBar bar) => bar.FacingSlot >= 0 && bar.FacingSlot < _bars.Count && _bars[bar.FacingSlot] == bar;

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var facing = camera.Transform.Rotation;
        foreach (var bar in _bars)
            if (bar.GameObject.ActiveInHierarchy) bar.Face(facing);
    }
}
