using Keystane.Plugins;
using Keystane.Plugins.Social;

namespace Quiverhall.ServiceClient.Tests;

public sealed class SocialTests : OnlineTest
{
    const string Consent =
        """{"testPlugins": {"privacyConfig": {"consentsStates": [{"consentType": "Multiplayer", "hasConsent": true}]}}}""";

    public SocialTests() => Configure("""{"testPlugins": {"social": {"facebook": {"loginResult": "Success"}}}}""");

    [IsolatedFact]
    public void ALoginBringsNameFriendsAndPictureAndALogoutTakesThemAway()
    {
        Configure(Consent);
        Connect();
        OtherDevice marian = Join();
        // The lambda runs in the other device's copy of the program, so the profile and client it
        // touches are marian's, not this player's.
        marian.Do(static _ =>
        {
            PlayerProfile.facebookId = "marian";
            Client.Instance.UpdateUserDataRequest();
        });
        RunUntil(() => marian.Ask(static player => player.IsReady));
        string guestName = PlayerProfile.myNickname;
        IFacebook facebook = AnswerGraphRequests();

        facebook.Login();
        RunUntil(() => PlayerProfile.facebookAvatar is not null && Queue.IsEmpty());
        // The nickname keeps the first word and the initial of the last: "Robin of the Hood" gives
        // "Robin H".
        Assert.Equal(("Robin H", "Robin of the Hood"), (PlayerProfile.myNickname, PlayerProfile.realName));
        // Both ids have to be signed up before the friends' scores are fetched, or marian would
        // not count as a friend.
        JoinSocialNetwork(PlayerProfile.facebookId, "marian");
        GetRankingsArgs friends = Fetch<GetRankingsArgs>(done => ORVEXRequests.GetFriendsHighscores(done, "trophies"));
        Assert.Contains(friends.rankings ?? [], row => row.id == marian.PublicId);

        facebook.Logout();
        RunUntil(() => !PlayerProfile.isLoggedInToFacebook);

        Assert.Equal(
            (guestName, "", null),
            (PlayerProfile.myNickname, PlayerProfile.realName, PlayerProfile.facebookAvatar)
        );
        Assert.Equal(0, Client.Instance.fbHandler.friendsArray?.Length);
    }

    [IsolatedFact]
    public void WithoutConsentALoginLinksNothing()
    {
        Connect();
        IFacebook facebook = AnswerGraphRequests();

        facebook.Login();
        RunUntil(facebook.IsLoggedIn);
        // Gives a wrongly started link time to show itself before the check that nothing was sent.
        Run(1);

        Assert.Equal((false, 0), (PlayerProfile.isLoggedInToFacebook, Sent(URL.SetPlayerData)));
    }

    /// <summary>Signs the ids up on the server's social network, which alone makes friends of those who have joined it.</summary>
    void JoinSocialNetwork(params string[] socialIds)
    {
        HttpTransfer[] joins =
        [
            .. socialIds.Select(id =>
                Http.Post(
                    "https://services.quiverhall.invalid/social/users",
                    new HttpForm().Add("id", id).Add("name", id)
                )
            ),
        ];
        RunUntil(() => joins.All(join => join.IsDone));
        Assert.All(joins, join => Assert.True(join.Succeeded, join.Error));
    }

    /// <summary>
    /// Wraps from the inside out: Facebook, then the Social that returns it, then the Plugins that
    /// return that Social. Calls not answered here, such as Login, still reach the test plug-in.
    /// </summary>
    static IFacebook AnswerGraphRequests()
    {
        IPluginsService plugins = Core.Plugins;
        IFacebook facebook = StandIn.For(
            plugins.Social.Facebook,
            (_, args) =>
            {
                // Graph requests are known by their arguments, a path and a callback, not by the
                // method's name.
                if (args is not [string path, Action<string?, object?> done])
                    return StandIn.PassOn;
                done(
                    null,
                    PlainJson.Parse(
                        path == "me/friends"
                            ? """{"data":[{"id":"marian"},{"id":"tuck"}]}"""
                            : """{"name":"Robin of the Hood"}"""
                    )
                );
                // Null is an answer of its own here; only PassOn would call the real method as
                // well.
                return null;
            }
        );
        // A proxy sees a property read as a call to its getter, hence the "get_" names.
        ISocial social = StandIn.For(
            plugins.Social,
            (member, _) => member == "get_Facebook" ? facebook : StandIn.PassOn
        );
        StandIn.PutInCore(
            nameof(Core.Plugins),
            StandIn.For(plugins, (member, _) => member == "get_Social" ? social : StandIn.PassOn)
        );
        return facebook;
    }
}
