using Isle.Engine.Scene;
using Isle.Engine.Ui;

namespace Tessaly;

/// <summary>
/// Switches the UI-compatibility of touch input: while on (the default), a press that lands on a
/// control belongs to the UI alone and world input (the touch camera, picking) ignores it until
/// the pointer comes up; while off, world input sees every press, controls or not.
/// </summary>
public sealed class UICompatibility : Behaviour
{
    public void SetCompatibility(bool value) => EventSystem.GetOrCreate().BlocksWorldInput = value;
}
