namespace Gameplay;

/// <summary>The game-mode classes by their full names, as a bow mode row names its class.</summary>
public static class GameModeRegistry
{
    static readonly Dictionary<string, Func<object>> factories = new()
    {
        ["Gameplay.CompositeBowGameMode"] = () => new CompositeBowGameMode(),
        ["Gameplay.LongBowGameMode"] = () => new LongBowGameMode(),
        ["Gameplay.ShortBowGameMode"] = () => new ShortBowGameMode(),
        ["Gameplay.TieBreakerLongBowGameMode"] = () => new TieBreakerLongBowGameMode(),
        ["Gameplay.ParallelShortBowGameMode"] = () => new ParallelShortBowGameMode(),
        ["Gameplay.TutorialCompositeBowGameMode"] = () => new TutorialCompositeBowGameMode(),
        ["Gameplay.TutorialLongBowGameMode"] = () => new TutorialLongBowGameMode(),
        ["Gameplay.TutorialShortBowGameMode"] = () => new TutorialShortBowGameMode(),
    };

    public static void Register(string fullName, Func<object> factory) => factories[fullName] = factory;

    /// <summary>A new mode of the class registered under the name; a class that is no game mode is a programming error.</summary>
    public static bool TryCreate(string fullName, out BaseGameMode? mode)
    {
        mode = factories.TryGetValue(fullName, out var factory)
            ? factory() as BaseGameMode
                ?? throw new InvalidCastException($"{fullName} is registered as a game mode but is none.")
            : null;
        return mode is not null;
    }
}
