namespace Items;

/// <summary>The twelve statistics of a bow part, in the order of the catalogue's arrays.</summary>
public enum ComponentStat
{
    ArrowSpeed = 0,
    Stability = 1,
    Endurance = 2,
    Stamina = 3,
    WindResistance = 4,
    Zoom = 5,
    Damage = 6,
    Power = 7,
    Penetration = 8,
    Accuracy = 9,
    Control = 10,
    DrawTime = 11,
}

/// <summary>One bow part of the catalogue, with the value of each statistic at every level in percentage points.</summary>
public class Component
{
    /// <summary>A bow's summed statistic divided by this is the fraction that gameplay applies.</summary>
    public static readonly float maxValue = 100.0f;

    static readonly ComponentStat[] AllStats = Enum.GetValues<ComponentStat>();

    public string Name = "";
    public string Type = "";
    public string Rarity = "";
    public string BundleName = "";
    public int Arena;
    public int ShopOrder;
    public string bowModeRequirement = "";

    /// <summary>The catalogue path of the part's model.</summary>
    public string PrefabPath = "";

    public int[]? ArrowFlight;
    public int[]? Stability;
    public int[]? Endurance;
    public int[]? Stamina;
    public int[]? WindResistance;
    public int[]? Zoom;
    public int[]? Damage;
    public int[]? Power;
    public int[]? Penetration;
    public int[]? Accuracy;
    public int[]? Control;
    public int[]? DrawTime;
    public string SetNameLocaleKey = "";
    public string SetId = "";
    public bool Enabled;
    public bool Released;
    public bool ShopAvailability = true;

    public string NameLocaleKey => Name;

    /// <summary>The array of one statistic; null for a value outside the enumeration.</summary>
    public int[]? Values(ComponentStat stat) =>
        stat switch
        {
            ComponentStat.ArrowSpeed => ArrowFlight,
            ComponentStat.Stability => Stability,
            ComponentStat.Endurance => Endurance,
            ComponentStat.Stamina => Stamina,
            ComponentStat.WindResistance => WindResistance,
            ComponentStat.Zoom => Zoom,
            ComponentStat.Damage => Damage,
            ComponentStat.Power => Power,
            ComponentStat.Penetration => Penetration,
            ComponentStat.Accuracy => Accuracy,
            ComponentStat.Control => Control,
            ComponentStat.DrawTime => DrawTime,
            _ => null,
        };

    /// <summary>The statistic at a level; 0 where the array is missing or ends before it.</summary>
    public int GetStatValue(ComponentStat stat, int level) => At(Values(stat), level);

    public int GetMaxStatValue(ComponentStat stat, int maxLevel) => GetStatValue(stat, maxLevel);

    public int GetStatsMaxValue(ComponentStat first, ComponentStat second, int maxLevel) =>
        Math.Max(GetMaxStatValue(first, maxLevel), GetMaxStatValue(second, maxLevel));

    /// <summary>The sum of all of the part's stats at the level; analytics events ask it of every equipped part.</summary>
    public int GetOverallPower(int level)
    {
        int power = 0;
        foreach (ComponentStat stat in AllStats)
            power += GetStatValue(stat, level);
        return power;
    }

    public float GetArrowFlightBonusPercentage(int level) => At(ArrowFlight, level);

    public float GetStabilityBonusPercentage(int level) => At(Stability, level);

    public float GetEnduranceBonusPercentage(int level) => At(Endurance, level);

    public float GetStaminaBonusPercentage(int level) => At(Stamina, level);

    public float GetWindResistanceBonusPercentage(int level) => At(WindResistance, level);

    public float GetZoomBonusPercentage(int level) => At(Zoom, level);

    public float GetDamageBonusPercentage(int level) => At(Damage, level);

    public float GetPowerBonusPercentage(int level) => At(Power, level);

    public float GetPenetrationBonusPercentage(int level) => At(Penetration, level);

    public float GetAccuracyBonusPercentage(int level) => At(Accuracy, level);

    public float GetControlBonusPercentage(int level) => At(Control, level);

    public float GetDrawTimeBonusPercentage(int level) => At(DrawTime, level);

    /// <summary>Whether the bots may adjust this part's level between rounds: it adds no damage, wind resistance or zoom.</summary>
    public bool CanLevelBeAdjustedAfterRound() =>
        Math.Abs(GetStatValue(ComponentStat.Damage, 0)) < float.Epsilon
        && Math.Abs(GetStatValue(ComponentStat.WindResistance, 0)) < float.Epsilon
        && Math.Abs(GetStatValue(ComponentStat.Zoom, 0)) < float.Epsilon;

    static int At(int[]? values, int level) =>
        values is not null && level >= 0 && level < values.Length ? values[level] : 0;
}
