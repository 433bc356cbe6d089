namespace ORVEX;

/// <summary>A named period of the service that runs beside the league week.</summary>
public sealed class WeekQueue(string? name)
{
    public string? weekMode;

    private readonly Timer timer = new();

    public event Action<WeekQueue>? WeekEnded;

    public string? Name { get; set; } = name;

    public int Week
    {
        get => Preferences.GetInt(SavedKey);
        set
        {
            if (Saved.ChangePreference(SavedKey, value))
                WeekEnded?.Invoke(this);
        }
    }

    public int RemainingTime
    {
        get => (int)timer.RemainingTime;
        set => timer.CountDown(value);
    }

    private string SavedKey => "orvex_week_" + Name;
}
