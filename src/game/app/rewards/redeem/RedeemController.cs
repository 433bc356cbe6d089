using System.Globalization;
using ExponeaEvents;
using FWSDK;
using Gameplay;
using Keystane;
using Keystane.UI;
using ORVEX;
using Quiverhall.Game.App;
using Quiverhall.Game.Progression;
using SolvaryStore;

namespace Quiverhall.Game.Rewards;

/// <summary>Turns the rewards of an accepted redeem code into coins, gems, levels or league trophies.</summary>
public class RedeemController : CoreModule
{
    public const string Source = "redeem_code";

    protected override void Initialize() => PluginManager.GetRewardSuccessEvent += PluginManagerOnGetRewardSuccessEvent;

    protected override void Deinitialize() =>
        PluginManager.GetRewardSuccessEvent -= PluginManagerOnGetRewardSuccessEvent;

    /// <summary>One reward of an accepted code; names are compared by invariant rules, so every language finds them.</summary>
    public void PluginManagerOnGetRewardSuccessEvent(string? reward, int count)
    {
        // The counters are told only while they are shown; the plug-in may name no reward.
        var topBar = Port<ICurrencyCounters>.Served is { IsShown: true } counters ? counters : null;
        switch (reward?.ToUpperInvariant())
        {
            case "COINS":
                GiveCurrency("coins", count, topBar);
                break;
            case "GEMS":
                GiveCurrency("gems", count, topBar);
                break;
            case "LEVEL":
                Core.Require<LevelingController>().AddLevels(count);
                topBar?.AddExperience();
                break;
            case "TROPHIES":
                ReportTrophies(count);
                break;
        }
    }

    // The counters are told only while they are shown.
    static void GiveCurrency(string currency, int count, ICurrencyCounters? topBar)
    {
        Core.Store.AddCurrency(currency, count);
        topBar?.UpdateCounter(currency, false);
        ExponeaWrapper.LogRewardCurrency(currency, count, Source);
    }

    // The service keeps the trophies; the new total is reported, and asked for again so that it comes back.
    static void ReportTrophies(int count)
    {
        var store = Core.Store;
        store.BeginTransaction();
        // None until the service has told the trophies once.
        float total = (GameStateData.getArenasTrophiesArgs.Value?.score ?? 0) + count;
        Client.Instance.requestQueue.Add(ORVEXRequests.ReportHighscore(null, "trophies", total, null));
        GameStateData.GetArenaTrophies();
        store.EndTransaction();
    }
}
