namespace Keystane.Plugins.Social;

/// <summary>The composer of e-mail.</summary>
public interface IMail : IPluginArea
{
    void ShowComposer(string toAddress, string subject, string text, bool isHtml);
    void ShowComposer(string toAddress, string subject, string text, string imageUrl);
}
