using Keystane.Plugins.Social;

namespace Keystane.TestPlugins.Social;

/// <summary>A composer of text messages that opens nothing.</summary>
public class Sms : TestArea, ISms
{
    public bool IsAvailable() => Node?.social.sms.isAvailable ?? false;

    public bool ShowComposer(string body) => ShowComposer(null, body);

    public bool ShowComposer(string[]? recipients, string body) => Node?.social.sms.showComposerResult ?? false;
}
