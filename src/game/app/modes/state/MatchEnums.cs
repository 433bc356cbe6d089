namespace Gameplay;

/// <summary>The phase of a match.</summary>
public enum GameState
{
    Disabled = 0,
    StartAnimation = 1,
    Enabled = 2,
    Transition = 3,
    Finished = 4,
}

/// <summary>The kind of a match.</summary>
public enum GameType
{
    Practice = 0,
    Standard = 1,
    Skillshot = 2,
}

/// <summary>Whose turn it is, from this device's side.</summary>
public enum WhosTurn
{
    Player = 0,
    Opponent = 1,
    None = 2,
}
