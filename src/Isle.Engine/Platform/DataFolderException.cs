namespace Isle.Engine.Platform;

/// <summary>The persistent data folder cannot be made or used (a file in its place, no room, no permission, a name too long).</summary>
public sealed class DataFolderException(string message, Exception inner) : Exception(message, inner);
