/*
 * Drives the test plugins from JSON: each test passes a node to Start, which configures it under
 * "testPlugins", starts the core with TestPluginsService and returns the plugins. Many answers
 * come only after some game time, so the tests attach handlers, make the call, let Run pass the
 * time and then compare what the handlers recorded in `events`. Where a plugin's effect is a log
 * line, the test compares `Logged` instead. Leaving out a Run therefore changes what a test
 * proves, since the answer would still be pending.
 */
using Keystane;
using Keystane.Plugins;
using Keystane.Plugins.Adverts;
using Keystane.Plugins.Tracking;
using Keystane.TestPlugins;
using ConsentType = Keystane.Plugins.Privacy.Privacy.ConsentType;

namespace Quiverhall.Framework.Tests.TestPlugins;

public class TestPluginsTests : FrameworkTest
{
    /// <summary>
    /// Handlers append in the order they are called, so one comparison with an expected list checks
    /// the order, the number of calls and the absence of unwanted ones.
    /// </summary>
    readonly List<string> events = [];

    /// <summary>
    /// The configured result may be a name or a number in text form: "2" ends in the cancel event.
    /// The trailing space in "fail " and "cancel " is deliberate, because LastShown adds nothing
    /// there.
    /// </summary>
    [IsolatedTheory]
    [InlineData("Success", "success TestVideo")]
    [InlineData("Fail", "fail ")]
    [InlineData("2", "cancel ")]
    public void A_video_ends_as_configured_even_when_game_time_stands_still(string result, string outcome)
    {
        // With three dollar signs only triple braces interpolate, so the single braces of the JSON
        // stay literal.
        var video = Start($$$"""{"ads": {"video": {"showVideoResult": "{{{result}}}"} } }""").Ads.Video;
        video.ShowingSuccess += _ => events.Add($"success {video.LastShown?.ProviderId}");
        video.ShowingFail += _ => events.Add($"fail {video.LastShown?.ProviderId}");
        video.ShowingCancel += _ => events.Add($"cancel {video.LastShown?.ProviderId}");
        // A zero time scale stops scaled game time, so the video can only end if its countdown
        // uses unscaled time.
        Clock.TimeScale = 0f;

        video.Show();
        // The two runs bracket the length of the video: it must still be showing after 0.15
        // seconds and be over after 0.55.
        Run(0.15f);
        Assert.True(video.IsShowing);
        Run(0.4f);

        Assert.Equal([outcome], events);
        Assert.False(video.IsShowing);
    }

    [IsolatedFact]
    public void Overlapping_banners_answer_the_latest_and_an_interstitial_closes_itself()
    {
        var ads = Start("{}").Ads;
        ads.Banner.BannerShowSuccess += events.Add;
        ads.Interstitial.InterstitialWillShow += events.Add;
        // The test makes no call to hide the interstitial, so this event can only come from the
        // interstitial closing by itself.
        ads.Interstitial.InterstitialHide += variant => events.Add($"{variant} closed");

        ads.Banner.Show("first", BannerPlacement.TopLeft);
        // The second request comes before the first is answered. Both answers then arrive, and
        // each names the banner requested last, which is why "second" is expected twice and
        // "first" not at all.
        ads.Banner.Show("second", BannerPlacement.TopLeft);
        Run(0.6f);
        ads.Interstitial.Show("break");
        Run(0.6f);

        Assert.Equal(["second", "second", "break", "break closed"], events);
    }

    [IsolatedFact]
    public void The_store_prices_sells_and_restores()
    {
        // Only "gems" has a configured price; "a" is left out so that the fallback price can be
        // checked too.
        var store = Start(
            """{"store": {"inappPrices": [{"key": "gems", "price": "4.99"}], "restoredItemsIds": ["a", "b"]}}"""
        ).Store;
        store.InitItemsSuccess += () => events.Add("ready");
        store.RestoreSuccess += () => events.Add("restored");
        // The Restored flag is the only thing in the record that tells a bought item from a
        // restored one.
        store.PurchaseSucceeded += (id, purchase) => events.Add($"{id} {purchase.Restored}");

        store.InitItems(["gems"]);
        // Each request gets its own run, so its answer is recorded before the next request starts
        // and the order of the list is fixed.
        Run(1f);
        store.PurchaseItem("gems", isConsumable: true);
        Run(1f);
        store.RestoreItems();
        Run(1f);

        // RestoreSuccess comes before the items it restores, which then follow in the order of
        // restoredItemsIds.
        Assert.Equal(["ready", "gems False", "restored", "a True", "b True"], events);
        // The configured "4.99" comes back as "$4.99". Item "a" has no entry and gets 0.99, here
        // with the currency name behind the number instead of a sign in front.
        Assert.Equal(
            ("$4.99", "0.99 USD"),
            (store.GetItemFormattedPrice("gems"), store.GetItemFormattedPriceWithName("a"))
        );
    }

    [IsolatedFact]
    public void An_outcome_is_read_when_the_answer_is_due()
    {
        var social = Start("""{"social": {"facebook": {"loginResult": "Fail"}}}""").Social;
        social.Facebook.Login();
        // The login is still pending here. The patch turns its result from Fail into Success, so
        // IsLoggedIn is true only if the result is read when the answer falls due. A patch starts
        // at the document's root, so it spells out "testPlugins", which Start otherwise adds.
        ConfigTools.ApplyPatch(
            """{"testPlugins": {"social": {"facebook": {"loginResult": "Success"}}}}""",
            permanent: false
        );
        // The last argument hears a failed check and receives the user name, so "archer" in the
        // list, without "checked", means that the check failed.
        social.Twitter.CheckTwitterFollow("archer", (_, _) => events.Add("checked"), events.Add);
        Run(0.6f);
        social.Rating.OpenRatePage(rated => events.Add($"rated {rated}"));
        Run(0.6f);

        Assert.True(social.Facebook.IsLoggedIn());
        Assert.Equal(["archer", "rated True"], events);
    }

    [IsolatedFact]
    public void Parameters_consent_and_the_player_come_from_the_document()
    {
        // The nested "group" checks that parameters are not looked up by path: "group/KEY" falls
        // back to the default "none", while the top-level "SPEED" returns "2" over its default
        // "1". A progress of 0.99 lies just below completion.
        var plugins = Start(
            """
            {"config": {"parameters": {"SPEED": "2", "group": {"KEY": "x"}}},
             "privacyConfig": {"consentsStates": [{"consentType": "Iaps", "hasConsent": true}]},
             "gameServices": {"autoLoginOnInitialization": true,
                              "achievementStates": [{"achievementId": "a", "achievementProgress": 0.99}]}}
            """
        );
        plugins.System.BackFromBackground += () => events.Add("back");
        Lifecycle.SetInBackground(true);
        Lifecycle.SetInBackground(false);
        // The sign-in is never requested by the test; it has to come from
        // autoLoginOnInitialization by the end of this run.
        Run(1.1f);

        Assert.Equal(
            ("2", "none"),
            (plugins.Config.GetParameter("SPEED", "1"), plugins.Config.GetParameter("group/KEY", "none"))
        );
        // Going through the whole enum also proves that a consent type missing from the document
        // counts as not given.
        Assert.Equal([ConsentType.Iaps], Enum.GetValues<ConsentType>().Where(plugins.Privacy.HasConsent));
        Assert.Equal(
            (true, false),
            (plugins.GameServices.IsLoggedIn(), plugins.GameServices.IsAchivementCompleted("a"))
        );
        Assert.Equal(["back"], events);
    }

    [IsolatedFact]
    public void Stopping_cancels_only_the_answers_that_are_still_pending()
    {
        ExpectError("CANCELING ");
        var store = Start("{}").Store;
        store.PurchaseSuccess += (id, _) => events.Add(id);
        store.PurchaseItem("answered", isConsumable: true);
        Run(1f);
        // No run follows before the restart, so this purchase is still unanswered when the core
        // stops.
        store.PurchaseItem("pending", isConsumable: true);

        RestartCore();
        // The first purchase was answered within one second, so a pending answer that survived the
        // restart would show up in this run.
        Run(1f);

        Assert.Equal(["answered"], events);
        // A single failure entry means that the purchase already answered is not reported as
        // cancelled as well.
        Assert.Single(Logged, entry => entry.IsFailure);
    }

    [IsolatedTheory]
    [InlineData("Success", true)]
    [InlineData("Fail", false)]
    public void The_game_services_account_names_the_cloud_save_only_while_signed_in(string login, bool signsIn)
    {
        // The replaced value "3" reappears at the end of ServiceIdentifier, "game_services_3".
        Catalog.Replace("Core/BuildDefines/platformInfo", () => "3");
        Start($$$"""{"gameServices": {"playerUniqueId": "archer-7", "loginResult": "{{{login}}}"}}""");
        var account = new DataPointProvider.GameServicesDataPointAliasingService(new() { key = "GameServices" });
        account.LoginSucceeded += () => events.Add("in");
        account.LoginFailed += () => events.Add("refused");
        account.LoggedOut += () => events.Add("out");

        // The configured playerUniqueId is not exposed before a login.
        Assert.Null(account.UniqueIdentifier);
        // Nothing runs between this call and the next check, so the login has to answer within the
        // call.
        account.Login(ok => events.Add($"login {ok}"));
        // A refused login leaves the identifier null. After a successful one it is a fixed text
        // that differs from the configured "archer-7".
        Assert.Equal(signsIn ? "7c8e210563c6098663d21c2fe0cca2f8" : null, account.UniqueIdentifier);
        account.Logout(() => events.Add("logout done"));

        // Here the account's event comes before the callback of the call, both at login and at
        // logout. Logging out after a refused login still raises LoggedOut and runs its callback.
        Assert.Equal([signsIn ? "in" : "refused", $"login {signsIn}", "out", "logout done"], events);
        Assert.Null(account.UniqueIdentifier);
        Assert.Equal("game_services_3", account.ServiceIdentifier);
    }

    [IsolatedFact]
    public void Messages_mail_and_reminders_answer_as_configured_and_reach_only_the_log()
    {
        var plugins = Start("""{"social": {"sms": {"isAvailable": true, "showComposerResult": true}}}""");
        var social = plugins.Social;
        social.Mail.ShowComposer("a@b.c", "Duel", "Come", isHtml: false);
        // WhatsApp has no configuration and reports itself unavailable, yet the message is still
        // logged: SendMessage does not depend on IsAvailable.
        social.Whatsapp.SendMessage("hi");
        plugins.LocalNotification.ScheduleNotification("chest", new DateTime(2027, 1, 1), new() { ["id"] = "7" });

        Assert.Equal(
            (true, true, false),
            (social.Sms.IsAvailable(), social.Sms.ShowComposer(["friend"], "Come"), social.Whatsapp.IsAvailable())
        );
        // The date is interpolated rather than written out, so that its format follows the culture
        // of the machine. The prefixes filter out other log lines.
        Assert.Equal(
            [
                "Show Mail composer. Address: a@b.c, Subject: Duel, Text: Come, HTML: False",
                "Send WhatsApp message: hi",
                $"Schedule local notification 'chest' at date {new DateTime(2027, 1, 1)} with 1 parameters",
            ],
            Logged
                .Select(entry => entry.Message)
                .Where(text =>
                    text.StartsWith("Show Mail") || text.StartsWith("Send Whats") || text.StartsWith("Schedule")
                )
        );
    }

    [IsolatedFact]
    public void Analytics_answer_fixed_values_and_only_reach_the_log()
    {
        var tracking = Start("{}").Tracking;
        // Remembers how many lines the start has logged, so that the comparison below can skip
        // them.
        int firstLine = Logged.Count();

        tracking.LogGAEvent(["duel", "won"], 2.5f);
        tracking.LogGAProgressionEvent(GameAnalyticsProgressionStatus.Complete, "meadow", "1", "", 30);
        tracking.UpdateExponeaParameters(new() { ["level"] = 3, ["league"] = null });
        tracking.LogExponeaEvent("chest_opened", new() { ["chest"] = "wooden" });

        // The two getters write to the log as well, so they have to run before the log is
        // compared, and in this order, to supply its last two lines.
        Assert.Equal(("0.99", 0), (tracking.GetExponeaInappBaseCost("gems_1"), tracking.GetExponeaSessionNumber()));
        Assert.Equal(
            [
                "Log Game Analytics Event 'duel:won' With value '2.5'",
                "Log Game Analytics Progression Event, status: Complete, progression1: meadow, progression2: 1, "
                    + "progression3: , score: 30",
                "Plugins Tracking Update Exponea Parameters:\nlevel:3\nleague:\n",
                "Plugins Tracking Log Exponea Event 'chest_opened' with parameters:\nchest:wooden\n",
                "Plugins Tracking Get Exponea Inapp 'gems_1' base cost",
                "Plugins Tracking Get Exponea Session Number",
            ],
            Logged.Skip(firstLine).Select(entry => entry.Message)
        );
    }

    [IsolatedFact]
    public void Follows_invitations_and_friend_requests_end_as_configured_for_the_handlers_of_that_moment()
    {
        // There is no result for the follow check or the app request, and both end in failure.
        // Even isFollowed set to true does not make the check succeed.
        var plugins = Start(
            """
            {"social": {"twitter": {"isFollowed": true, "followResult": "Success"},
                        "facebook": {"inviteResult": "Success"}},
             "pushNotification": {"pushToken": "t0", "notifications": [{"text": "Your chest is ready"}]}}
            """
        );
        var (twitter, facebook) = (plugins.Social.Twitter, plugins.Social.Facebook);
        twitter.FollowSuccess += user => events.Add($"followed {user}");
        twitter.FollowCheckFail += user => events.Add($"check failed {user}");

        twitter.Follow("archers", user => events.Add($"follow callback {user}"), null);
        twitter.CheckTwitterFollow("archers", (_, _) => events.Add("check callback"), _ => events.Add("check fail"));
        facebook.Invite("Duel", "Come", "link");
        facebook.AppRequest("Gift", null, null, null, null, 1, (_, _) => events.Add("never"));
        // These handlers are attached after the calls but before the answers fall due, and they
        // are still heard: an event reaches whoever listens when the answer comes.
        facebook.InviteSuccess += () => events.Add("invited");
        facebook.AppRequestFail += () => events.Add("request failed");
        Run(0.6f);

        // The order between separate requests is not part of the check, so the events are sorted
        // first. The order within one request is checked below.
        Assert.Equal(
            [
                "check fail",
                "check failed archers",
                "follow callback archers",
                "followed archers",
                "invited",
                "request failed",
            ],
            events.Order(StringComparer.Ordinal)
        );
        // A request's own callback comes before the event of its channel.
        Assert.True(events.IndexOf("follow callback archers") < events.IndexOf("followed archers"));
        Assert.True(events.IndexOf("check fail") < events.IndexOf("check failed archers"));
        Assert.Equal(
            ("t0", "Your chest is ready"),
            (plugins.PushNotification.PushToken, Assert.Single(plugins.PushNotification.Notifications).text)
        );
    }

    [IsolatedFact]
    public void A_login_hands_over_the_configured_access_token()
    {
        var facebook = Start(
            """
            {"social": {"facebook": {"loginResult": "Success", "loginResultData": {"accessToken": {
              "tokenString": "T0K", "userId": "42", "expirationTime": "2027-03-01T12:00:00",
              "permissions": ["public_profile", "user_friends"]}}}}}
            """
        ).Social.Facebook;
        Keystane.Plugins.Social.FacebookAccessToken? token = null;
        // The token is taken from the event's argument and stays null if the login never succeeds,
        // which makes the comparison fail.
        facebook.LoginSuccess += result => token = result.accessToken;

        facebook.Login();
        Run(0.6f);

        // The permissions are joined into one text because a tuple would compare two collections
        // by reference, not by content.
        Assert.Equal(
            ("T0K", "42", new DateTime(2027, 3, 1, 12, 0, 0), "public_profile user_friends"),
            (token?.TokenString, token?.UserId, token?.ExpirationTime, string.Join(' ', token?.Permissions ?? []))
        );
    }

    [IsolatedFact]
    public void A_promotional_icon_shown_twice_stays_until_hidden_twice()
    {
        var icons = Start("{}").Ads.InteractiveIcons;
        icons.IconsShown += variant => events.Add($"shown {variant}");
        icons.IconsHidden += variant => events.Add($"hidden {variant}");

        icons.Show("menu");
        icons.Show("menu");
        icons.Hide("menu");
        // Read between the two hides, since the later calls change the state.
        bool afterOneHide = icons.IsShown;
        // Hiding "shop", which was never shown, still raises the hidden event.
        icons.Hide("shop");
        icons.Hide("menu");

        Assert.Equal((true, false, true), (afterOneHide, icons.IsShown, icons.IsAvailable()));
        Assert.Equal(["shown menu", "shown menu", "hidden menu", "hidden shop", "hidden menu"], events);
    }

    [IsolatedFact]
    public void An_icon_place_in_a_scene_becomes_a_promotional_icon()
    {
        Start("{}");
        ExpectError("has to be placed in a window");
        var place = new SceneObject("icon place");
        // Adding the component to an object outside a scene creates no icon yet. That happens only
        // once the object is in the active scene and a step has run.
        place.Add<Keystane.Advertisements.InteractiveIconInitializer>();
        Assert.Null(place.Get<Keystane.TestPlugins.Adverts.CoreUIInteractiveIcon>());

        Scenes.Active.Add(place);
        Step();

        Assert.NotNull(place.Get<Keystane.TestPlugins.Adverts.CoreUIInteractiveIcon>());
    }

    /// <summary>
    /// Expects a complete JSON object as text; "{}" leaves the plugins at their defaults. The
    /// configuration is set before the core starts, so that it is there when the plugins are
    /// created.
    /// </summary>
    IPluginsService Start(string node)
    {
        Configure($$"""{"testPlugins": {{node}} }""");
        StartCore(typeof(TestPluginsService));
        return Core.Plugins;
    }
}
