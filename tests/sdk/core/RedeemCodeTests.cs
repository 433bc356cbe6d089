/*
 * Checks the redeeming of reward codes and the storing of profiles against the local server, from
 * the request to the event that ends it. Handlers turn the outcomes into lines of one list, and
 * the tests compare that list with the expected one, so the order of events counts as well as
 * their content. Parameters are filled in before the SDK starts; a later change needs a refresh to
 * reach it.
 */
using Quiverhall.Phone;
using Quiverhall.Server;

namespace FWSDK.Tests;

public sealed class RedeemCodeTests : SdkCoreTest
{
    readonly List<string> heard = [];

    public RedeemCodeTests()
    {
        // The SDK signs with its local key, so this must hold the key the server expects; the
        // forged case overwrites it before starting.
        Local["PM_REWARD_SIGNING_KEY"] = ServiceKeys.Shipped.RedeemKey;
        PluginManager.GetRewardSuccessEvent += (name, amount) => heard.Add($"{name} {amount}");
        PluginManager.FailToGetRewardEvent += code => heard.Add(code);
    }

    /// <summary>
    /// Returns at the first new line, be it a payment or a refusal, which keeps the outcomes of
    /// successive codes in order.
    /// </summary>
    void Redeem(string code)
    {
        int before = heard.Count;
        PluginManager.GetRewardForCode(code);
        RunUntil(() => heard.Count > before);
    }

    [IsolatedFact]
    public void AValidCodePaysOnceAndEveryRefusalSaysWhy()
    {
        // Turns off the failure popup, so that the closing check on Sheets can hold after four
        // refusals.
        Remote["PM_REWARD_SHOW_FAIL"] = "FALSE";
        StartServer();
        StartSdk();

        // Five codes give six lines: the first BULLSEYE pays coins and gems, its repeat is
        // CODE_USED. The last code holds characters with a meaning in addresses and forms, and
        // must still come back as a plain WRONG_CODE.
        foreach (string code in (string[])["BULLSEYE", "BULLSEYE", "NOSUCHCODE", "OPENINGDAY", "a&b=c#d"])
            Redeem(code);

        Assert.Equal(["coins 500", "gems 25", "CODE_USED", "WRONG_CODE", "CAMPAIGN_DISABLED", "WRONG_CODE"], heard);
        Assert.False(Sheets.IsOpen);
    }

    [IsolatedFact]
    public void ACodeTypedIntoThePromptIsRedeemedAndADeclinedPromptAsksNothing()
    {
        StartServer();
        StartSdk();
        // The journal is compared by difference, so prompts noted earlier do not matter.
        int asked = Journal.Of("dialog.prompt").Count;

        PluginManager.GetRewardForCode();
        RunUntil(() => Sheets.IsOpen);
        Assert.Equal("Redeem Code", Sheets.Top?.Title);
        Assert.Single(Sheets.Top?.Parts.OfType<SheetField>() ?? []).Text = "BULLSEYE";
        Sheets.Top?.Press("OK");
        RunUntil(() => heard.Count == 2);

        PluginManager.GetRewardForCode();
        RunUntil(() => Sheets.IsOpen);
        Sheets.Top?.Press("NO");
        // A declined prompt raises no event to wait for, so a fixed second gives an unwanted
        // request time to show itself.
        Run(1f);

        Assert.Equal(["coins 500", "gems 25"], heard);
        Assert.Equal(asked + 2, Journal.Of("dialog.prompt").Count);
        Assert.False(Sheets.IsOpen);
    }

    [IsolatedFact]
    public void AForgedSignatureAndADeadServerFailWithAPopup()
    {
        Local["PM_REWARD_SIGNING_KEY"] = "not-the-key";
        StartServer();
        StartSdk();
        Redeem("FLETCHER");
        // The event may come before the popup is on screen, hence the extra half second.
        Run(0.5f);
        Assert.True(Sheets.IsOpen);

        Server.Stop();
        Redeem("FLETCHER");

        Assert.Equal(["AUTHORIZATION_FAILED", "SERVICE_NOT_WORK"], heard);
    }

    [IsolatedFact]
    public void AProfileIsStoredUnderAnIdAndReadBackOnlyByItAndOnlyWhenSigned()
    {
        PMRewardForCode.SendProfileSuccessEvent += id => heard.Add("stored " + id);
        PMRewardForCode.GetProfileSuccessEvent += profile => heard.Add("read " + profile);
        PMRewardForCode.FailToSendProfileEvent += code => heard.Add("not stored " + code);
        PMRewardForCode.FailToGetProfileEvent += code => heard.Add("not read " + code);
        StartServer();
        StartSdk();

        // Quotes and an ampersand show that the text survives the way there and back unchanged.
        const string profile = "{\"level\":7,\"bow\":\"yew & ash\"}";
        PMRewardForCode.SendProfile(profile);
        RunUntil(() => heard.Count == 1);
        string id = heard[0]["stored ".Length..];
        PMRewardForCode.GetProfile(id);
        PMRewardForCode.GetProfile(id + "x");
        RunUntil(() => heard.Count == 3);
        // The key is read from the remote parameters, so the refresh has to come before the next
        // SendProfile.
        Remote["PM_SEND_PRO_PRIVKEY"] = "not-the-key";
        PluginManager.RefreshConfig(Remote);
        PMRewardForCode.SendProfile(profile);
        RunUntil(() => heard.Count == 4);

        // The first line is left out because it holds an id known just at run time.
        Assert.Equal(["read " + profile, "not read WRONG_CODE", "not stored AUTHORIZATION_FAILED"], heard[1..]);
    }

    [IsolatedTheory]
    [InlineData("""{"Success":null}""", "WWW ERROR")]
    [InlineData("""{"Success":"yes"}""", "WWW ERROR")]
    [InlineData("""{"Success":true,"Success":true,"Rewards":{"coins":5},"contents":"p"}""", "WWW ERROR")]
    [InlineData("""{"Success":true,"Rewards":[5]}""", "UNDEFINED ERROR")]
    [InlineData("""{"Success":false,"Error":7}""", "7")]
    [InlineData("[true]", "WWW ERROR")]
    [InlineData("""{"Success":tr""", "WWW ERROR")]
    public void AReplyThatCannotBeReadIsAnAnswerAndNeverAnError(string reply, string profileFailure)
    {
        PMRewardForCode.FailToSendProfileEvent += code => heard.Add("not stored " + code);
        PMRewardForCode.FailToGetProfileEvent += code => heard.Add("not read " + code);
        Remote["PM_REWARD_SHOW_FAIL"] = "FALSE";
        Remote["PM_REWARD_URL"] = SdkAddresses.Host + "/static/reward";
        Remote["PM_SEND_PRO_URL"] = SdkAddresses.Host + "/static/profile";
        Remote["PM_GET_PRO_URL"] = SdkAddresses.Host + "/static/profile";
        // The server looks documents up by their path below "/static/", so one unreadable reply
        // serves the redemption and both profile requests. Redemption reports SERVICE_NOT_WORK
        // whatever the reply, while profiles pass on the given failure, such as the number 7 as
        // "7".
        Documents["reward/send"] = Documents["profile"] = reply;
        ExpectError("ERROR while parsing application");
        StartServer();
        StartSdk();

        Redeem("BULLSEYE");
        PMRewardForCode.SendProfile("{}");
        RunUntil(() => heard.Count == 2);
        PMRewardForCode.GetProfile("1");
        RunUntil(() => heard.Count == 3);

        Assert.Equal(["SERVICE_NOT_WORK", "not stored " + profileFailure, "not read " + profileFailure], heard);
    }
}
