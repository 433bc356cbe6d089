/*
 * Turns the progress of overlapping operations into one value for the two callbacks. The first
 * RegisterOperation creates the root; until that is unregistered, a later call hangs a child under
 * the deepest running one and takes its share from NextSuboperationMagnitude, which the caller
 * sets beforehand. Only the root reports to the callbacks.
 */
namespace Keystane.States;

/// <summary>Keeps one progress for the running operation, and nests in it every operation that starts meanwhile.</summary>
public class OperationsProgressTracker(Action<float> rootChangedProgressTo, Action rootCompleted)
{
    CumulativeProgress? rootProgress;

    public float Progress => rootProgress?.Progress ?? 0f;

    /// <summary>The share of the next nested operation. Reading it consumes it.</summary>
    public float NextSuboperationMagnitude
    {
        get
        {
            // Reading resets the share: after setting 0.3, the first read gives 0.3, the next
            // warns and gives 0.
            if (field <= 0f)
                Log.Warning("Next suboperation magnitude was not set! Progress won't be viewed properly!");
            (float magnitude, field) = (field, 0f);
            return magnitude;
        }
        set
        {
            if (field > 0f)
                Log.Warning("Previous value of \"NextSuboperationMagnitude\" was not consumed!");
            field = value;
        }
    }

    public CumulativeProgress RegisterOperation()
    {
        if (rootProgress is not null)
            return (rootProgress.DeepestSubprogress ?? rootProgress).StartSubprogress(NextSuboperationMagnitude);
        rootProgress = new CumulativeProgress();
        rootProgress.ChangedTo += rootChangedProgressTo;
        rootProgress.Completed += rootCompleted;
        return rootProgress;
    }

    public void UnregisterOperation(CumulativeProgress progress)
    {
        if (progress != rootProgress)
        {
            // The parent drops whichever child it has now and is credited with the full share, so
            // nested operations have to end innermost first.
            progress.ParentProgress?.FinishSubprogress();
            return;
        }
        progress.ChangedTo -= rootChangedProgressTo;
        progress.Completed -= rootCompleted;
        rootProgress = null;
    }

    /// <summary>Ends the innermost nested operation.</summary>
    public void UnregisterOperation() =>
        UnregisterOperation(
            rootProgress?.DeepestSubprogress ?? throw new InvalidOperationException("No nested operation is running.")
        );
}
