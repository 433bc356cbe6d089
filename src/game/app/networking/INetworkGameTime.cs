namespace Keystane.Networking;

/// <summary>The clock that both devices of a match share.</summary>
public interface INetworkGameTime
{
    float inputDelay { get; }

    /// <summary>Seconds since the match start on the service's clock.</summary>
    float timestamp { get; }

    int startGameTime { get; }
    float timeModifier { get; }

    void UpdateTimeModifier();
    void GameStart(int startGameTime);
}
