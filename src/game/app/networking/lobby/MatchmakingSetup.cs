using Quiverhall.Engine;

namespace Keystane.Networking.RoomLinkCore;

/// <summary>The ten lobby parameters; the name is the property's name in the lobby and in filters.</summary>
public enum PARAMETER_ID
{
    C0,
    C1,
    C2,
    C3,
    C4,
    C5,
    C6,
    C7,
    C8,
    C9,
}

/// <summary>One value of a lobby parameter, a whole number or a text.</summary>
public sealed class MatchmakingParameter
{
    public MatchmakingParameter(int intValue) => (this.intValue, type) = (intValue, typeof(int));

    public MatchmakingParameter(string stringValue) => (this.stringValue, type) = (stringValue, typeof(string));

    public int intValue { get; }
    public string stringValue { get; } = "";
    public Type type { get; }
}

/// <summary>A device's search for a room by lobby queries: its own parameters and the steps that loosen the search.</summary>
public sealed class MatchmakingSetup(string bucket)
{
    readonly Dictionary<PARAMETER_ID, MatchmakingParameter> parameterMap = [];
    readonly List<PARAMETER_ID> parameterOrder = [];

    /// <summary>The lobby in which rooms are searched and created.</summary>
    public string bucket { get; } = bucket;

    /// <summary>The parameters in the order they were set.</summary>
    public IEnumerable<KeyValuePair<PARAMETER_ID, MatchmakingParameter>> parameters =>
        parameterOrder.Select(id => KeyValuePair.Create(id, parameterMap[id]));

    public List<MatchmakingQuerry> querries { get; } = [];

    public void SetParameter(PARAMETER_ID id, MatchmakingParameter parameter)
    {
        if (!parameterMap.TryAdd(id, parameter))
        {
            EngineLog.Error("THIS ID IS ALREADY USED: " + id);
            return;
        }
        parameterOrder.Add(id);
    }

    /// <summary>Appends the step when each of its conditions names a parameter of this setup, of a fitting type.</summary>
    public void AddMatchmakingQuerry(MatchmakingQuerry querry)
    {
        foreach (ParamCondition condition in querry.conditions.Select(entry => entry.Value))
        {
            if (!parameterMap.TryGetValue(condition.id, out MatchmakingParameter? parameter))
            {
                EngineLog.Error("CONDITION USING NOT EXISTING PARAMETER: " + condition.id);
                return;
            }
            if (condition.type is { } type && type != parameter.type)
            {
                EngineLog.Error($"CONDITION IS FOR TYPE: {type.Name} BUT PARAMETER IS TYPE: {parameter.type.Name}");
                return;
            }
        }
        querries.Add(querry);
    }
}
