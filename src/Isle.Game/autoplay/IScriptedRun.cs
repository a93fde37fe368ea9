namespace Isle.Game.Autoplay;

/// <summary>A run that plays the game by itself (the bot or the soak); the host stops when it has finished.</summary>
public interface IScriptedRun
{
    bool IsFinished { get; }

    /// <summary>The run ended on an error or a fault.</summary>
    bool Failed { get; }
}
