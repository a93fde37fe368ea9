using Isle.Engine.Scene;
using Isle.Engine.Ui;

namespace Isle.Game.Ui;

/// <summary>
/// Marks an open pop-up for the keyboard: Space or Enter presses its default button, Esc its
/// cancel button (which closes it). Only the topmost open pop-up answers (see <see cref="DesktopKeys"/>).
/// </summary>
public sealed class PopupKeys : Behaviour
{
    public Button? defaultButton;

    public Button? cancelButton;
}
