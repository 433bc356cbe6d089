using Quiverhall.Engine.Ui;

namespace Quiverhall.Game.Entry;

/// <summary>The progress ring on an arena card while the arena's bundle downloads.</summary>
public class ArenaLoadingHandler : Behaviour
{
    const float Follow = 0.05f;

    public required SceneObject loadingGO;
    public required Picture loadingIndicator;

    /// <summary>The arena card that the download belongs to; a download shown outside one has none to refresh.</summary>
    public BettingArenaInfo? bettingArenaInfo;

    /// <summary>The ring's fill while it runs; none otherwise.</summary>
    Routine? fillingCoroutine;

    /// <summary>The last progress of the download, from 0 to 1.</summary>
    public float Progress { get; private set; }

    public void ShowDownloadProgress(string assetName)
    {
        loadingIndicator.FillAmount = 0;
        foreach (var child in Owner.Children)
            child.SetActive(child == loadingGO);
        loadingGO.SetActive(true);
        fillingCoroutine?.Stop();
        fillingCoroutine = StartRoutine(Fill());
    }

    public void HandleProgress(float progress) => Progress = progress;

    public void OnAssetDownloaded(string assetName)
    {
        if (!Owner.IsAlive())
            return;
        foreach (var child in Owner.Children)
            child.SetActive(child != loadingGO);
        bettingArenaInfo?.UpdateCurrentArena();
    }

    protected override void OnCreate() => loadingGO.SetActive(false);

    // The ring follows the reported progress a frame behind, a twentieth of the way at first.
    IEnumerator<Wait> Fill()
    {
        // The download's caption is optional; a ring without one fills alone.
        var label = loadingGO.GetInChildren<Quiverhall.Engine.Ui.TextBlock>(includeInactive: true);
        label?.Enabled = true;
        float last = loadingIndicator.FillAmount;
        while (loadingIndicator.FillAmount < 1)
        {
            yield return Wait.EndOfFrame;
            loadingIndicator.FillAmount = last + Follow * (Progress - last);
            last = Progress;
        }
        label?.Enabled = false;
        fillingCoroutine = null;
    }
}
