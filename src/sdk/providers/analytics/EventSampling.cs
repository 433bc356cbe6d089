/*
 * Decides which events of this install are let through to the analytics service. Decide must run
 * before Admits is asked, because it loads the key events and either draws the class or reads the
 * stored one. Sender asks Admits through ExponeaProvider, and only when it also posts to the
 * mirror.
 */
namespace FWSDK;

/// <summary>How much of an install's events the analytics service gets. Stored by name.</summary>
public enum ExponeaSampling
{
    full_tracking,
    essential_tracking,
    not_tracking,
}

/// <summary>Draws an install's sampling class in its first session and keeps it from then on.</summary>
sealed class EventSampling
{
    const string StoredKey = "PM_EXPONA_SAMPLING";

    HashSet<string> keyEvents = ["session_start", "session_end", "purchase", "gems_payment", "payment", "first_run"];
    ExponeaSampling sampling;

    public void Decide()
    {
        // A remote list replaces the built-in one as a whole, so it must name each key event that
        // is to stay.
        if (PluginManager.GetRemoteParameter("PM_EXPONEA_KEY_EVENTS") is { Length: > 0 } names)
            keyEvents = [.. names.Split(';')];

        if (PluginManager.IsFirstSession)
        {
            sampling = Draw();
            FWLogger.Info($"FIRST SESSION SAMPLING => {sampling}");
            Preferences.SetString(StoredKey, sampling.ToString());
        }
        else
        {
            string stored = Preferences.GetString(StoredKey);
            // A missing or unknown name gives full_tracking, the enum's first value, so that value
            // must stay first.
            sampling = Enum.GetValues<ExponeaSampling>().FirstOrDefault(known => known.ToString() == stored);
            FWLogger.Info($"NEXT SESSION SAMPLING => {sampling}");
        }
    }

    public bool Admits(string eventName)
    {
        FWLogger.Info($"ShouldSentEvent :: {eventName} with sampling={sampling}");
        return sampling == ExponeaSampling.full_tracking
            || (sampling == ExponeaSampling.essential_tracking && keyEvents.Contains(eventName));
    }

    static ExponeaSampling Draw()
    {
        string essentialShare = PluginManager.GetRemoteParameter("PM_SAMPLING_ESSENTIAL");
        float essential = essentialShare.AsFloat() ?? 0f;
        float untracked =
            essentialShare == "" ? PluginManager.GetRemoteParameter("PM_SAMPLING_NO").AsFloat() ?? 0f : 0f;
        if (essential + untracked is <= 0f or > 1f)
            return ExponeaSampling.full_tracking;

        // With an essential share of 0.3, a draw of 0.25 gives essential_tracking and 0.5 gives
        // full_tracking; the untracked share counts only when no essential share is set.
        float draw = Chance.Value;
        return draw <= essential ? ExponeaSampling.essential_tracking
            : draw <= essential + untracked ? ExponeaSampling.not_tracking
            : ExponeaSampling.full_tracking;
    }
}
