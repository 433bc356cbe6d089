/*
 * Runs a real server on loopback and checks what it does around its requests: telling the time,
 * stopping and restarting, starting in the background, and serving pictures and the bot list. Most
 * tests use the server that the base class starts and replace StaticFiles before asking for a
 * picture. The background tests start a server of their own, whose options come from a callback
 * that the test can hold back or make fail.
 */
using System.Net;
using System.Net.Sockets;

namespace Quiverhall.Server.Tests;

public class HostTests : ServerTest
{
    [Fact]
    public async Task TellsTheInjectedTimeWithoutAZone()
    {
        // The injected clock stands at 2026-03-10T12:00 until it is turned, so one day on gives
        // the 11th, with no zone suffix.
        Time.TurnCalendar(TimeSpan.FromDays(1));

        Assert.Equal("2026-03-11T12:00:00.000", await Http.GetStringAsync(At("/time")));
    }

    [Fact]
    public async Task StopsAndComesBackAtTheSameLoopbackAddress()
    {
        // The channel stays open across the stop, so the server has to shut down with a live
        // connection; afterwards both a plain request and a new channel must work.
        Archer archer = await Archer.Register(this);
        using ChannelSocket openAtTheTime = await archer.Listen();

        Server.Stop();
        Assert.False(Server.IsRunning);
        Server.Restart();

        Assert.True(Server.Address.IsLoopback);
        Assert.Equal(0, await archer.Trophies());
        using ChannelSocket reopened = await archer.Listen();
    }

    [Fact]
    public async Task AServerStartedInTheBackgroundAnswersWhatWasAskedBeforeItBegan()
    {
        // Holds the options callback, so the late server has an address and takes connections
        // while Started is still pending.
        var begin = new ManualResetEventSlim();
        string data = Path.Combine(Path.GetTempPath(), $"quiverhall-late-{NewStamp()}");
        using (
            LocalServer late = LocalServer.StartInBackground(
                new IPEndPoint(IPAddress.Loopback, 0),
                () =>
                {
                    begin.Wait(Patience);
                    return new ServerOptions { DataFolder = data, Time = Time };
                }
            )
        )
        {
            using var asking = new Socket(SocketType.Stream, ProtocolType.Tcp);
            await asking.ConnectAsync(late.Address.Host, late.Address.Port);
            // "Connection: close" makes the server end the stream after its answer; ReadToEndAsync
            // below returns only then.
            await asking.SendAsync("GET /time HTTP/1.1\r\nHost: here\r\nConnection: close\r\n\r\n"u8.ToArray());
            Assert.False(late.Started.IsCompleted);
            begin.Set();
            await late.Started;

            using var reply = new StreamReader(new NetworkStream(asking));
            string answer = await reply.ReadToEndAsync();
            Assert.StartsWith("HTTP/1.1 200", answer);
            Assert.EndsWith("2026-03-10T12:00:00.000", answer);
        }
        // Comes after the using block, once the server that works in this folder is disposed.
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public async Task AServerThatCannotStartInTheBackgroundSaysWhyAndLetsGoOfItsPort()
    {
        // GetTempFileName creates the file, so the data folder's path is already taken by a file
        // and the start must fail.
        string file = Path.GetTempFileName();
        var listen = new IPEndPoint(IPAddress.Loopback, 0);
        IPEndPoint taken;
        using (LocalServer late = LocalServer.StartInBackground(listen, () => new ServerOptions { DataFolder = file }))
        {
            // Port 0 asks for any free port, so the real one is read while the server lives;
            // binding it again below throws if it is still held.
            taken = new IPEndPoint(IPAddress.Loopback, late.Address.Port);
            await Assert.ThrowsAnyAsync<Exception>(() => late.Started);
        }
        using var again = new Socket(SocketType.Stream, ProtocolType.Tcp);
        again.Bind(taken);
        File.Delete(file);
    }

    [Theory]
    [InlineData("/static/offers/starter.png", "offers/starter.png")]
    [InlineData("/static/offers/starter_sd.png", "offers/starter.png")]
    [InlineData("/static/multibotsnicks/avatar_3.png", "avatars/avatar_3.png")]
    public async Task ServesPictures(string address, string file)
    {
        // The source knows just the expected file, so an address mapped to another name gets null
        // instead of these bytes.
        StaticFiles = path => path == file ? [1, 2, 3] : null;

        Assert.Equal([1, 2, 3], await Http.GetByteArrayAsync(At(address)));
    }

    [Theory]
    [InlineData("static/../server.db")]
    [InlineData("static/offers/..%2F..%2Fserver.db")]
    [InlineData("static/%2e%2e/%2e%2e/etc/passwd")]
    [InlineData("static/offers/..%5C..%5Cserver.db")]
    [InlineData("static//etc/passwd")]
    [InlineData("static/multibotsnicks/..%2Fsecret")]
    public async Task KeepsPathsThatLeaveTheFolderFromTheSource(string path)
    {
        // This source has an answer for every path, so a 404 shows that the server itself turned
        // the path down.
        StaticFiles = _ => [1];
        // Uri would otherwise shorten "static/../server.db" to "server.db" before sending, and the
        // server would not see the dots.
        var verbatim = new Uri(
            Server.Address + path,
            new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true }
        );

        Assert.Equal(HttpStatusCode.NotFound, (await Http.GetAsync(verbatim)).StatusCode);
    }

    [Fact]
    public async Task ListsBotsWithDistinctNamesAndPortraitsInTheSameFolder()
    {
        using HttpResponseMessage response = await Http.PostAsync(At("/static/multibotsnicks/nicks.txt"), null);
        // The final newline is trimmed because it would add an empty row with no third field.
        // Distinct keeps first appearances in order, so the portraits must first turn up as 1, 2
        // and so on to 15.
        string[][] bots =
        [
            .. (await response.Content.ReadAsStringAsync())
                .TrimEnd('\n')
                .Split('\n')
                .Select(line => line.Split(";;;;")),
        ];

        Assert.Distinct(bots.Select(bot => bot[0]));
        // All but the first, which every new player wears.
        Assert.Equal(
            Enumerable.Range(1, 15).Select(index => $"avatar_{index}.png"),
            bots.Select(bot => bot[2]).Distinct()
        );
    }
}
