using Keystane.Plugins.Social;

namespace PM.CoreModule.Social;

/// <summary>The mail composer, which the SDK no longer offers.</summary>
public class Mail : IMail
{
    public void ShowComposer(string toAddress, string subject, string text, bool isHtml) => Retired.Refuse();

    public void ShowComposer(string toAddress, string subject, string text, string imageUrl) => Retired.Refuse();

    public void Initialize() { }

    public void Deinitialize() { }
}
