using Quiverhall.Game.Match;

namespace Gameplay.UI;

/// <summary>
/// The objects that the match registers in its container as it sets up (its rounds, its references, its camera rig),
/// as the match's windows ask for them. The windows come with the match scene and are driven by its systems, so each
/// of these is there whenever a window asks: one that is missing is wired wrong, which is logged once for its class,
/// and the window then leaves out what needed it.
/// </summary>
static class MatchShared
{
    static readonly HashSet<Type> missingLogged = [];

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
