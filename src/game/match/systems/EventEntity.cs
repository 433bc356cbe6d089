namespace Quiverhall.Game.Match;

/// <summary>The base of every match event: plain data that a consuming system marks handled.</summary>
public abstract class EventEntity
{
    /// <summary>Handled: the collector drops the event at the end of the frame.</summary>
    public bool IsDestroyed { get; set; }
}
