using FWSDK;

namespace Keystane.Plugins.Social;

/// <summary>Sending a text through the messenger, when the device has it.</summary>
public class Whatsapp : IWhatsapp
{
    public bool IsAvailable() => PluginManager.IsWhatsAppAvailable();

    public void SendMessage(string message) => PluginManager.SendWhatsAppMessage(message);

    public void Initialize() { }

    public void Deinitialize() { }
}
