namespace Keystane.Plugins.Social;

/// <summary>The composer of text messages; showing it answers whether it opened.</summary>
public interface ISms : IPluginArea
{
    bool IsAvailable();
    bool ShowComposer(string body);
    bool ShowComposer(string[]? recipients, string body);
}
