/*
 * Calls every request factory of ORVEXRequests against a scripted service and compares what is
 * posted with the table in api/operations.txt. Reflection finds the factories, Argument makes up
 * their parameters, and Sample builds a reply from the record type that the factory promises.
 * Perform sends one such request, checks that the reply was mapped, and returns the endpoint and
 * form as text for a row. The scripted body, the list of replies and the static settings are
 * shared, so the calls must run one after another.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using ORVEX.API;
using JsonMap = System.Collections.Generic.Dictionary<string, object?>;

namespace Quiverhall.ServiceClient.Tests;

public sealed class OperationTests : ClientTest
{
    /// <summary>
    /// Found by return type, so a new factory is tested without being listed here, and the
    /// comparison fails until the table has its row.
    /// </summary>
    static readonly MethodInfo[] Factories =
    [
        .. typeof(ORVEXRequests).GetMethods().Where(method => method.ReturnType.IsAssignableTo(typeof(ORVEXRequest))),
    ];

    readonly ScriptedService service = new();
    /// <summary>
    /// Filled by the callbacks that Argument hands out and cleared by each Perform. A callback
    /// without a value adds null, so it still counts as one reply.
    /// </summary>
    readonly List<object?> replies = [];

    public OperationTests()
    {
        // German writes 2.5 as "2,5", so a number formatted by the current culture would show up
        // in the posted form.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        StartFramework();
        Configuration.SetEnviroment(service.Address.ToString(), "app", "code");
        PlayerProfile.country = "PL";
    }

    /// <summary>
    /// A row of the table gives a factory, its flags and switches as they were set, the endpoint, the retries and the
    /// fields after the signature. Text arguments are their own names, and numbers count up from 1.
    /// </summary>
    [IsolatedFact]
    public void EveryOperationPostsItsFormAndMapsItsReply()
    {
        HashSet<string> endpoints = [];
        List<string> rows = [];
        foreach (MethodInfo factory in Factories)
        {
            // The plainest variant comes first and DistinctBy keeps the first of equals. A factory
            // that ignores both switches gives one row without a suffix; one that heeds just the
            // flags gives two, the second marked "+flags".
            var variants =
                from named in (bool[])[false, true]
                from flags in (bool[])[false, true]
                select Perform(factory, flags, named);
            foreach (var (label, endpoint, post) in variants.DistinctBy(variant => (variant.Endpoint, variant.Post)))
            {
                endpoints.Add(endpoint);
                rows.Add($"{label}: {endpoint} {post}".TrimEnd());
            }
        }

        // Ordinal order does not depend on the culture set above; the lines of the table must be
        // sorted the same way.
        Assert.Equal(
            File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "api/operations.txt")),
            rows.Order(StringComparer.Ordinal)
        );
        Assert.Equal(153, Enum.GetNames<URL>().Length);
        // Each other name in URL must be reached by some factory, so a new endpoint without one
        // fails here.
        Assert.Equal(["AddClanLeaguePoints"], Enum.GetNames<URL>().Except(endpoints));
    }

    protected override void CleanUp() => service.Dispose();

    /// <summary>A reply in which every key of a record is present, with a value that is no default.</summary>
    static object? Sample(Type type) =>
        (Nullable.GetUnderlyingType(type) ?? type) switch
        {
            var plain when plain == typeof(bool) => true,
            var plain when plain == typeof(string) => "2",
            { IsValueType: true } => 2,
            var any when any == typeof(object) => null,
            var map when map.IsAssignableTo(typeof(IDictionary)) => new JsonMap
            {
                ["key"] = Sample(map.GenericTypeArguments[1]),
            },
            var list when list.IsAssignableTo(typeof(IEnumerable)) => new[]
            {
                Sample(list.GetElementType() ?? list.GenericTypeArguments[0]),
            },
            var record => KeyedMembers(record)
                .ToDictionary(
                    member => JsonSerializer.GetJsonKeys(member)[^1],
                    member => Sample((member as FieldInfo)?.FieldType ?? ((PropertyInfo)member).PropertyType)
                ),
        };

    /// <summary>
    /// Fields and properties alike: Sample fills both, while Perform looks back at the fields.
    /// </summary>
    static IEnumerable<MemberInfo> KeyedMembers(Type record) =>
        record.GetMembers().Where(member => member.IsDefined(typeof(JsonSerializable)));

    (string Label, string Endpoint, string Post) Perform(MethodInfo factory, bool flags, bool namedLeagues)
    {
        // Null for a request without a typed reply. It then gets an empty map, and its callback
        // must report null.
        Type? record = factory.ReturnType.GenericTypeArguments.FirstOrDefault();
        (Configuration.PlayerId, ORVEXRequests.alphaAPI) = ("me", namedLeagues);
        service.Body = ScriptedService.Success(PlainJson.Write(record is null ? new JsonMap() : Sample(record)));
        replies.Clear();
        var request = Assert.IsAssignableFrom<ORVEXRequest>(
            factory.Invoke(null, [.. factory.GetParameters().Select(parameter => Argument(parameter, flags))])
        );

        request.Send();
        RunUntil(() => request.done);

        // Success and failure callbacks feed the same list, so a second call, or one with another
        // type, fails here or on the next line.
        object? reply = Assert.Single(replies);
        Assert.Equal(record, reply?.GetType());
        // Sample's plain values are never defaults, so a null, zero, false or empty field means
        // that its key was not mapped.
        foreach (FieldInfo field in record is null ? [] : KeyedMembers(record).OfType<FieldInfo>())
            Assert.False(
                field.GetValue(reply) is null or 0 or 0f or false or "",
                $"{record?.Name}.{field.Name} was not read."
            );

        var (path, form) = service.Posts.Last();
        // Leaves out the first two form fields. The "Ap=app P=me" replaced below comes from the
        // constructor's "app" and the player id set above, and must change with them.
        string fields = string.Join(' ', form.Split('&').Skip(2).Select(Uri.UnescapeDataString));
        return (
            factory.Name + (flags ? " +flags" : "") + (namedLeagues ? " +named" : ""),
            path["/api/".Length..],
            $"x{request.maxRetries} {fields.Replace("Ap=app P=me", "signed")}"
        );
    }

    /// <summary>
    /// Gives each parameter a value that betrays a swap: text is the parameter's name, and numbers
    /// follow its zero-based position, so the third gets 2 as an int and 2.5 as a float. Nullable
    /// types are unwrapped, so optional parameters are filled too. Action is matched before the
    /// other delegates because it takes no value; an Action&lt;object&gt; fits callbacks for any
    /// reference type through contravariance.
    /// </summary>
    object? Argument(ParameterInfo parameter, bool flags) =>
        (Nullable.GetUnderlyingType(parameter.ParameterType) ?? parameter.ParameterType) switch
        {
            var type when type == typeof(Action) => new Action(() => replies.Add(null)),
            var type when type.IsAssignableTo(typeof(Delegate)) => new Action<object>(replies.Add),
            var type when type == typeof(string) => parameter.Name,
            var type when type == typeof(bool) => flags,
            var type when type == typeof(int) => parameter.Position,
            var type when type == typeof(float) => parameter.Position + 0.5f,
            { IsEnum: true } type => Enum.ToObject(type, type == typeof(UserStatus) && flags ? 3 : 1),
            var type when type == typeof(ReportRoomScoreParams.Result[]) => new ReportRoomScoreParams.Result[]
            {
                new("a", 1, 2.5f),
                new("b", null, 0),
            },
            _ => new[] { parameter.Name + 0, parameter.Name + 1 },
        };
}
