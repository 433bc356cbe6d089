namespace Keystane.Serialization.Json;

/// <summary>A text is not the JSON it was taken for.</summary>
public class InvalidJsonFormatException(string message, Exception? innerException = null)
    : Exception(message, innerException);
