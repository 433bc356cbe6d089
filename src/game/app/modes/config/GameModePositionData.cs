namespace Modes;

/// <summary>Where the bows and cameras of both devices stand at a stake.</summary>
public class GameModePositionData
{
    public PlayerPositionData hostPlayerSetup = new();
    public PlayerPositionData slavePlayerSetup = new()
    {
        opponentOffsetPosition = new(0.125f, 0.1f, 0),
        opponentOffsetRotation = new(2.5f, -5, 0),
    };
    public Vector3 leftPlayerPosition = new(-2, 1.8f, 0);
    public Vector3 rightPlayerPosition = new(2, 1.8f, 0);

    /// <summary>One device's offsets of its own bow and of the opponent's.</summary>
    public class PlayerPositionData
    {
        public Vector3 myPlayerOffsetPosition;
        public Vector3 myPlayerOffsetRotation;
        public Vector3 opponentOffsetPosition = new(-0.125f, 0.1f, 0);
        public Vector3 opponentOffsetRotation = new(2.5f, 5, 0);

        public PlayerPositionData() { }

        public PlayerPositionData(PlayerPositionData other)
        {
            myPlayerOffsetPosition = other.myPlayerOffsetPosition;
            myPlayerOffsetRotation = other.myPlayerOffsetRotation;
            opponentOffsetPosition = other.opponentOffsetPosition;
            opponentOffsetRotation = other.opponentOffsetRotation;
        }
    }
}
