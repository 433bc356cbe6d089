/*
 * Exercises the game host's save API over HTTP: storing, retrying, aliases, compression and the
 * refusal of bad input. InitializeAsync opens a session and a data point before each test, and the
 * helpers put both into the requests. Update builds the fields of a save, Signed adds app, session
 * and signature, and Send or PostPacked posts the result plainly or as gzip. Tests of refusals end
 * by reading the save back, since an error code alone would not prove that it was left alone.
 */
using System.IO.Compression;

namespace Quiverhall.Server.Tests;

public class GameHostTests : ServerTest, IAsyncLifetime
{
    /// <summary>
    /// Signed reads this on every call; it is still empty when the request that starts the session
    /// goes out.
    /// </summary>
    string session = "";
    string point = "";

    public async Task InitializeAsync()
    {
        // The session must come first, because the request for a new data point already carries
        // it.
        session = (await Send("StartSession")).Data["sessid"].Text;
        point = await NewPoint();
    }

    public Task DisposeAsync() => Task.CompletedTask;

    [Fact]
    public async Task AnAcknowledgedSaveAndItsSessionSurviveACrash()
    {
        Assert.Equal("{}", (await Contents()).ToString());
        // The value 1.50 checks that a number keeps its written form, and the name that letters
        // beyond ASCII and an ampersand survive the form encoding.
        byte[] packed = await Gzip(Signed(Update("""{"name":"Žofie & co","coins":1.50}""")));

        Reply saved = (await PostPacked(packed)).Data;
        // The server goes down right after its answer, so whatever it acknowledged must already be
        // stored.
        Crash();

        Reply contents = await Contents();
        Assert.Equal(("Žofie & co", "1.50"), (contents["name"].Text, contents["coins"].ToString()));
        Assert.Equal(saved["Contents/_sig"].Text, contents["_sig"].Text);
        Assert.True((await Send("ValidateSession")).Data["active"].Flag);
        Assert.False((await Send("ValidateSession", ("sessid", "unknown"))).Data["active"].Flag);
    }

    [Fact]
    public async Task ALateRetryDoesNotUndoANewerSave()
    {
        // The signed fields are kept so that the retry repeats them as they were, followed by a
        // fresh signature. It is answered as a success, yet level 2 stays.
        var first = Signed(Update("""{"level":1}"""));
        await Post("/host/api/UpdateDatapoint", first);
        await Send("UpdateDatapoint", Update("""{"level":2}"""));

        Reply retried = await Post("/host/api/UpdateDatapoint", [.. first, .. Signature()]);

        Assert.True(retried["Ss"].Flag);
        Assert.Equal(2, (await Contents())["level"].Number);
    }

    [Fact]
    public async Task CompressesALongReplyOnRequest()
    {
        await Send("UpdateDatapoint", Update($$"""{"notes":"{{new string('a', 5000)}}"}"""));
        Http.DefaultRequestHeaders.Add("Accept-Encoding", "gzip");

        using var response = await Http.PostAsync(At("/host/api/GetDatapoint"), FormOf(Signed([("DataPoint", point)])));

        // The body is unpacked by hand, because automatic decompression in the client would also
        // remove the Content-Encoding header checked below.
        using var unpacked = new StreamReader(
            new GZipStream(await response.Content.ReadAsStreamAsync(), CompressionMode.Decompress)
        );
        Assert.Equal(["gzip"], response.Content.Headers.ContentEncoding);
        Assert.Equal(5000, Reply.Parse(await unpacked.ReadToEndAsync()).Data["Contents/notes"].Text.Length);
    }

    [Fact]
    public async Task AnAliasBelongsToOneDataPointAtATime()
    {
        string other = await NewPoint();
        (string, string)[] alias = [("DataPointXType", "game_services_3"), ("DataPointXId", "alias_cloud_1")];
        Task<Reply> Find() => Send("GetDatapoint", [.. alias, ("RetMode", "none")]);
        Task<Reply> Manage(string id, string mode) =>
            Send("ManageDatapointAlias", [("DataPoint", id), .. alias, ("UpdateMode", mode)]);

        Assert.Equal("801", (await Find()).Error);
        await Manage(point, "Add");
        // A taken alias cannot be added to another point: that gives 803, while 801 means that no
        // point has it.
        Assert.Equal("803", (await Manage(other, "Add")).Error);
        // Removing the alias from a point that does not hold it must leave the real holder alone,
        // even after a crash.
        await Manage(other, "Remove");
        Crash();
        Assert.Equal(point, (await Find()).Data["DataPoint"].Text);
        // Unlike Add, Replace moves the alias away from its present holder.
        await Manage(other, "Replace");
        Assert.Equal(other, (await Find()).Data["DataPoint"].Text);
        await Manage(other, "Remove");
        Assert.Equal("801", (await Find()).Error);
    }

    /// <summary>
    /// Codes depend on the value as well as the field: a malformed data point id gives 800 and a
    /// well-formed unknown one 802; empty contents give 102, but a list, cut JSON, half a surrogate
    /// pair or a repeated member gives 100.
    /// </summary>
    [Theory]
    [InlineData("auth", "0123456789abcdef0123456789abcdef", "101")]
    [InlineData("r", "", "102")]
    [InlineData("sessid", "unknown", "105")]
    [InlineData("DataPoint", "' OR 1=1 --", "800")]
    [InlineData("DataPoint", "0123456789abcdef0123456789abcdef", "802")]
    [InlineData("AppID", "another game", "811")]
    [InlineData("Contents", "", "102")]
    [InlineData("Contents", "[1]", "100")]
    [InlineData("Contents", """{"cut":""", "100")]
    [InlineData("Contents", """{"half":"\ud800"}""", "100")]
    [InlineData("Contents", """{"twice":1,"twice":2}""", "100")]
    public async Task RefusesABadFieldAndKeepsTheSave(string field, string value, string code)
    {
        // The bad field follows a complete valid request, so the name occurs twice and the later
        // value has to be the one that counts.
        Reply reply = await Post("/host/api/UpdateDatapoint", [.. Signed(Update("""{"level":9}""")), (field, value)]);

        Assert.Equal(code, reply.Error);
        Assert.Equal("{}", (await Contents()).ToString());
    }

    [Fact]
    public async Task RefusesBodiesThatAreDamagedOrUnpackTooFar()
    {
        // The gzip trailer takes eight bytes, so cutting six leaves the packed data whole but its
        // checksum and length incomplete.
        byte[] sound = await Gzip(Signed(Update("""{"level":9}""")));
        // Over eight million equal letters pack into a small body, so the limit has to apply to
        // the unpacked size.
        byte[] bomb = await Gzip(Signed(Update($$"""{"a":"{{new string('a', 8 << 20)}}"}""")));

        foreach (byte[] body in (byte[][])["not gzip"u8.ToArray(), [], sound[..^6], bomb])
            Assert.Equal("100", (await PostPacked(body)).Error);
        Assert.Equal("{}", (await Contents()).ToString());
    }

    async Task<string> NewPoint() => (await Send("GetDatapoint")).Data["DataPoint"].Text;

    async Task<Reply> Contents() => (await Send("GetDatapoint", ("DataPoint", point))).Data["Contents"];

    (string, string)[] Update(string contents) =>
        [("DataPoint", point), ("UpdateMode", "full"), ("RetMode", "signatures"), ("Contents", contents)];

    Task<Reply> Send(string operation, params (string, string)[] fields) =>
        Post("/host/api/" + operation, Signed(fields));

    Task<Reply> PostPacked(byte[] body)
    {
        // A chunked body announces no length, so the server cannot judge it before reading. The
        // setting is a default of the client and stays on for the test's later requests.
        Http.DefaultRequestHeaders.TransferEncodingChunked = true;
        return Post(
            "/host/api/UpdateDatapoint",
            new ByteArrayContent(body) { Headers = { ContentEncoding = { "gzip" } } }
        );
    }

    (string, string)[] Signed((string, string)[] fields) =>
        [("AppID", "game"), ("sessid", session), .. fields, .. Signature()];

    static (string, string)[] Signature()
    {
        string nonce = NewStamp();
        return [("r", nonce), ("auth", Md5($"a:{Keys.GameHostSecret}:{nonce}"))];
    }

    static async Task<byte[]> Gzip((string, string)[] fields)
    {
        using var packed = new MemoryStream();
        // The gzip stream must be closed before ToArray, as closing it writes the last block and
        // the trailer.
        await using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            await FormOf(fields).CopyToAsync(gzip);
        return packed.ToArray();
    }
}
