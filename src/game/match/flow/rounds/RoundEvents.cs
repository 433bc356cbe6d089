using Quiverhall.Game.Match;

namespace Gameplay;

/// <summary>Both round scores may now be known: the local one was booked, or the opponent's arrived.</summary>
public sealed class ValidateRoundResultEvent : EventEntity;
