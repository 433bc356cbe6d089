using Quiverhall.Engine.Ui;

namespace Keystane.Plugins.Social;

/// <summary>Social networks, sharing and rating.</summary>
public interface ISocial : IPluginArea
{
    IFacebook Facebook { get; }
    ITwitter Twitter { get; }
    ISms Sms { get; }
    IMail Mail { get; }
    IWhatsapp Whatsapp { get; }
    IRating Rating { get; }

    void OpenSharePanel(string[] messages, string mailTitle, Vector2 screenPosition);
    void OpenSharePanel(string message, Texture texture, string mailTitle);
}
