/*
 * Bundles the social channels into one area, passes start and shutdown on to them in the order of
 * Channels, and logs requests for the share panel without opening anything.
 */
using Keystane.Plugins;
using Keystane.Plugins.Social;
using Quiverhall.Engine.Ui;

namespace Keystane.TestPlugins.Social;

/// <summary>The test social channels.</summary>
public class SocialPlugins : ISocial
{
    public IFacebook Facebook { get; } = new Facebook();
    public ITwitter Twitter { get; } = new Twitter();
    public ISms Sms { get; } = new Sms();
    public IMail Mail { get; } = new Mail();
    public IWhatsapp Whatsapp { get; } = new Whatsapp();
    public IRating Rating { get; } = new Rating();

    /// <summary>
    /// Rebuilt on each read, but always around the instances created above, so start and shutdown
    /// reach the same channels that callers hold.
    /// </summary>
    List<IPluginArea> Channels => [Facebook, Twitter, Sms, Mail, Whatsapp, Rating];

    public void Initialize() => Channels.ForEach(channel => channel.Initialize());

    public void Deinitialize() => Channels.ForEach(channel => channel.Deinitialize());

    public void OpenSharePanel(string[] messages, string mailTitle, Vector2 screenPosition) =>
        Log.Info("Open Share Panel");

    public void OpenSharePanel(string message, Texture texture, string mailTitle) =>
        Log.Info("Open Share Panel With Texture");
}
