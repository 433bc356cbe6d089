/*
 * Groups the settings of the test plug-ins into one section per area under a single configuration
 * node, which the plug-ins read when they answer and, in the case of Facebook's isLoggedIn, also
 * write to.
 */
using Keystane.TestPlugins.Adverts;
using Keystane.TestPlugins.Configuration;
using Keystane.TestPlugins.Leaderboards;
using Keystane.TestPlugins.Privacy;
using Keystane.TestPlugins.PushNotifications;
using Keystane.TestPlugins.Social;
using Keystane.TestPlugins.Store;
using Keystane.TestPlugins.Sys;

namespace Keystane.TestPlugins;

/// <summary>What the test plug-ins answer. They also keep their login flags here, and nothing is saved.</summary>
public class TestPluginsConfig : ConfigNode
{
    public const string ConfigKey = "testPlugins";
    public const string DefaultNodeFileName = "Test Plugins Config";

    /// <summary>
    /// The sections start as instances rather than null, so a chain such as
    /// node.ads.banner.showBannerResult needs no null check after the one on the node itself.
    /// </summary>
    public AdsConfig ads = new();
    public ConfigurationConfig config = new();
    public SystemConfig system = new();
    public StoreNativeConfig store = new();
    public SocialConfig social = new();
    public PushNotificationsConfig pushNotification = new();
    public GameServicesConfig gameServices = new();
    public PrivacyConfig privacyConfig = new();

    public override string Key => ConfigKey;
}
