using System.Globalization;
using Quiverhall.Engine;

namespace Keystane.Networking.RoomLinkCore;

/// <summary>One condition on one lobby parameter, as filter text.</summary>
public sealed class ParamCondition
{
    /// <summary>Takes the text as it stands; it is checked by nobody but the service.</summary>
    public ParamCondition(PARAMETER_ID id, string rawQuerry, bool areYouSureYouWantToUseRawQuerry) =>
        (this.id, this.rawQuerry) = (id, rawQuerry);

    public ParamCondition(PARAMETER_ID id, int exactValue)
        : this(id, $"{id} = {Number(exactValue)}", typeof(int)) { }

    public ParamCondition(PARAMETER_ID id, int[] anyof)
        : this(id, $"{id} IN ({string.Join(", ", anyof.Select(Number))})", typeof(int)) { }

    public ParamCondition(PARAMETER_ID id, int min, int max)
        : this(id, $"{id} BETWEEN {Number(min)} AND {Number(max)}", typeof(int)) { }

    public ParamCondition(PARAMETER_ID id, string exactValue)
        : this(id, $"{id} = {Quoted(exactValue)}", typeof(string)) { }

    public ParamCondition(PARAMETER_ID id, string[] anyof)
        : this(id, $"{id} IN ({string.Join(", ", anyof.Select(Quoted))})", typeof(string)) { }

    ParamCondition(PARAMETER_ID id, string rawQuerry, Type type) =>
        (this.id, this.rawQuerry, this.type) = (id, rawQuerry, type);

    public PARAMETER_ID id { get; }
    public string rawQuerry { get; }

    /// <summary>The type the parameter must have; null accepts any.</summary>
    public Type? type { get; }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    // A quote inside a value is doubled, as in any SQL string literal, so a value can never end the literal early.
    static string Quoted(string value) => "'" + value.Replace("'", "''") + "'";
}

/// <summary>One step of a lobby search: the filter and how long it is tried.</summary>
public sealed class MatchmakingQuerry
{
    readonly List<KeyValuePair<PARAMETER_ID, ParamCondition>> conditionList = [];
    readonly string? raw;

    public MatchmakingQuerry(float ttl) => TTL = ttl;

    public MatchmakingQuerry(float ttl, string rawQuerry) => (TTL, raw) = (ttl, rawQuerry);

    public float TTL { get; }

    /// <summary>At most one condition a parameter, in the order they were added.</summary>
    public IReadOnlyList<KeyValuePair<PARAMETER_ID, ParamCondition>> conditions => conditionList;

    public string querryRaw => raw ?? string.Join(" AND ", conditionList.Select(entry => entry.Value.rawQuerry));

    public void AddParamCondition(ParamCondition condition)
    {
        if (conditionList.Exists(entry => entry.Key == condition.id))
        {
            EngineLog.Error("THIS PARAMETER ALLREADY CONTINES CONDITION FOR THIS QUERRY: " + condition.id);
            return;
        }
        conditionList.Add(KeyValuePair.Create(condition.id, condition));
    }
}
