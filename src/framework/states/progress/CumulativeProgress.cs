namespace Keystane.States;

/// <summary>A progress from 0 to 1 that can hand a share of itself to a nested progress.</summary>
public class CumulativeProgress(CumulativeProgress? parentProgress = null)
{
    float progress;
    float cumulativeProgress;
    float subprogressMagnitude;

    public event Action? Changed;
    public event Action<float>? ChangedTo;

    /// <summary>Its own progress, without a child's, has reached 1.</summary>
    public event Action? Completed;

    public CumulativeProgress? ParentProgress => parentProgress;

    public CumulativeProgress? Subprogress { get; private set; }

    public CumulativeProgress? DeepestSubprogress => Subprogress?.DeepestSubprogress ?? Subprogress;

    /// <summary>Includes the running child's share, and cannot be set while there is one.</summary>
    public float Progress
    {
        get => progress + (Subprogress?.Progress ?? 0f) * subprogressMagnitude;
        set
        {
            if (Subprogress is not null)
            {
                Log.Warning("Cannot increase progress while subprogress is active.");
                return;
            }
            float clamped = Clamp(value, "Progress cannot be less than 0.0 or more than 1.0. Passed progress: {0}");
            if (Maths.IsNear(clamped, progress))
                return;
            progress = clamped;
            Report();
            if (progress >= 1f)
                Completed?.Invoke();
        }
    }

    /// <summary>Starts a child that fills the given share, after finishing the running one.</summary>
    public CumulativeProgress StartSubprogress(float magnitude)
    {
        FinishSubprogress();
        subprogressMagnitude = Clamp(
            magnitude,
            "Subprogress magnitude inside cumulative progress requires value between 0.0 and 1.0. Passed value: {0}"
        );
        Subprogress = new CumulativeProgress(this);
        Subprogress.Changed += Report;
        return Subprogress;
    }

    /// <summary>Credits the child's whole share, however far it got.</summary>
    public void FinishSubprogress()
    {
        if (Subprogress is null)
            return;
        Subprogress.Changed -= Report;
        Subprogress = null;
        Progress = progress + subprogressMagnitude;
    }

    static float Clamp(float value, string warning)
    {
        // Shares that add up to 1 may miss it by a rounding error.
        if (Maths.IsNear(value, 1f))
            return 1f;
        if (value is < 0f or > 1f)
            Log.WarningFormat(warning, value);
        return Maths.Clamp01(value);
    }

    void Report()
    {
        bool hasChanged = !Maths.IsNear(Progress, cumulativeProgress);
        cumulativeProgress = Progress;
        if (!hasChanged)
            return;
        Changed?.Invoke();
        ChangedTo?.Invoke(cumulativeProgress);
    }
}
