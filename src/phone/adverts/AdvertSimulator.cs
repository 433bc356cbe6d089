namespace Quiverhall.Phone.Adverts;

/// <summary>The kinds of advert that the simulator serves.</summary>
public enum AdvertFormat
{
    Interstitial,
    RewardedVideo,
    Banner,
    AppWall,
}

/// <summary>
/// The one source of adverts behind every network. A network's facade owns an <see cref="AdvertSlot"/> for each of its
/// placements and turns the slot's events into that network's callbacks.
/// </summary>
/// <remarks>
/// Three actions can be made to fail through <see cref="Faults"/>, for one network (the subject) or for all:
/// <see cref="Load"/> (no fill), <see cref="Show"/> (never appears) and <see cref="Play"/> (breaks off on screen).
/// </remarks>
public static class AdvertSimulator
{
    public const string Load = "advert.load";
    public const string Show = "advert.show";
    public const string Play = "advert.play";

    static readonly SheetPoster[] Posters =
    [
        new("Marigold's Pies", "Hot, round and easy to hit.", new Color(0.80f, 0.36f, 0.16f)),
        new("Goosedown Fletching", "Fly straighter. Honk less.", new Color(0.13f, 0.47f, 0.62f)),
        new("The Straw Boss Inn", "Soft beds. Hardly any holes.", new Color(0.22f, 0.50f, 0.29f)),
        new("Weathercock & Daughters", "We know which way it blows.", new Color(0.45f, 0.31f, 0.68f)),
    ];

    static int served;

    /// <summary>Real seconds from a request to its fill.</summary>
    public static float LoadSeconds { get; set; } = 0.2f;

    /// <summary>Real seconds that a video runs before it has earned its reward.</summary>
    public static float VideoSeconds { get; set; } = 5f;

    internal static SheetPoster NextPoster() => Posters[served++ % Posters.Length];
}
