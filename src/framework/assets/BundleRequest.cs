/*
 * Carries the progress, result and events of one bundle load to whoever asked for it. The loading
 * side sets Bundle and calls Finish, or calls Fail, which clears Bundle and ends in Finish too.
 */
namespace Keystane.Assets;

/// <summary>What a request is busy with.</summary>
public enum BundleRequestState
{
    Idle,
    Downloading,
    Loading,
}

/// <summary>One load of a bundle.</summary>
public class BundleRequest
{
    public event Action<BundleRequest>? ProgressUpdated;
    public event Action<BundleRequest>? Finished;

    public BundleRequestState State { get; internal set; }
    public bool IsDone { get; private set; }
    public bool IsSuccessful { get; private set; }
    public string? Error { get; private set; }

    /// <summary>One of <see cref="AssetsRequestStatusCode"/>.</summary>
    public int StatusCode { get; private set; }
    public Bundle? Bundle { get; internal set; }

    /// <summary>Runs from 0 to 1 while downloading, and again while loading.</summary>
    public float Progress
    {
        get;
        internal set
        {
            field = value;
            ProgressUpdated?.Invoke(this);
        }
    }

    public void Finish()
    {
        // Bundle alone decides success, so it has to be set before this call.
        IsSuccessful = Bundle is not null;
        if (Bundle is not null)
            Log.Info($"Asset bundle \"{Bundle.Name}\" has been loaded.");
        else if (!string.IsNullOrEmpty(Error))
            Log.Error($"Loading asset bundle finished with an error: \"{Error}\".");
        else
        {
            (Error, StatusCode) = ("Unknown asset bundle loading error.", AssetsRequestStatusCode.UnknownError);
            Log.Error("Loading asset bundle finished with an unknown error.");
        }

        // Raises ProgressUpdated once more while IsDone is still false; Finished follows when the
        // final state is in place.
        Progress = 1;
        (IsDone, State) = (true, BundleRequestState.Idle);
        Finished?.Invoke(this);
    }

    /// <summary>
    /// With a null or empty error the given statusCode is lost: Finish replaces both with the
    /// unknown error.
    /// </summary>
    internal void Fail(string? error, int statusCode)
    {
        (Error, StatusCode, Bundle) = (error, statusCode, null);
        Finish();
    }
}
