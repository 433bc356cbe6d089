/*
 * Gathers the social channels behind ISocial and starts and stops them together. Share panels
 * belong to no channel and go directly to PluginManager.
 */
using FWSDK;
using Keystane.Plugins;
using Keystane.Plugins.Social;
using PM.CoreModule.Social;
using Quiverhall.Engine.Ui;

namespace PM.CoreModule;

/// <summary>The social channels over the SDK.</summary>
public class SocialPlugins : ISocial
{
    public IFacebook Facebook { get; } = new Facebook();
    public ITwitter Twitter { get; } = new Twitter();
    public ISms Sms { get; } = new Sms();
    public IMail Mail { get; } = new Mail();
    public IWhatsapp Whatsapp { get; } = new Whatsapp();
    public IRating Rating { get; } = new Rating();

    /// <summary>
    /// The list is built anew on each read, but holds the same channel objects. A new channel must
    /// be added here too, or it would not be initialised.
    /// </summary>
    IEnumerable<IPluginArea> Channels => [Facebook, Twitter, Sms, Mail, Whatsapp, Rating];

    public void Initialize()
    {
        foreach (var channel in Channels)
            channel.Initialize();
    }

    public void Deinitialize()
    {
        foreach (var channel in Channels)
            channel.Deinitialize();
    }

    /// <summary>
    /// Shares several messages and a screen position; the overload below takes one message and a
    /// picture.
    /// </summary>
    public void OpenSharePanel(string[] messages, string mailTitle, Vector2 screenPosition) =>
        PluginManager.OpenSharePanel(messages, mailTitle, screenPosition);

    public void OpenSharePanel(string message, Texture texture, string mailTitle) =>
        PluginManager.OpenSharePanel(message, texture, mailTitle);
}
