namespace Keystane.Networking;

/// <summary>One member of the match room.</summary>
public interface IPlayer
{
    int actorID { get; }

    /// <summary>The round trip in milliseconds that the player publishes.</summary>
    float ping { get; }

    bool isMasterClient { get; }
    IConnection connection { get; set; }

    object? GetPlayerProperty(string propertyName);
    bool SetPlayerProperty(string propertyName, object? value);
}
