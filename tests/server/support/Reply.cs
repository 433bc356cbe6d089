namespace Quiverhall.Server.Tests;

/// <summary>A JSON value that is short to look into. Asking for the wrong type fails, as it does in the clients.</summary>
public sealed class Reply(JsonNode? json)
{
    public bool Exists => json is not null;

    public string Text => Value<string>();

    public int Number => Value<int>();

    public bool Flag => Value<bool>();

    public Reply[] Items => [.. Assert.IsType<JsonArray>(json).Select(item => new Reply(item))];

    /// <summary>The data of an envelope, which must report success.</summary>
    public Reply Data
    {
        get
        {
            Assert.True(this["Ss"].Flag, $"Refused: {this}");
            return new Reply(Assert.IsType<JsonObject>(json?["Data"]));
        }
    }

    /// <summary>The code of an envelope, which must report failure.</summary>
    public string Error
    {
        get
        {
            Assert.False(this["Ss"].Flag, $"Not refused: {this}");
            return this["Err"].Text;
        }
    }

    public Reply this[string path] => new(path.Split('/').Aggregate(json, (node, key) => node?[key]));

    public static Reply Parse(string text) => new(JsonNode.Parse(text));

    public override string ToString() => json?.ToJsonString() ?? "null";

    T Value<T>() => Assert.IsAssignableFrom<JsonValue>(json).GetValue<T>();
}
