using Keystane.Plugins.Social;

namespace Keystane.TestPlugins.Social;

/// <summary>A chat app that writes to the log.</summary>
public class Whatsapp : TestArea, IWhatsapp
{
    public bool IsAvailable() => Node?.social.whatsapp.isAvailable ?? false;

    public void SendMessage(string message) => Log.Info("Send WhatsApp message: " + message);
}
