namespace Gameplay;

/// <summary>Where a bow is in its shot: at rest, drawing, fully drawn and aiming, released, or without per-state behaviour.</summary>
public enum BowState
{
    None = 0,
    Pull = 1,
    ReadyToShoot = 2,
    Release = 3,
    Empty = 4,
}
