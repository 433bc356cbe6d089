/*
 * Checks that saved games open only to a token of their own account, and how sign-in hands such
 * tokens out. SignIn and TrySignIn exchange an account and key for a token and a player id; Write,
 * Status and Send then use the token, or none, against the victim's saves. The first test compares
 * whole lists of status codes, so a single request let through fails it.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Quiverhall.Server.Tests;

public class SavedGamesTests : ServerTest
{
    const string Victim = "g12345678901234";
    static readonly string VictimKey = new('v', 64);

    [Fact]
    public async Task NobodyButTheAccountReadsWritesOrDeletesItsSavedGames()
    {
        string victim = (await SignIn(Victim, VictimKey))["token"].Text;
        Assert.Equal(HttpStatusCode.OK, await Write(victim, """{"coins":900}"""));
        string stranger = (await SignIn("g99999999999999", new string('s', 64)))["token"].Text;

        // These are no token, a valid one of another account, plain nonsense, and the real one
        // with a letter added, which must not pass as a prefix match.
        foreach (string? token in (string?[])[null, stranger, "not a token", victim + "x"])
            Assert.Equal(
                Enumerable.Repeat(HttpStatusCode.Unauthorized, 4),
                [
                    await Status(HttpMethod.Get, $"/games/saves/{Victim}", token),
                    await Status(HttpMethod.Get, $"/games/saves/{Victim}/cloudsave", token),
                    await Write(token, """{"coins":0}"""),
                    await Status(HttpMethod.Delete, $"/games/saves/{Victim}/cloudsave", token),
                ]
            );

        // A known account with a different key is refused, not given over to the new key.
        Assert.Equal(HttpStatusCode.Unauthorized, (await TrySignIn(Victim, new string('s', 64))).StatusCode);
        // The coins are still 900, so the refused writes and deletes had no effect either.
        using var read = await Send(HttpMethod.Get, $"/games/saves/{Victim}/cloudsave", victim);
        Assert.Equal(
            """{"coins":900}""",
            Encoding.UTF8.GetString(
                Convert.FromBase64String(Reply.Parse(await read.Content.ReadAsStringAsync())["data"].Text)
            )
        );
    }

    [Fact]
    public async Task EachSignInToAnAccountGivesANewTokenAndTheSamePlayer()
    {
        Reply first = await SignIn(Victim, VictimKey);
        Crash();
        Reply second = await SignIn(Victim, VictimKey);

        Assert.Equal(first["player"].Text, second["player"].Text);
        Assert.NotEqual(first["token"].Text, second["token"].Text);
        // The earlier token still works after a crash and a second sign-in: a new one does not
        // replace it.
        Assert.Equal(HttpStatusCode.OK, await Write(first["token"].Text, "{}"));
        // The same key under another account gives another player, so the key alone does not
        // decide the id.
        Assert.NotEqual(first["player"].Text, (await SignIn("g99999999999999", VictimKey))["player"].Text);
    }

    /// <summary>
    /// In order: a key that is too short, an empty account, a missing one, one that is a number, a
    /// list instead of an object, and JSON that breaks off.
    /// </summary>
    [Theory]
    [InlineData("""{"account":"a","key":"short"}""")]
    [InlineData("""{"account":"","key":"vvvvvvvvvvvvvvvvvvvvvvvvvvvvvvvvvvvv"}""")]
    [InlineData("""{"key":"vvvvvvvvvvvvvvvvvvvvvvvvvvvvvvvvvvvv"}""")]
    [InlineData("""{"account":7,"key":"vvvvvvvvvvvvvvvvvvvvvvvvvvvvvvvvvvvv"}""")]
    [InlineData("""["account"]""")]
    [InlineData("{")]
    public async Task RefusesAMalformedSignIn(string body)
    {
        using var response = await Http.PostAsync(At("/games/signin"), new StringContent(body));

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
    }

    /// <summary>
    /// Saves travel as Base64 inside JSON. The path is the victim's whichever token is given, which
    /// is what lets a stranger's write be tried.
    /// </summary>
    async Task<HttpStatusCode> Write(string? token, string data)
    {
        string body = $$"""{"data":"{{Convert.ToBase64String(Encoding.UTF8.GetBytes(data))}}"}""";
        using var response = await Send(HttpMethod.Post, $"/games/saves/{Victim}/cloudsave", token, body);
        return response.StatusCode;
    }

    async Task<HttpStatusCode> Status(HttpMethod method, string path, string? token)
    {
        using var response = await Send(method, path, token);
        return response.StatusCode;
    }

    Task<HttpResponseMessage> Send(HttpMethod method, string path, string? token, string? body = null)
    {
        var request = new HttpRequestMessage(method, At(path));
        // A null token leaves the header out altogether, which is a different case from a wrong
        // token.
        if (token is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        if (body is not null)
            request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        return Http.SendAsync(request);
    }
}
