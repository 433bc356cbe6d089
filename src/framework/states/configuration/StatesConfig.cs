namespace Keystane.States;

/// <summary>Declares every state and substate of the application.</summary>
public class StatesConfig : ConfigNode
{
    public const string ConfigKey = "states";

    public static readonly IReadOnlyList<string> CoreInternalStateKeys = ["CoreInit", "CoreIdle", "CoreTransition"];

    public string? initialState = "";
    public List<StateData> states = [];
    public List<SubStateData> subStates = [];

    public override string Key => ConfigKey;

    public override bool SupportsCache => false;

    /// <summary>Marks a placeholder, with which the state service refuses to switch by key.</summary>
    public bool IsDefaultConfig { get; set; }

    public override void OnDeserialization(object? sender) => IsDefaultConfig = false;
}

/// <summary>Substates that a game module adds to the "states" node.</summary>
public class StatesConfigExtension : ConfigNodeExtension
{
    public List<SubStateData> subStates = [];

    public override Type ExtendedType => typeof(StatesConfig);

    public override void MergeTo(ConfigNode node) => ((StatesConfig)node).subStates.AddRange(subStates);
}
