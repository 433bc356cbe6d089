using System.Globalization;

namespace ORVEX;

/// <summary>Reads the values of a message from another player, which may be missing or of any type.</summary>
internal static class MessageFields
{
    extension(JsonMap message)
    {
        public string? Text(string key) =>
            message.GetValueOrDefault(key) is { } value ? JsonSerializer.TextOf(value) : null;

        public int? Integer(string key) => ORVEXUtil.ParseInteger(message.Text(key));

        public float? Number(string key) =>
            float.TryParse(message.Text(key), CultureInfo.InvariantCulture, out float value) ? value : null;

        public bool Flag(string key) => message.GetValueOrDefault(key) is true;

        public JsonMap WithoutNulls() => message.Where(pair => pair.Value is not null).ToDictionary();

        /// <summary>Every key with its value, each on a new line.</summary>
        public string Lines() =>
            string.Concat(message.Select(pair => $"\n{pair.Key} {JsonSerializer.TextOf(pair.Value)}"));
    }
}
