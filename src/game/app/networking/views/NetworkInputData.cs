namespace Keystane.Networking;

/// <summary>A player's input, taking effect at one moment of the match clock on every device.</summary>
public abstract class NetworkInputData
{
    /// <summary>Match seconds at which the input takes effect.</summary>
    public float executeTimestamp;

    /// <summary>The whole input packed into one integer for sending.</summary>
    public virtual int GetCompressedInput() => 0;

    public virtual void DecompresInput(int compressedInput) { }
}

/// <summary>A player's inputs in arrival order.</summary>
public interface INetworkingInput
{
    List<NetworkInputData> input { get; }

    void RegisterInput(NetworkInputData newInput);
}

/// <summary>One player's input buffer: what has arrived, and how far the connection has executed it.</summary>
public class NetworkingInput : INetworkingInput
{
    readonly List<NetworkInputData> inputInternal = [];

    /// <summary>Execute time of the last input that ran.</summary>
    public float lastExecutedTimestampe = float.MinValue;

    public List<NetworkInputData> input => inputInternal;

    public void RegisterInput(NetworkInputData newInput)
    {
        inputInternal.Add(newInput);
        ClearInput();
    }

    /// <summary>Drops what lies before the input in force, keeping at least one; inputs still to come are all kept.</summary>
    public void ClearInput()
    {
        float now = Networking.timestamp;
        int inForce = inputInternal.FindLastIndex(entry => entry.executeTimestamp <= now);
        if (inForce > 0)
            inputInternal.RemoveRange(0, inForce);
    }

    /// <summary>The latest input that has taken effect, or a new empty one.</summary>
    public NetworkInputData GetLastInput()
    {
        float now = Networking.timestamp;
        for (int index = inputInternal.Count - 1; index >= 0; index--)
            if (inputInternal[index].executeTimestamp <= now)
                return inputInternal[index];
        return NewInput();
    }

    /// <summary>The input in force at the given match time: the last one at or before it.</summary>
    public NetworkInputData GetInputAt(float timestamp)
    {
        NetworkInputData? inForce = null;
        foreach (NetworkInputData entry in inputInternal)
        {
            if (entry.executeTimestamp > timestamp)
                break;
            inForce = entry;
        }
        return inForce ?? NewInput();
    }

    internal static NetworkInputData NewInput() =>
        Networking.getInputInstance?.Invoke()
        ?? throw new InvalidOperationException("Networking.getInputInstance must be set before inputs are used.");
}
