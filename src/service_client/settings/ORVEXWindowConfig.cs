namespace ORVEX;

/// <summary>The windows that a host game keeps for each application state, and those that it keeps in all.</summary>
public sealed class ORVEXWindowConfig : ConfigNode
{
    public const string defaultNodeFileName = "ORVEXWindowConfig";

    public List<WindowGroup> StateWindowGroups = [];
    public List<string> InterstateWindowGroup = [];

    public override string Key => "ORVEXWindows";
}

/// <summary>The windows of one application state.</summary>
public sealed class WindowGroup
{
    public string? onState;
    public List<string> windowKeys = [];
}
