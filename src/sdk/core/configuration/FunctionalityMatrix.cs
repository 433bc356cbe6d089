/*
 * Keeps a set of the functionalities that are on, seeded with defaults. Apply edits that set from
 * the remote parameters, and Allows answers from its current state.
 */
namespace FWSDK;

/// <summary>Which functionalities are switched on; most of the switches matter only while the build is in review.</summary>
public sealed class FunctionalityMatrix
{
    /// <summary>
    /// Apply walks this table alone, so a functionality without a row here would stay at its
    /// default whatever the server sends.
    /// </summary>
    static readonly (PMFunctionality Functionality, string Parameter)[] Switches =
    [
        (PMFunctionality.banners, "ENABLE_BANNERS"),
        (PMFunctionality.interestitials, "ENABLE_INTERESTITIALS"),
        (PMFunctionality.videos, "ENABLE_VIDEO"),
        (PMFunctionality.more_games, "ENABLE_MORE_GAMES"),
        (PMFunctionality.offer_walls, "ENABLE_OFFER_WALLS"),
        (PMFunctionality.interactive_icons, "ENABLE_ICONS"),
        (PMFunctionality.game_center, "ENABLE_GAME_CENTER"),
        (PMFunctionality.facebook, "ENABLE_FACEBOOK"),
    ];

    /// <summary>
    /// The four kinds left out here stay off until their parameter reads "TRUE".
    /// </summary>
    readonly HashSet<PMFunctionality> allowed =
    [
        PMFunctionality.banners,
        PMFunctionality.interestitials,
        PMFunctionality.game_center,
        PMFunctionality.facebook,
    ];

    public bool Allows(PMFunctionality functionality) => allowed.Contains(functionality);

    public void Apply(RemoteConfig remoteConfig)
    {
        foreach (var (functionality, parameter) in Switches)
        {
            // A missing parameter arrives as an empty text, which is neither true nor false, so
            // the functionality keeps its state; "1" changes nothing either.
            string value = remoteConfig.Get(parameter);
            if (value.IsTrue())
                allowed.Add(functionality);
            else if (value.IsFalse())
                allowed.Remove(functionality);
        }
    }
}

/// <summary>A part of the SDK that the remote configuration can switch.</summary>
public enum PMFunctionality
{
    banners,
    interestitials,
    videos,
    more_games,
    offer_walls,
    interactive_icons,
    game_center,
    facebook,
}
