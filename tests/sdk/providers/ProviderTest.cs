using Quiverhall.Phone;

namespace FWSDK.Tests;

/// <summary>A running SDK without registry providers, in which a test starts the ones that it is about.</summary>
public abstract class ProviderTest(Func<Host, Host>? adjust = null) : SdkCoreTest(adjust)
{
    /// <summary>What the test's handlers have heard, in order.</summary>
    protected List<string> Heard { get; } = [];

    protected static T Running<T>()
        where T : class => Assert.Single(Scenes.FindAll<T>());

    protected static T Start<T>(params string[] ids)
        where T : Provider, new()
    {
        var provider = SceneObject.Spawn(typeof(T).Name).Add(new T());
        provider.Initialize(null, ids);
        return provider;
    }

    /// <summary>The first detail of each of the phone's journal entries for an action.</summary>
    protected static object?[] Subjects(string action) => [.. Journal.Of(action).Select(entry => entry.Subject)];

    protected Action Hear(string what) => () => Heard.Add(what);

    /// <summary>Answers the phone's next sheet and lets the answer travel.</summary>
    protected void Press(string button)
    {
        RunUntil(() => Sheets.IsOpen);
        Sheets.Top?.Press(button);
        Step(5);
    }
}
