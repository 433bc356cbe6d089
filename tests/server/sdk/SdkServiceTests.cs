/*
 * Tests the plain HTTP endpoints around the game: consent, reward codes, profiles, reports, social
 * users and fixed pages. Requests go through the helpers of ServerTest, and answers are read as
 * Reply values by field name. Signed requests carry an MD5 over a key and the Hour that is also
 * sent as t. Where an answer must be remembered, the test calls Crash before asking again.
 */
using System.Net;
using System.Xml.Linq;

namespace Quiverhall.Server.Tests;

public class SdkServiceTests : ServerTest
{
    const string Hour = "2026-3-7-9";

    [Fact]
    public async Task RemembersConsentKindByKind()
    {
        // Joins the two fields in one string, so each check covers both whether to ask and which
        // kinds are granted.
        async Task<string> Standing()
        {
            Reply standing = (await Get("/rest/consent/user/required/app/user"))["obj"];
            return $"{standing["askForConsent"]} {standing["userActiveGivenTypes"]}";
        }
        // The form is the source of the id for consent type 3, which the later answer refuses by
        // that id.
        var form = XElement.Parse(await Http.GetStringAsync(At("/rest/consent/getxml?formType=single&consentType=3")));
        string adverts = Assert.Single(form.Descendants("id")).Value;

        Assert.Equal("true []", await Standing());
        await SaveConsent(
            """{"userID":"user","appID":"app","consentIDs":[],"notAgreed":[],"acceptedPrivacyPolicy":true}"""
        );
        // Nothing was refused, so all four kinds are given. After the refusal of the adverts id,
        // kind 3 drops out and [0,1,2] remains.
        Assert.Equal("false [0,1,2,3]", await Standing());
        await SaveConsent(
            $$"""{"userID":"user","appID":"app","consentIDs":[],"notAgreed":["{{adverts}}"],"acceptedPrivacyPolicy":true}"""
        );
        // A consentIDs that is no list is turned down and must leave the previous answer in place,
        // which the check after Crash confirms.
        Assert.Equal(
            HttpStatusCode.BadRequest,
            await SaveConsent("""{"userID":"user","appID":"app","consentIDs":7}""")
        );
        Crash();
        Assert.Equal("false [0,1,2]", await Standing());
    }

    [Fact]
    public async Task ACodePaysOnceAndRefusalsSayWhy()
    {
        // The code sent and the code signed are separate parameters, so a test can make them
        // disagree.
        Task<Reply> Redeem(string code, string signedAs) =>
            Get(
                $"/CodeRewards/Rewards/send?code={Uri.EscapeDataString(code)}&t={Hour}&r={Md5($"{Keys.RedeemKey}_{signedAs}_{Hour}")}"
            );

        Assert.Equal("AUTHORIZATION_FAILED", (await Redeem("BULLSEYE", "FLETCHER"))["Error"].Text);
        // WRONG_CODE instead of AUTHORIZATION_FAILED means that the signature was accepted: a
        // character outside ASCII is signed as "?".
        Assert.Equal("WRONG_CODE", (await Redeem("é&", "?&"))["Error"].Text);
        Assert.Equal("CAMPAIGN_DISABLED", (await Redeem("OPENINGDAY", "OPENINGDAY"))["Error"].Text);
        // The refused attempt above did not use up the code. It pays in lower case and then counts
        // as used in upper case, so case does not matter.
        Assert.Equal(500, (await Redeem("bullseye", "bullseye"))["Rewards/coins"].Number);
        Crash();
        Assert.Equal("CODE_USED", (await Redeem("BULLSEYE", "BULLSEYE"))["Error"].Text);
    }

    [Fact]
    public async Task AProfileIsReadBackByItsId()
    {
        string signature = $"?t={Hour}&r={Md5($"{Keys.RedeemKey}_{Hour}")}";

        Reply written = await Post("/TwirlorbProfiles/Profile/write" + signature, ("contents", "a & b"));
        (string, string) id = ("datapoint", written["datapoint"].Text);

        // A successful write has no Success field at all, so its absence is what gets checked; a
        // refused read has one that is false.
        Assert.False(written["Success"].Exists);
        Assert.Equal("a & b", (await Post("/TwirlorbProfiles/Profile/read" + signature, id))["contents"].Text);
        Assert.False((await Post("/TwirlorbProfiles/Profile/read?t=1&r=2", id))["Success"].Flag);
    }

    [Fact]
    public async Task AcknowledgesReports()
    {
        Assert.True((await Post("/bulk", new StringContent("""{"commands":[{}]}""")))["success"].Flag);
        Assert.False((await Post("/bulk", new StringContent("[")))["success"].Flag);
        await Http.GetStringAsync(At("/trackcp/clicked?r=&User=&From="));

        // The malformed body "[" is answered with false and left out of Reports. The tracking call
        // is kept with its query, empty values included.
        Assert.Equal(["""/bulk {"commands":[{}]}""", "/trackcp/clicked ?r=&User=&From="], Reports);
    }

    [Fact]
    public async Task SocialUsersAreFriendsOfEachOther()
    {
        await Post("/social/users", ("id", "1"), ("name", "Robin"));
        await Post("/social/users", ("id", "2"), ("name", "Marian"));

        // Robin posts again because the first post came before Marian existed. The answer lists
        // Marian and leaves out Robin.
        Reply friends = await Post("/social/users", ("id", "1"), ("name", "Robin"));

        Assert.Equal("""[{"id":"2","name":"Marian"}]""", friends["data"].ToString());
    }

    [Theory]
    [InlineData("/rest/health", """{"status":true}""")]
    [InlineData("/geo/me", """{"country":"US"}""")]
    [InlineData("/?formType=multi&appID=app&userID=user", "/rest/consent/saveuser")]
    [InlineData("/sdk/pages/privacy", "<h1>")]
    [InlineData("/sdk/pages/terms", "<h1>")]
    [InlineData("/sdk/pages/support", "<h1>")]
    [InlineData("/sdk/crosspromo.json", "\"DEFAULT\"")]
    public async Task ServesFixedAnswers(string address, string expected) =>
        Assert.Contains(expected, await Http.GetStringAsync(At(address)));

    async Task<HttpStatusCode> SaveConsent(string answer)
    {
        HttpContent body = FormOf([("data", answer)]);
        // The body stays form-encoded under a content type that does not say so, and the service
        // has to read it all the same.
        body.Headers.ContentType = new("application/vnd.custom-type");
        // Returns the status instead of throwing on a failure, so a test can expect BadRequest.
        return (await Http.PostAsync(At("/rest/consent/saveuser"), body)).StatusCode;
    }
}
