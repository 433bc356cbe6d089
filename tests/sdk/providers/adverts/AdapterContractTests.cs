/*
 * Runs each adapter through the public calls of PluginManager, one case for every format and
 * scenario that it serves. The constructor and the test set all parameters and faults before
 * StartSdk, then show three adverts in a row through ShowInterstitial or WatchVideo. After each,
 * the outcome is compared with the one that the adapter's entry in Adapters expects, and the
 * screen, sheets and pause must be given back.
 */
using Quiverhall.Phone;
using Quiverhall.Phone.Adverts;

namespace FWSDK.Tests;

/// <summary>
/// Every adapter with a network behind it, for each format that it serves, through the orchestration as the game uses
/// it: each accepted show ends in exactly one outcome, twice in a row and once more with the game's clock stopped.
/// </summary>
public sealed class AdapterContractTests : ProviderTest
{
    public static TheoryData<string, string, string> Cases()
    {
        // An adapter whose videos cannot be left has no "skipped" case: with both formats it gets
        // three interstitial and three video cases instead of seven in all.
        var cases = new TheoryData<string, string, string>();
        foreach (var adapter in Adapters.All)
        foreach (string format in adapter.Formats)
        foreach (string scenario in Scenarios(format).Where(scenario => scenario != "skipped" || adapter.CanSkip))
            cases.Add(adapter.Name, format, scenario);
        return cases;
    }

    static string[] Scenarios(string format) =>
        format == Adapters.Video ? ["watched", "skipped", "no fill", "broke off"] : ["closed", "no fill", "broke off"];

    public AdapterContractTests()
    {
        // Without these the waiting time between adverts would decline the shows that follow
        // closely on one another.
        Remote["DELAY_BETWEEN_ADS"] = "0";
        Remote["DELAY_BEFORE_FIRST_AD_IN_FIRST_SESSION"] = "0";
    }

    [IsolatedTheory]
    [MemberData(nameof(Cases))]
    public void EachAcceptedShowEndsInOneOutcomeAndGivesTheGameBack(string name, string format, string scenario)
    {
        var adapter = Adapters.Named(name);
        // The adapter is the only one in the sequence, so no other network can step in and hide
        // its failure.
        Remote["AD_SEQUENCE"] = Remote["AD_VARIANT_DEFAULT"] = adapter.Tag;
        Remote["VIDEO_VARIANT_default"] = adapter.Tag;
        var entry = Describe(adapter.Tag);
        entry["className"] = adapter.ClassName;
        entry["keys"] = adapter.Keys;
        foreach (string key in adapter.Keys)
            Local[key] = key;
        adapter.Configure?.Invoke(Local, Remote);
        // Set before the start, because an adapter may begin loading as soon as it is initialized.
        if (scenario == "no fill")
            Faults.FailAlways(AdvertSimulator.Load, adapter.Network);
        StartSdk();
        RunUntil(() => Platform.Providers.ContainsKey(adapter.Tag));
        if (adapter.LoadsOnFirstShow && format == Adapters.Interstitial)
        {
            // Spends the show that only loads, and clears its outcome, so that the three counted
            // shows start with an advert ready.
            PluginManager.ShowAdWithVariant("DEFAULT");
            Run(2);
            Outcomes.Clear();
        }

        // At a time scale of 0 an adapter that waits in game time would never finish its show.
        foreach (float timeScale in (float[])[1, 1, 0])
        {
            Clock.TimeScale = timeScale;
            int before = Outcomes.Count;
            if (format == Adapters.Video)
                WatchVideo(adapter, scenario);
            else
                ShowInterstitial(adapter, scenario);
            Run(adapter.SecondsToEnd);

            // Only outcomes added since this show began are compared, so a missing one fails as
            // surely as a second one. The wait before it gives a late duplicate time to appear.
            Assert.Equal([adapter.Expected(format, scenario)], Outcomes.Skip(before));
            Assert.False(Platform.IsScreenTaken);
            Assert.False(Sheets.IsOpen);
            Assert.False(Lifecycle.IsPaused);
        }
    }

    void ShowInterstitial(Adapters.Adapter adapter, string scenario)
    {
        if (scenario != "no fill" && adapter.Caches)
            CacheInterstitial();
        else
            Run(1);
        // The fault is set after loading and strikes playback only, so the show is accepted first
        // and breaks off afterwards.
        if (scenario == "broke off")
            Faults.FailNext(AdvertSimulator.Play, subject: adapter.Network);
        PluginManager.ShowAdWithVariant("DEFAULT");
        if (scenario == "closed")
            Press("Close");
    }

    /// <summary>The orchestration rests a provider that it has asked often, so it is asked again until it has one.</summary>
    void CacheInterstitial()
    {
        for (int second = 0; second < 40 && !PluginManager.IsAdCached("DEFAULT"); second++)
        {
            PluginManager.CacheAdWithVariant("DEFAULT");
            Run(1);
        }
        Assert.True(PluginManager.IsAdCached("DEFAULT"));
    }

    void WatchVideo(Adapters.Adapter adapter, string scenario)
    {
        if (scenario != "no fill")
            RunUntil(() => PluginManager.IsAnyVideoAdAvaileable("default", true), limit: 60);
        else
            Run(1);
        if (scenario == "broke off")
            Faults.FailNext(AdvertSimulator.Play, subject: adapter.Network);
        PluginManager.ShowVideoForCoin("default");
        if (scenario == "watched")
        {
            // Half a second beyond the video's length, so that it has ended and the reward can be
            // collected.
            Run(AdvertSimulator.VideoSeconds + 0.5f);
            Press("Collect reward");
        }
        else if (scenario == "skipped")
            Press("Skip without reward");
    }
}
