namespace Isle.Engine.Audio;

/// <summary>
/// Which part of the mix a sound belongs to. The mixer keeps the parts in balance: music sinks a
/// little under a dense crowd of effects, and effects make room for signals, the sounds that tell
/// the player something.
/// </summary>
public enum AudioBus
{
    /// <summary>Looping background music.</summary>
    Music,

    /// <summary>The many sounds of the action: shots, hits, crashes.</summary>
    Effects,

    /// <summary>Few sounds that carry news (a warning, a win): heard over any crowd of effects.</summary>
    Signals,
}
