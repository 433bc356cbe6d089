namespace FWSDK.Tests;

/// <summary>The adapters that have a network behind them, with what each needs to start and how each ends a show.</summary>
static class Adapters
{
    public const string Interstitial = "interstitial";
    public const string Video = "video";

    public sealed record Adapter(string Name, string Tag, string Network, string[] Keys, string[] Formats)
    {
        public string ClassName { get; init; } = Name;

        /// <summary>Whether the network lets a player leave a video before its end.</summary>
        public bool CanSkip { get; init; } = true;

        /// <summary>Whether its interstitials are loaded ahead of their show.</summary>
        public bool Caches { get; init; } = true;

        /// <summary>Whether a first show only loads the interstitial, and is declined.</summary>
        public bool LoadsOnFirstShow { get; init; }

        /// <summary>How long after a show's last step its outcome may take.</summary>
        public float SecondsToEnd { get; init; } = 3;

        /// <summary>Sets the local and remote parameters that the adapter reads besides its keys.</summary>
        public Action<Dictionary<string, string>, Dictionary<string, string>>? Configure { get; init; }

        /// <summary>Outcomes that differ from the usual, by format and scenario.</summary>
        public Dictionary<(string, string), string> Departures { get; init; } = [];

        public string Expected(string format, string scenario) =>
            Departures.GetValueOrDefault((format, scenario))
            ?? (format, scenario) switch
            {
                (Video, "watched") => "video paid 1",
                (Video, "skipped") => "video cancelled",
                (Video, _) => "video failed",
                (_, "closed") => "ad ended",
                _ => "ad failed",
            };
    }

    public static readonly Adapter[] All =
    [
        new(nameof(SupersonicProvider), "SS", "SS", ["ss_app"], [Interstitial, Video]),
        new(nameof(FANProvider), "FB", "FB", ["fan_unused", "fan_unread", "fan_video"], [Interstitial, Video])
        {
            Configure = (local, _) =>
                (local["fan_banner_id"], local["fan_interstital_id"]) = ("banner", "interstitial"),
        },
        new(nameof(EngineAdsProvider), "UA", "UA", ["ua_game"], [Video]),
        // An interstitial that breaks off is dismissed, and a dismissal ends it.
        new(nameof(TapjoyProvider), "TJ", "TJ", ["tj_key"], [Interstitial, Video])
        {
            Departures = { [(Interstitial, "broke off")] = "ad ended" },
        },
        // An interstitial that breaks off is reported as a failed load, which ends the one on screen.
        new(nameof(ChartBoostProvider), "CB", "CB", ["cb_app", "cb_signature"], [Interstitial, Video])
        {
            Departures = { [(Interstitial, "broke off")] = "ad ended" },
        },
        new(nameof(AndroidAppLovinProvider), "AL", "AL", ["al_key"], [Interstitial, Video]) { CanSkip = false },
        // A video that breaks off is reported as finished without a completed view.
        new(nameof(AndroidVungleProvider), "VU", "VU", ["vu_app", "vu_placement"], [Video])
        {
            Departures = { [(Video, "broke off")] = "video cancelled" },
        },
        // The network never reports a close, so the return to the game ends the interstitial.
        new(nameof(AndroidMdotMProvider), "MM", "MM", ["mm_key"], [Interstitial])
        {
            Caches = false,
            Departures = { [(Interstitial, "broke off")] = "ad ended" },
        },
        // A video left early is reported as media finished without its view, which is a failure.
        new(nameof(AndroidLeadboltProvider), "LB", "LB", ["lb_key"], [Interstitial, Video])
        {
            Departures = { [(Video, "skipped")] = "video failed" },
        },
        new(nameof(AmazonAdsProvider), "AZ", "AZ", ["az_key"], [Interstitial]),
        // The network is not heard: every show ends five seconds after it began, whatever became of it.
        new(nameof(AndroidAdbuddizProvider), "AB", "AB", [], [Interstitial])
        {
            Caches = false,
            SecondsToEnd = 6,
            Departures = { [(Interstitial, "no fill")] = "ad ended", [(Interstitial, "broke off")] = "ad ended" },
        },
        new(nameof(TaplighProvider), "TL", "TL", ["tl_token", "tl_interstitial", "tl_video"], [Interstitial, Video])
        {
            Caches = false,
            LoadsOnFirstShow = true,
        },
    ];

    public static Adapter Named(string name) => All.Single(adapter => adapter.Name == name);
}
