using System.Globalization;

namespace Keystane.FilteredLogger;

/// <summary>A message that has not been formatted yet. Without arguments, its braces stay as they are written.</summary>
public readonly struct MessageArgs(string format, params object?[]? parameters)
{
    public string GetMessage() =>
        parameters is [] ? format : string.Format(CultureInfo.InvariantCulture, format, parameters ?? [null]);
}
