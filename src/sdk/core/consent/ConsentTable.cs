using System.Globalization;

namespace FWSDK;

/// <summary>Which kinds of consent the service requires, and which the player has given.</summary>
sealed class ConsentTable
{
    public static readonly ConsentType[] Kinds =
    [
        ConsentType.analytics,
        ConsentType.advertisements,
        ConsentType.iaps,
        ConsentType.multiplayer,
    ];

    readonly Dictionary<ConsentType, bool> consents = Kinds.ToDictionary(kind => kind, _ => false);
    readonly Dictionary<ConsentType, bool> consentsRequired = Kinds.ToDictionary(kind => kind, _ => true);

    public IReadOnlyDictionary<ConsentType, bool> Given => consents;

    public bool IsRequired(ConsentType kind) => consentsRequired.GetValueOrDefault(kind);

    /// <summary>Analytics and multiplayer need consent only where the service says so; the others always do.</summary>
    public bool Allows(ConsentType kind) =>
        consents.GetValueOrDefault(kind)
        || (kind is ConsentType.analytics or ConsentType.multiplayer && !IsRequired(kind));

    /// <summary>Takes over the lists that a reply or a choice holds.</summary>
    /// <param name="givenMember">The name of its list of given kinds.</param>
    /// <param name="asked">The kind that the lists speak of, or <see cref="ConsentType.multi"/> for all.</param>
    /// <exception cref="FormatException">A member is no list.</exception>
    public void Read(Dictionary<string, object?> source, string givenMember, ConsentType asked)
    {
        var spokenOf = Kinds.Where(kind => asked == ConsentType.multi || asked == kind).ToList();
        var required = KindsIn(source, "requiredConsents");
        var given = KindsIn(source, givenMember);
        if (required is not null)
            ParseRequiredConsents(required, spokenOf);
        if (given is not null)
            ParseSelectedConsents(given, spokenOf);
    }

    /// <summary>Of the kinds spoken of, those listed need consent and the others do not.</summary>
    void ParseRequiredConsents(HashSet<ConsentType> listed, List<ConsentType> spokenOf)
    {
        foreach (var kind in spokenOf)
            consentsRequired[kind] = listed.Contains(kind);
    }

    /// <summary>Of the kinds spoken of, those listed are given and the others withdrawn.</summary>
    void ParseSelectedConsents(HashSet<ConsentType> listed, List<ConsentType> spokenOf)
    {
        foreach (var kind in spokenOf)
            consents[kind] = listed.Contains(kind);
    }

    /// <summary>A refused kind becomes required, so that the refusal counts; of the agreed ones only advertisements stay so.</summary>
    public void Answer(IReadOnlyDictionary<int, bool> agreements)
    {
        foreach (var kind in Kinds.Where(kind => agreements.ContainsKey((int)kind)))
        {
            consents[kind] = agreements[(int)kind];
            consentsRequired[kind] = !consents[kind] || kind == ConsentType.advertisements;
        }
    }

    static HashSet<ConsentType>? KindsIn(Dictionary<string, object?> source, string member)
    {
        if (!source.TryGetValue(member, out object? value))
            return null;
        if (value is not List<object?> list)
            throw new FormatException($"\"{member}\" is not a list.");

        var numbers = list.Select(entry => Convert.ToString(entry, CultureInfo.InvariantCulture)?.AsInt());
        return [.. Kinds.Where(kind => numbers.Contains((int)kind))];
    }
}

/// <summary>What the player can consent to.</summary>
public enum ConsentType
{
    analytics = 0,
    iaps = 1,
    multiplayer = 2,
    advertisements = 3,

    /// <summary>Not a kind: it asks for the form with all of them.</summary>
    multi = 100,
}
