namespace Keystane.States;

/// <summary>Looks entries up in the "states" node, and reports those that are missing.</summary>
public class ConfigReader
{
    public StatesConfig Config { get; set; } =
        Core.Config.GetDeserializedPropertyTree<StatesConfig>(StatesConfig.ConfigKey);

    /// <summary>A built-in state always gets a fresh entry of defaults.</summary>
    public StateData? GetStateData(string key) =>
        StatesConfig.CoreInternalStateKeys.Contains(key)
            ? new StateData()
            : Reported(
                Config.states.Find(state => state.identifier == key),
                "Can't find state with key in StateConfig ({0})",
                key
            );

    public SubStateData? GetSubstateData(string key) =>
        Reported(
            Config.subStates.Find(substate => substate.key == key),
            "Can't find substate with key in StateConfig ({0})",
            key
        );

    /// <summary>The key of the first entry that names the class, or an empty text.</summary>
    public string GetStateKeyForType(Type type, bool isSubstate)
    {
        string? key = isSubstate
            ? Config.subStates.Find(substate => substate.type == type.FullName)?.key
            : Config.states.Find(state => state.type == type.FullName)?.identifier;
        return Reported(key, "Can't find state key correpsonding type ({0})", type.FullName) ?? "";
    }

    static T? Reported<T>(T? found, string errorWhenMissing, string? sought)
        where T : class
    {
        if (found is null)
            Log.ErrorFormat(errorWhenMissing, sought);
        return found;
    }
}
