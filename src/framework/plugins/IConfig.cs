using System.Diagnostics.CodeAnalysis;

namespace Keystane.Plugins.Configuration;

/// <summary>Remote parameters.</summary>
public interface IConfig : IPluginArea
{
    event Action? NewConfigDownloaded;

    bool IsConfigDownloaded { get; }

    /// <summary>Whether this build is flagged as being in store review.</summary>
    bool IsInReview();

    [return: NotNullIfNotNull(nameof(defaultValue))]
    string? GetParameter(string key, string? defaultValue);
}
