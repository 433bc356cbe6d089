namespace Items;

/// <summary>The parts of one part type.</summary>
public class ComponentType
{
    public string Type = "";
    public List<Component> Components = [];
}

/// <summary>One bow and the part type of each of its slots, in slot order.</summary>
public class ItemConstruction
{
    public string BowName = "";
    public List<string> Types = [];
}

/// <summary>The part a new player wears in one slot of one bow.</summary>
public class DefaultItem
{
    public string component = "";
    public string bowMode = "";
    public string defaultValue = "";
}

/// <summary>The two statistics that the screens show for parts of one type on one bow.</summary>
public class ComponentStatistics
{
    public string component = "";
    public string bowMode = "";
    public ComponentStat firstStat;
    public ComponentStat secondStat;
}

/// <summary>A quality range from a trophy threshold on; carried by the catalogue, read by nothing.</summary>
public class ItemQualityRange
{
    public int throphies;
    public float minimumQuality;
    public float maximumQuality;
    public float minimumQuality2;
    public float maximumQuality2;

    public ItemQualityRange() { }

    public ItemQualityRange(
        int throphies,
        float minimumQuality,
        float maximumQuality,
        float minimumQuality2,
        float maximumQuality2
    )
    {
        this.throphies = throphies;
        this.minimumQuality = minimumQuality;
        this.maximumQuality = maximumQuality;
        this.minimumQuality2 = minimumQuality2;
        this.maximumQuality2 = maximumQuality2;
    }
}

/// <summary>A set: a main part and every part that shares its set id.</summary>
public class ComponentSet
{
    public string SetId = "";
    public string Rarity = "";
    public int ShopOrder;
    public int Arena;
    public Item SetItem = new();

    // Written by the challenge screens while they show sets.
    public bool Required;
    public int CurrentQuality;
    public bool Owned;
}
