namespace FWSDK;

/// <summary>
/// One entry of an advert sequence: a provider's tag and its marks, as in <c>CB#1@menu&amp;AL*3</c>. The marks are
/// # priority, % percentage, @ location, &amp; an alternative tag, * shows a day (alone: forever) and $ more games.
/// </summary>
public sealed class Ad
{
    /// <summary>The tag of the placeholder provider, which shows nothing.</summary>
    public const string EmptyTag = "Empty";

    /// <summary>The tag of the SDK's own cross-promotion.</summary>
    public const string CrossPromoTag = "SA";

    public const int NoPriority = -1;

    /// <summary>The priority of an entry that goes before all others until it has been shown once.</summary>
    public const int Forced = 0;
    public const int ForcedAndShown = -2;

    static readonly char[] separatos = ['!', '@', '#', '$', '%', '^', '&', '*', '|', '?', '+', '='];
    static int IdPull;

    readonly int id = IdPull++;
    readonly AdSequenceReader? sequence;
    readonly int? dayLimit;
    int counter;
    int priority;

    public Ad(string name, AdSequenceReader? sequence = null)
    {
        Name = name.Split(separatos)[0];
        Params = name[Name.Length..];
        this.sequence = name.Equals(EmptyTag, StringComparison.OrdinalIgnoreCase) ? null : sequence;

        Location = Mark('@') ?? "";
        Alternative = [.. Marks('&')];
        AlwaysMoreGames = Mark('$') is not null;
        Percentage = Mark('%')?.AsFloat() is >= 0 and <= 100 and float percent ? percent / 100 : 0;
        dayLimit = Mark('*')?.AsInt();
        Forever = Mark('*') is not null && dayLimit is null;
        priority = Mark('#') is { } rank ? rank.AsInt() ?? Forced : NoPriority;

        if (AdSequenceReader.usedTags.Add(Name))
            FWLogger.Info($"USED TAG == {Name}");
    }

    public string Name { get; private set; }
    public string Location { get; private set; }
    public string Params { get; private set; }
    public string[] Alternative { get; private set; }
    public bool AlwaysMoreGames { get; }

    /// <summary>A chance between 0 and 1; 0 when the entry sets none.</summary>
    public float Percentage { get; }

    /// <summary>The entry keeps the head of a video sequence for as long as it has videos.</summary>
    public bool Forever { get; }
    public string Variant => sequence?.Variant ?? "unrecognized";
    public bool IsActive => Name != "";

    /// <summary>Only a forced entry can be changed, and only into one without a priority.</summary>
    public int Priority
    {
        get => priority;
        set
        {
            if (priority == Forced && value == NoPriority)
                priority = value;
            else
                FWLogger.Info($"PM Ad class: impossible to change priority from {priority} to {value}");
        }
    }

    /// <summary>Draws the entry's percentage; one without a percentage always wins.</summary>
    public bool WinsDraw() => Percentage <= 0 || Chance.Value <= Percentage;

    /// <summary>Whether today's shows are used up.</summary>
    public bool LimitReached()
    {
        if (dayLimit is null)
            return false;
        if (IsSameDay())
            return counter >= dayLimit;

        counter = 0;
        return false;
    }

    public void AdShowed()
    {
        if (priority == Forced)
            priority = ForcedAndShown;
        if (dayLimit is not null)
            counter = IsSameDay() ? counter + 1 : 1;
        if (sequence is not null)
            sequence.ImpressionCounter++;
    }

    /// <summary>Whether the count belongs to today; if not, today becomes the stored day.</summary>
    public bool IsSameDay()
    {
        if (Today().All(part => Preferences.GetInt(part.Key, -1) == part.Value))
            return true;

        SaveDay();
        return false;
    }

    public void SaveDay()
    {
        foreach (var (key, value) in Today())
            Preferences.SetInt(key, value);
    }

    public void Clear()
    {
        Name = Location = Params = "";
        Alternative = [];
    }

    (string Key, int Value)[] Today()
    {
        var now = Clock.Now;
        return [($"PM_SEQ_{id}_Y", now.Year), ($"PM_SEQ_{id}_M", now.Month), ($"PM_SEQ_{id}_D", now.Day)];
    }

    string? Mark(char mark) => Marks(mark).FirstOrDefault();

    IEnumerable<string> Marks(char mark) => Params.Split(mark).Skip(1).Select(rest => rest.Split(separatos)[0]);
}
