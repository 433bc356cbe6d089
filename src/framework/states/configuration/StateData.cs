using Keystane.States.Internal;

namespace Keystane.States;

/// <summary>One main state: its class, its scenes, and how a switch to or from it behaves.</summary>
public class StateData
{
    public string? type;
    public string identifier = "";

    /// <summary>Loaded in this order.</summary>
    public List<string> scenes = [];

    /// <summary>Substates that are loaded with this state, and stay loaded while it is current.</summary>
    public List<PreloadedSubstateInfo> substatesConfig = [];
    public bool showLoadingWindow = true;

    /// <summary>Which of the scenes becomes the active one; a negative index keeps the present one.</summary>
    public int activeSceneIndex;
    public bool automaticallyHideLoadingWindow = true;

    /// <summary>Frees memory straight after its scenes were unloaded in a pass of their own.</summary>
    public bool clearMemoryImmediately;

    /// <summary>Unloads its scenes in a pass of their own, even those that the next state lists too.</summary>
    public bool releaseScenesBeforeLoadingNewState;

    /// <summary>Keeps the state's object for the next entry.</summary>
    public bool reuseInstanceObject;

    internal bool Preloads(SubStateData substate) => substatesConfig.Exists(listed => listed.key == substate.key);
}

/// <summary>One substate: its class and its scenes.</summary>
public class SubStateData
{
    public string? type;
    public string key = "";
    public List<string> scenes = [];
    public bool showLoadingWindow;

    /// <summary>It is loaded during the first switch, and no switch unloads it.</summary>
    public bool preloadOnApplicationStart;
}
