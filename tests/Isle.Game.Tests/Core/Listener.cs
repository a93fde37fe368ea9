namespace Isle.Game.Tests.Core;

/// <summary>
/// A subscriber whose handlers write its name to a shared call log, then run <see cref="During"/>
/// (to act on the bus in the middle of a raise).
/// </summary>
public sealed class Listener(string name, List<string> calls)
{
    public Action? During { get; set; }

    public void OnEvent()
    {
        calls.Add(name);
        During?.Invoke();
    }

    public void OnInt(int value)
    {
        calls.Add(name);
        During?.Invoke();
    }

    public void OnOther() => calls.Add(name + ".OnOther");

    public void OnOtherInt(int value) => calls.Add(name + ".OnOtherInt");
}
