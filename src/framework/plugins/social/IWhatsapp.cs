namespace Keystane.Plugins.Social;

/// <summary>Messages through the chat app.</summary>
public interface IWhatsapp : IPluginArea
{
    bool IsAvailable();
    void SendMessage(string message);
}
