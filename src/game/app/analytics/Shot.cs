namespace ExponeaEvents;

/// <summary>One shot of the current round as analytics reports it.</summary>
public sealed record Shot(float distance, int points, float wind, float distanceFromMiddle);
