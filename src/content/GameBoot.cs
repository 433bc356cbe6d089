using Keystane;

namespace Quiverhall.Content;

/// <summary>Starts the game on an engine that its host has started.</summary>
public static class GameBoot
{
    public const string FirstScene = "Scenes/Init";

    public static void Start()
    {
        Scenes.Active = Scenes.Load(FirstScene);
        Core.Boot();
    }
}
