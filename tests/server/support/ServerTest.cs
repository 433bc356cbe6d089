using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Quiverhall.Server.Tests;

/// <summary>A real server on loopback, on clocks that the test owns. Any fault that it reports fails the test.</summary>
public abstract class ServerTest : IDisposable
{
    /// <summary>Only ever reached by a test that is failing.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quiverhall-server-");
    readonly ConcurrentQueue<string> faults = [];
    ServerOptions options;

    protected ServerTest()
    {
        options = new ServerOptions
        {
            DataFolder = folder.CreateSubdirectory("data").FullName,
            Time = Time,
            LinkTime = Beats,
            StaticFiles = path => StaticFiles(path),
            Reported = (path, contents) => Reports.Enqueue(path + " " + contents),
            ReportFault = faults.Enqueue,
        };
        Server = LocalServer.Start(options);
    }

    public LocalServer Server { get; private set; }

    protected static ServiceKeys Keys => ServiceKeys.Shipped;

    protected VirtualTime Time { get; } = new();

    protected ManualTimers Beats { get; } = new();

    protected ConcurrentQueue<string> Reports { get; } = [];

    protected Func<string, byte[]?> StaticFiles { get; set; } = _ => null;

    protected HttpClient Http { get; } =
        new(new SocketsHttpHandler { UseProxy = false, PooledConnectionLifetime = TimeSpan.Zero });

    public static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static string NewStamp() => RandomNumberGenerator.GetHexString(16, lowercase: true);

    public Uri At(string path) => new(Server.Address, path);

    public Task<Reply> Post(string path, params IEnumerable<(string Name, string Value)> fields) =>
        Post(path, FormOf(fields));

    public async Task<Reply> Post(string path, HttpContent body)
    {
        using HttpResponseMessage response = await Http.PostAsync(At(path), body);
        Assert.Equal(200, (int)response.StatusCode);
        Assert.Equal("application/json", response.Content.Headers.ContentType?.MediaType);
        return Reply.Parse(await response.Content.ReadAsStringAsync());
    }

    public void Dispose()
    {
        Http.Dispose();
        Server.Dispose();
        folder.Delete(recursive: true);
        Assert.Empty(faults);
        GC.SuppressFinalize(this);
    }

    protected static HttpContent FormOf(IEnumerable<(string Name, string Value)> fields) =>
        new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));

    /// <summary>Signs in to the game services, as a phone does with the key that it keeps for the account.</summary>
    protected Task<HttpResponseMessage> TrySignIn(string account, string key) =>
        Http.PostAsync(At("/games/signin"), new StringContent($$"""{"account":"{{account}}","key":"{{key}}"}"""));

    /// <summary>The token and the player id of a sign-in that must succeed.</summary>
    protected async Task<Reply> SignIn(string account, string key)
    {
        using HttpResponseMessage response = await TrySignIn(account, key);
        Assert.Equal(200, (int)response.StatusCode);
        return Reply.Parse(await response.Content.ReadAsStringAsync());
    }

    protected async Task<Reply> Get(string path) => Reply.Parse(await Http.GetStringAsync(At(path)));

    /// <summary>Goes on with a new server on the files as they are this instant, which is all that a killed process leaves.</summary>
    protected void Crash()
    {
        DirectoryInfo remains = folder.CreateSubdirectory(NewStamp());
        foreach (
            FileInfo file in new DirectoryInfo(options.DataFolder)
                .EnumerateFiles()
                .Where(file => !file.Name.EndsWith("-shm"))
        )
            file.CopyTo(Path.Combine(remains.FullName, file.Name));
        Server.Dispose();
        options = options with { DataFolder = remains.FullName };
        Server = LocalServer.Start(options);
    }
}
