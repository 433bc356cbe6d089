using System.Globalization;
using System.Security.Cryptography;

namespace ORVEX.API;

/// <summary>The ordered text fields of one call to the service.</summary>
public class AnonymousWWWFormBase
{
    private static int reqCounter;

    private readonly OrderedDictionary<string, string> fields = [];

    /// <summary>The stamp "r" of the form that was built last.</summary>
    public static string? lastHashStamp { get; private set; }

    public static implicit operator HttpForm(AnonymousWWWFormBase form)
    {
        var posted = new HttpForm();
        foreach (var (key, value) in form.fields)
            posted.Add(key, value);
        return posted;
    }

    /// <summary>Appends a field. Null and false leave it out, true is "1", and a list is joined with commas.</summary>
    public void AddField(string fieldName, object? value)
    {
        if (TextOf(value) is { } text)
            fields.Add(fieldName, text);
    }

    /// <summary>Not from <see cref="Chance"/>: the service would take two devices with one seed for one that repeats itself.</summary>
    public static string RandomString() => RandomNumberGenerator.GetString("ABCDEFGHIJKLMNOPQRSTUVWXYZ", 16);

    protected void AddFields(params FormField[] more)
    {
        foreach (var (key, value) in more)
            AddField(key, value);
    }

    /// <summary>Adds a stamp that no other form of this run has, and the digest of the text made from it.</summary>
    protected void Sign(Func<string, string> digestText)
    {
        string stamp = AnonymousWWWForm.GetMd5Hash(TextOf(reqCounter++) + RandomString())[..16];
        lastHashStamp = stamp;
        AddFields(("r", stamp), ("auth", AnonymousWWWForm.GetMd5Hash(digestText(stamp))));
    }

    private static string? TextOf(object? value) =>
        value switch
        {
            EloWinner.Player => "me",
            EloWinner.Opponent => "opponent",
            EloWinner.Draw => "draw",
            null or false or EloWinner => null,
            true => "1",
            IEnumerable<string> ids => string.Join(',', ids),
            _ => Convert.ToString(value, CultureInfo.InvariantCulture),
        };
}
