using Quiverhall.Content.Sounds;
using Quiverhall.Engine.Audio;

namespace Quiverhall.Content;

/// <summary>Lists every sound in the catalog as "sounds/" and its key.</summary>
public static class SoundBank
{
    const string Folder = "sounds/";

    /// <summary>Roughly in the order in which a player first hears them.</summary>
    public static IReadOnlyList<Recipe> Recipes { get; } =
    [
        .. InterfaceSounds.All,
        MenuTune.Recipe,
        .. BowSounds.All,
        .. Stings.All,
        .. CrowdSounds.All,
        .. Ambiences.All,
        .. RewardSounds.All,
    ];

    /// <summary>Has a worker synthesise everything, so that no sound comes late the first time it is played.</summary>
    public static void RenderAhead() =>
        SoundClip.RenderAhead([.. Recipes.Select(recipe => Catalog.Load<SoundClip>(Folder + recipe.Key))]);

    [ResourceSet]
    static void Register()
    {
        foreach (Recipe recipe in Recipes)
            Catalog.Add(Folder + recipe.Key, recipe.ToClip);
    }
}
