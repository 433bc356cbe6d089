using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Cameras;
using Quiverhall.Game.Tutorial;

namespace Gameplay.UI;

/// <summary>
/// The objects that the match registers in its container as it sets up (its rounds, its references, its camera rig,
/// the lesson's state), as the match's windows ask for them. The windows come with the match scene and are driven by
/// its systems, so each of these is there whenever a window asks: the set-up checks that the match registered them
/// all, once, and one that is missing is also logged once for its class where it is asked for, and the window then
/// leaves out what needed it.
/// </summary>
public static class MatchShared
{
    /// <summary>What the windows ask for, which every match's set-up registers.</summary>
    static readonly (Type Type, Func<IDIContainer, object?> Find)[] Registered =
    [
        (typeof(GameModesList), container => container.GetReference<GameModesList>()),
        (typeof(GameSceneReferences), container => container.GetReference<GameSceneReferences>()),
        (typeof(CameraController), container => container.GetReference<CameraController>()),
        (typeof(GameTutorialData), container => container.GetReference<GameTutorialData>()),
    ];

    static readonly HashSet<Type> missingLogged = [];

    /// <summary>
    /// Whether the match's set-up has registered everything that its windows ask for; what is missing is logged in
    /// one error as the match's systems have been set up, rather than when a window first asks.
    /// </summary>
    public static bool IsWhole()
    {
        var container = GameDIContainer.Required;
        List<Type> missing = [.. Registered.Where(entry => entry.Find(container) is null).Select(entry => entry.Type)];
        if (missing.Count == 0)
            return true;
        missingLogged.UnionWith(missing);
        EngineLog.Error(
            $"[hud] the match's set-up has registered no {string.Join(", no ", missing.Select(type => type.Name))} for its windows"
        );
        return false;
    }

    public static T? Get<T>()
        where T : class
    {
        if (GameDIContainer.Required.GetReference<T>() is { } found)
        {
            missingLogged.Remove(typeof(T));
            return found;
        }
        if (missingLogged.Add(typeof(T)))
            EngineLog.Error(
                $"[hud] missing match object, the match has registered no {typeof(T).Name} for its windows"
            );
        return null;
    }
}
