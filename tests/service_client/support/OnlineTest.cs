using Quiverhall.Server;

namespace Quiverhall.ServiceClient.Tests;

/// <summary>A player with the real server on loopback. Other devices that join run frame for frame beside it.</summary>
public abstract class OnlineTest : Player
{
    protected const string FailedRequest = "ORVEX Request Failed";

    readonly List<OtherDevice> others = [];
    ScriptedService? scripted;

    protected OnlineTest()
    {
        byte[] portrait = new Texture(4, 4).EncodePng();
        Server = LocalServer.Start(
            new ServerOptions
            {
                DataFolder = Path.Combine(TempFolder, "server"),
                Time = Time,
                StaticFiles = _ => portrait,
                ReportFault = fault => EngineLog.Error(fault),
            }
        );
    }

    protected LocalServer Server { get; }

    protected static RequestQueue Queue => Client.Instance.requestQueue;

    protected void Connect()
    {
        Launch(Server.Address);
        RunUntil(() => IsReady);
    }

    protected OtherDevice Join()
    {
        var other = new OtherDevice(Server.Address);
        others.Add(other);
        RunUntil(() => other.Ask(static player => player.IsReady));
        return other;
    }

    /// <summary>Sends a request through the queue and waits for its record.</summary>
    protected T Fetch<T>(Func<Action<T>, Request> operation)
        where T : class
    {
        T? reply = null;
        Queue.Add(operation(record => reply = record));
        RunUntil(() => reply is not null);
        return Assert.IsType<T>(reply);
    }

    /// <summary>Has the posts that an action sends at once answered with a body that the real server never gives.</summary>
    protected void Answering(string body, Action send)
    {
        scripted ??= new ScriptedService();
        scripted.Body = body;
        Network.Server = scripted.Address;
        send();
        Assert.True(Background.WaitUntilIdle(TimeSpan.FromMinutes(1)));
        Network.Server = Server.Address;
    }

    protected override void BeforeFrame() => others.ForEach(other => other.Frame());

    protected override void CleanUp()
    {
        Server.Dispose();
        scripted?.Dispose();
        others.ForEach(other => other.Dispose());
    }
}
