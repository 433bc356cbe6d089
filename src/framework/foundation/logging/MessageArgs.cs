using System.Globalization;

namespace Keystane.FilteredLogger;

/// <summary>
/// A message that has not been formatted yet. Up to three arguments are kept without an array, so that a message
/// that no output takes costs nothing. Without arguments, its braces stay as they are written.
/// </summary>
public readonly struct MessageArgs
{
    // Marks that the arguments are in the array.
    const short ArrayMarker = 0x7FFF;

    readonly string format;
    readonly object? arg1;
    readonly object? arg2;
    readonly object? arg3;
    readonly short argsCount;
    readonly object?[]? parameters;

    public MessageArgs(string format) => this.format = format;

    public MessageArgs(string format, object? arg1)
        : this(format) => (this.arg1, argsCount) = (arg1, 1);

    public MessageArgs(string format, object? arg1, object? arg2)
        : this(format) => (this.arg1, this.arg2, argsCount) = (arg1, arg2, 2);

    public MessageArgs(string format, object? arg1, object? arg2, object? arg3)
        : this(format) => (this.arg1, this.arg2, this.arg3, argsCount) = (arg1, arg2, arg3, 3);

    /// <param name="parameters">An empty array leaves the braces as they are; a null one stands for one null.</param>
    public MessageArgs(string format, object?[]? parameters)
        : this(format) => (this.parameters, argsCount) = (parameters, ArrayMarker);

    /// <summary>The arguments of a call: up to three are kept in fields, more are copied into an array.</summary>
    public static MessageArgs Of(string format, ReadOnlySpan<object?> args) =>
        args.Length switch
        {
            0 => new(format),
            1 => new(format, args[0]),
            2 => new(format, args[0], args[1]),
            3 => new(format, args[0], args[1], args[2]),
            _ => new(format, args.ToArray()),
        };

    public string GetMessage() =>
        argsCount switch
        {
            1 => string.Format(CultureInfo.InvariantCulture, format, arg1),
            2 => string.Format(CultureInfo.InvariantCulture, format, arg1, arg2),
            3 => string.Format(CultureInfo.InvariantCulture, format, arg1, arg2, arg3),
            ArrayMarker when parameters is not [] => string.Format(
                CultureInfo.InvariantCulture,
                format,
                parameters ?? [null]
            ),
            _ => format,
        };
}
