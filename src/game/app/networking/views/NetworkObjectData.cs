namespace Keystane.Networking;

/// <summary>The state of a networked object at one moment of the match clock.</summary>
public class NetworkObjectData
{
    public float sendTimestamp;
    public float reciveTimestamp;
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;
    public Vector3 velocity;
    public Vector3 angularVelocity;
    public Vector3 predictedPosition;

    public NetworkObjectData GetCopy()
    {
        var copy = new NetworkObjectData();
        CopyTo(copy);
        return copy;
    }

    public void CopyTo(NetworkObjectData destination)
    {
        destination.sendTimestamp = sendTimestamp;
        destination.reciveTimestamp = reciveTimestamp;
        destination.position = position;
        destination.rotation = rotation;
        destination.velocity = velocity;
        destination.angularVelocity = angularVelocity;
        destination.predictedPosition = predictedPosition;
    }
}

/// <summary>The game's simulation step of one object: its state after the given seconds under that input.</summary>
public delegate NetworkObjectData CalculatePhysics(
    NetworkObjectData objectData,
    NetworkInputData lastInput,
    float deltaTime
);

/// <summary>Makes an empty input of the game's input type.</summary>
public delegate NetworkInputData CreateInputInstance();
