/*
 * Finds profile definitions by key with a linear search over the list given to Initialize; before
 * that call, or after a null list, lookups find nothing.
 */
namespace Keystane.Data;

/// <summary>The configured profiles: separate sets of saved data within one store.</summary>
public sealed class Profiles
{
    List<ProfileDefinition> profilesDefinitions = [];

    /// <summary>
    /// Keeps the given list itself, so later changes to it show in the lookups.
    /// </summary>
    public void Initialize(List<ProfileDefinition>? definitions) => profilesDefinitions = definitions ?? [];

    public List<string> GetProfilesKeys() => profilesDefinitions.ConvertAll(profile => profile.key);

    public ProfileDefinition? GetProfile(string profileKey) =>
        profilesDefinitions.Find(profile => profile.key == profileKey);

    public bool ProfileExists(string profileKey) => GetProfile(profileKey) is not null;
}

public sealed class ProfileDefinition
{
    public string key = "";
    public string uniqueIdentifier = "";
}

public sealed class Profile
{
    public string key = "";
    public string dataIdentifier = "";
}
