/*
 * Carries one view's state from the controlling device to the screens of the others. WriteState
 * packs the pose, with time and motion where the sync mode needs them, and ReadState unpacks the
 * same order into lastObjectData. OnFixedStep then hands a state to the setPosition handler: the
 * stored one, an extrapolated one, or one simulated forward with the owner's inputs, as syncMode
 * says. The record-based pair, SendLANData and NetworkViewSyncDataRecived, fills the same
 * lastObjectData by another route.
 */
using Keystane.Networking.Messages;
using Quiverhall.Engine;

namespace Keystane.Networking;

// How a view's state is written, read, predicted and shown.
public partial class NetworkingView
{
    /// <summary>The values the controlling device sends at the serialisation rate.</summary>
    public object?[] WriteState()
    {
        // The order and types of these values must match the patterns in ReadState; a changed
        // array that no longer fits is dropped there without a message.
        switch (syncMode)
        {
            case SyncMode.None:
                return [];
            case SyncMode.PositionRotation:
                return [Body.Position, Body.Rotation];
            case SyncMode.RigidbodyPrediction:
                myRigidbody ??= Owner.Get<Rigidbody>();
                // An object without a body of its own sends no motion.
                Rigidbody? body = myRigidbody;
                return
                [
                    Networking.timestamp,
                    Body.Position,
                    Body.Rotation,
                    body?.Velocity ?? Vector3.Zero,
                    body?.AngularVelocity ?? Vector3.Zero,
                ];
            case SyncMode.SimulatedPhysicsPredition:
                return [Networking.timestamp, Owner.Position, Owner.Rotation];
            default:
                EngineLog.Info("Not recognized sync mode");
                return [];
        }
    }

    /// <summary>Takes in what the controlling device sent; values of the wrong types are ignored.</summary>
    public void ReadState(object?[] values)
    {
        // A trailing `..` lets extra values through, while an array that is too short matches no
        // case and leaves lastObjectData as it was.
        switch (syncMode, values)
        {
            case (SyncMode.PositionRotation, [Vector3 position, Quaternion rotation, ..]):
                (lastObjectData.position, lastObjectData.rotation) = (position, rotation);
                break;
            case (
                SyncMode.RigidbodyPrediction,
                [float sent, Vector3 position, Quaternion rotation, Vector3 velocity, Vector3 spin, ..]
            ):
                lastObjectData.sendTimestamp = sent;
                (lastObjectData.position, lastObjectData.rotation) = (position, rotation);
                (lastObjectData.velocity, lastObjectData.angularVelocity) = (velocity, spin);
                // Arrival is stamped with the local match clock because ShowPredicted measures age
                // from it, not from the send time.
                lastObjectData.reciveTimestamp = Networking.timestamp;
                break;
            case (SyncMode.SimulatedPhysicsPredition, [float sent, Vector3 position, Quaternion rotation, ..]):
                lastObjectData.sendTimestamp = sent;
                (lastObjectData.position, lastObjectData.rotation) = (position, rotation);
                break;
        }
    }

    protected override void OnFixedStep()
    {
        switch (syncMode)
        {
            case SyncMode.PositionRotation when isControlledByMe:
                FillLastObjectData();
                break;
            case SyncMode.PositionRotation:
                setPosition?.Invoke(lastObjectData);
                break;
            // The controlling device does nothing here in this mode: its own body is the source of
            // the state.
            case SyncMode.RigidbodyPrediction when !isControlledByMe:
                ShowPredicted();
                break;
            case SyncMode.SimulatedPhysicsPredition:
                setPosition?.Invoke(PredictObjectData());
                // Must follow the handler, which has just moved the object. The refill stamps the
                // new pose with the current time; done first, it would leave no time to predict
                // and the object would stand still.
                if (isControlledByMe)
                    FillLastObjectData();
                break;
        }
    }

    void ShowPredicted()
    {
        float now = Networking.timestamp;
        // Works on a copy, so the prediction never builds up in the received state.
        lastObjectData.CopyTo(data);
        if (calculatePhysics is { } step)
            data = step(data, GetLastInputData(now), Clock.Delta);
        // Read after the step, so calculatePhysics must carry reciveTimestamp over into the record
        // it returns. With an age of 0.1 and a forward prediction of 0.2, the position moves on by
        // 0.3 seconds of velocity; from an age of 10 seconds it is not extrapolated.
        float age = now - data.reciveTimestamp;
        data.predictedPosition =
            Math.Abs(age) < LongestExtrapolation
                ? data.position + data.velocity * (age + rigidbodyForwardPrediction)
                : data.position;
        setPosition?.Invoke(data);
    }

    /// <summary>The last state carried forward to now in steps of the simulation.</summary>
    public NetworkObjectData PredictObjectData()
    {
        // For a state sent at 1.00 and a clock at 1.05, the loop runs two steps of 0.02 with the
        // inputs in force at 1.00 and 1.02, and the last call covers the remaining 0.01 with the
        // input at 1.04.
        float remaining = Networking.timestamp - lastObjectData.sendTimestamp;
        float elapsed = 0;
        NetworkObjectData state = lastObjectData;
        while (remaining > PredictionStep)
        {
            NetworkInputData input = GetLastInputData(lastObjectData.sendTimestamp + elapsed);
            if (calculatePhysics is { } step)
                state = step(state, input, PredictionStep);
            remaining -= PredictionStep;
            elapsed += PredictionStep;
        }
        // A send time at or ahead of the local clock leaves nothing to simulate.
        if (remaining <= 0)
            return state;
        NetworkInputData last = GetLastInputData(lastObjectData.sendTimestamp + elapsed);
        return calculatePhysics?.Invoke(state, last, remaining) ?? state;
    }

    /// <summary>The owner's input in force at the given match time.</summary>
    public NetworkInputData GetLastInputData(float timestamp)
    {
        int owner = ownerID;
        if (Array.Find(Networking.players, player => player.actorID == owner) is RoomLinkCore.Player player)
            return player.input.GetInputAt(timestamp);
        // Reached when no player has the owner's id, as for a scene object with owner 0; it throws
        // if Networking.getInputInstance is not set.
        return NetworkingInput.NewInput();
    }

    /// <summary>Fills the record that a local-network transport would send; this build has no such transport.</summary>
    public NetworkViewSyncData? SendLANData()
    {
        float now = Clock.UnscaledTime;
        // A negative lastLANSendData means nothing was sent yet, so the first call passes at once.
        if (!isControlledByMe || (lastLANSendData >= 0 && now - lastLANSendData < LANDataSendDelay))
            return null;
        lastLANSendData = now;
        var record = new NetworkViewSyncData { networkViewID = viewID };
        switch (syncMode)
        {
            case SyncMode.PositionRotation:
                (record.position, record.rotation) = (Body.Position, Body.Rotation);
                break;
            case SyncMode.RigidbodyPrediction:
                EngineLog.Info("You shouldn't be here");
                record.timestamp = Networking.timestamp;
                (record.position, record.rotation) = (Body.Position, Body.Rotation);
                // An object without a body of its own sends no motion.
                record.velocity = myRigidbody?.Velocity ?? Vector3.Zero;
                record.angularVelocity = myRigidbody?.AngularVelocity ?? Vector3.Zero;
                break;
        }
        return record;
    }

    public void NetworkViewSyncDataRecived(NetworkViewSyncData record)
    {
        lastObjectData.position = record.position;
        lastObjectData.rotation = record.rotation;
        lastObjectData.sendTimestamp = record.timestamp;
        lastObjectData.reciveTimestamp = Networking.timestamp;
        if (syncMode != SyncMode.RigidbodyPrediction)
            return;
        lastObjectData.velocity = record.velocity;
        lastObjectData.angularVelocity = record.angularVelocity;
    }
}
