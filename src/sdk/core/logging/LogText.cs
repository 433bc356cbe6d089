using System.Globalization;
using System.Runtime.CompilerServices;

namespace FWSDK;

/// <summary>An interpolated log line that is not built, and whose holes are not evaluated, while the log is off.</summary>
[InterpolatedStringHandler]
public ref struct LogText
{
    readonly bool isWanted;
    DefaultInterpolatedStringHandler text;

    public LogText(int literalLength, int formattedCount, out bool shouldAppend)
    {
        shouldAppend = isWanted = FWLogger.DEBUG;
        if (isWanted)
            text = new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture);
    }

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    public void AppendFormatted<T>(T value, string? format = null) => text.AppendFormatted(value, format);

    public override string ToString() => isWanted ? text.ToStringAndClear() : "";
}
