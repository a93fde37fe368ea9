namespace Isle.Game.Platform;

/// <summary>The analytics service: started once with the game's key and channel, then sent events.</summary>
public interface IAnalyticsSdk
{
    void Init(Credential appKey, string channelID);

    /// <summary>Whether the service writes its own lines to the game's log.</summary>
    void SetLogEnabled(bool enabled);

    void OnEvent(string eventKey, IReadOnlyDictionary<string, string> eventValue);
}
