namespace Isle.Testing;

/// <summary>What a test or benchmark waited for did not happen within its game time.</summary>
public sealed class StillWaitingException(string what, float seconds)
    : Exception($"still waiting for {what} after {seconds} s of game time");
