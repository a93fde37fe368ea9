namespace Isle.Engine.Input;

/// <summary>Feeds the frame's input: the window's devices, or a script in headless runs.</summary>
public interface IInputSource
{
    void Poll(InputState state);
}
