namespace ORVEX;

/// <summary>Who won a match.</summary>
public enum EloWinner
{
    Player,
    Opponent,
    Draw,
}
