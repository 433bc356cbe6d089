using Keystane;
using Keystane.UI;
using Quiverhall.Harness;
using UI.Menu;

namespace Quiverhall.Journeys.App;

public partial class MenuGallery
{
    const string Friend = "Marian Fletcher";

    /// <summary>
    /// A new archer in a language chosen before: the name sheet as it comes, refused and full; the friends of the
    /// rankings before and after one joins; a friendly battle asked for, its invitation as a friend receives it; and the
    /// game's messages, the one that the settings ask through included.
    /// </summary>
    [IsolatedTheory]
    [MemberData(nameof(Languages))]
    public void TheNameTheFriendsAndTheMessages(string language, string tag) =>
        LaunchAfterFirstLesson(
            () =>
            {
                WaitFor<MenuHud>();
                var sheet = WaitFor<ChangeNameModal>(limit: 40);
                Run(1.5f);
                Shoot(tag, "name");
                Tap("TextField");
                Type("Rob");
                Tap("confirm button");
                Run(1);
                Shoot(tag, "name-too-short");
                Assert.True(sheet.warnLabel.Owner.IsActiveInScene, $"name in {tag}: a short name says nothing");
                Tap("TextField");
                Type("Robin Hoodwinkers Longbow");
                Run(0.5f);
                Shoot(tag, "name-full");
                Assert.False(sheet.warnLabel.Owner.IsActiveInScene, $"name in {tag}: the refusal stays after the edit");
                Tap("confirm button");
                RunUntil(() => !sheet.IsVisible);
                Run(2);

                Tap("TierIcon");
                Run(1.5f);
                Tap("rankingFriends");
                Run(2);
                Tap("connect button");
                // The phone's own sheet, in the phone's language, lets the game sign in.
                Tap("Log in");
                WaitUntilGone("Log in");
                Run(1);
                Shoot(tag, "friends-thanks");
                Tap(Shown("collect"));
                Run(4);
                Shoot(tag, "friends-none");

                AddAFriend();
                Close();
                Tap("TierIcon");
                Run(1.5f);
                Tap("rankingFriends");
                Run(4);
                Shoot(tag, "friends");
                Tap(Friend);
                Run(1);
                Shoot(tag, "friend-row");
                Tap("battle button");
                Run(1.5f);
                Shoot(tag, "friendly-battle");
                Tap("sendChallenge button");
                Run(2);
                Shoot(tag, "friendly-waiting");
                NamesReadAtTheirSize(
                    Core.UI.RequireWindow<Quiverhall.Game.Entry.DrawingOpponentWindow>(),
                    tag,
                    "friendly-waiting"
                );
                MagnifierKeepsOffTheFaces(
                    Core.UI.RequireWindow<Quiverhall.Game.Entry.DrawingOpponentWindow>(),
                    tag,
                    "friendly-waiting"
                );
                // The friend, not in the game, never answers: the challenge is called off.
                Tap("cancel button");
                Run(1.5f);
                while (CanTap("ui/back button"))
                {
                    Tap("ui/back button");
                    Run(1);
                }

                Core.UI.RequireWindow<Quiverhall.Game.Leagues.AcceptInvitationHud>()
                    .Show(
                        Friend,
                        $"{Quiverhall.Game.Leagues.FriendlyBattleWindow.FriendlyMode}__0__{ORVEX.Betting.config.gameVersion}"
                    );
                Run(1.5f);
                Shoot(tag, "friendly-invitation");
                // The stake is named in the language, not by the tuning's own word.
                string invitation = Sight.Plain(
                    Core.UI.RequireWindow<Quiverhall.Game.Leagues.AcceptInvitationHud>().messageLabel.Text
                );
                Assert.Contains(Shown("friendly"), invitation);
                Tap("decline button");
                Run(1.5f);

                Tap("settingsButton");
                Run(1);
                Tap("Game services");
                Run(1);
                Shoot(tag, "message-sign-out");
                AnswersNoThenYes(tag, "message-sign-out");
                Tap(Shown("no"));
                Run(1);
                Escape();
                Run(1.5f);
                foreach (
                    var (title, text) in new[]
                    {
                        ("cantConnect", "NoInternetPopupText"),
                        ("disconnected", "opponentLeft"),
                        ("error", "differentGameVersions"),
                        ("error", "challengeDeclined"),
                        ("congratulations", "doubleOutModeUnlocked"),
                        ("saveFailedTitle", "saveFailedText"),
                    }
                )
                {
                    Core.UI.PredefinedWindows.MessageDialog.Show(title, text, ["okText"]);
                    Run(1.5f);
                    Shoot(tag, $"message-{text}");
                    Tap(Shown("okText"));
                    Run(1);
                }

                // The windows that come by themselves: the start's loading while it connects, the menu's word that the
                // connection is lost, the reward of a pre-registration, and the question whether the game may send
                // notifications, which no screen asks yet.
                var loading = Core.UI.RequireWindow<UI.Common.LoadingWindow>();
                loading.ConnectingLabel.Owner.SetActive(true);
                ShowShootAndHide(loading, tag, "loading-connecting");
                loading.ConnectingLabel.Owner.SetActive(false);
                ShowShootAndHide(Core.UI.RequireWindow<NoInternetModal>(), tag, "no-internet");
                ShowShootAndHide(
                    Core.UI.RequireWindow<Quiverhall.Game.Rewards.PreregisterRewardModal>(),
                    tag,
                    "preregister-reward"
                );
                var notifications = Core.UI.RequireWindow<NotyficationModal>();
                ShowShootAndHide(notifications, tag, "notifications", hide: () => Tap("dontAllow button"));
                Assert.False(notifications.IsVisible, $"notifications in {tag}: \"dontAllow\" left the question open");

                // The ordinary search, its faces rolling onto the opponent found, on a bow whose lesson is behind the
                // player: the match's loading follows at once.
                for (int bow = 0; bow < 3; bow++)
                    Quiverhall.Game.App.DefinedProperties.SetBowModeTutorialPassed(bow, true);
                Tap("Play");
                Run(1.5f);
                Tap("start button");
                Run(1.5f);
                Tap("play button");
                var search = WaitFor<Quiverhall.Game.Entry.DrawingOpponentWindow>();
                RunUntil(() => search.IsVisible);
                // The faces roll on until the opponent's comes in; the match's loading follows the frame where it has
                // landed, so it is pictured as it settles, the last face all but gone.
                var roulette = search.drawingAnimation;
                RunUntil(
                    () =>
                        roulette.CurrentState == Quiverhall.Game.Entry.AtlasImageScrollController.State.Stopped
                        || roulette.AnimVec
                            is { Y: Quiverhall.Game.Entry.AtlasImageScrollController.SqrAtlasSize, Z: > 0.92f },
                    limit: 10
                );
                Shoot(tag, "search");
                // The rolling faces slide in and out under the ring round the opponent's picture by design.
                faults.RemoveAll(fault => fault.StartsWith("search:") && fault.Contains("AtlasImageScrollController"));
                NamesReadAtTheirSize(search, tag, "search");
                MagnifierKeepsOffTheFaces(search, tag, "search");
                if (search.opponentFoundPanel.IsActiveInScene && search.magniferImage.IsActiveInScene)
                    faults.Add("search: the magnifier still goes round over the opponent found");
                // The arena's first match is free: the pot says so, rather than showing a pot and stakes of nothing.
                Assert.True(search.opponentFoundPanel.IsActiveInScene, $"search in {tag}: no opponent is found");
                Assert.Equal(0, Quiverhall.Game.Entry.DrawingOpponentWindow.PaidEntryFee);
                foreach (var stake in new[] { search.allBet, search.playerBet, search.opponentBet })
                    if (stake.Owner.IsActiveInScene)
                        faults.Add($"search: a free match shows a stake of \"{Sight.Plain(stake.Text)}\"");
                if (!Sees(Shown("free")))
                    faults.Add("search: a free match does not say that it is free");
                NoFaultsIn(tag);
            },
            menuTourDone: true,
            history: () => Core.Locale.SetActiveLanguage(language),
            // A phone of the language, as its players' are: the rewards' amounts are written its way.
            device: () => Devices.SpeakingThe(tag)
        );

    /// <summary>
    /// The search's magnifier goes round over the opponent's side, the left in Arabic, and over its whole round keeps
    /// off both faces, the one found or the friend's included, and off the arena's card above them.
    /// </summary>
    void MagnifierKeepsOffTheFaces(Quiverhall.Game.Entry.DrawingOpponentWindow search, string tag, string name)
    {
        if (search.magniferImage is not RectObject { IsActiveInScene: true } glass)
            return;
        var now = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(glass);
        float scale = now.Width / glass.SizeDelta.X;
        var faces = new[] { search.drawingAnimation.Owner, search.playerImage.Owner.Parent! }
            .Select(face => Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea((RectObject)face))
            .ToArray();
        float middle = Display.Width / 2f;
        foreach (var point in search.MagnifierRound)
        {
            var shift = new Vector2(point.X - glass.LocalPosition.X, point.Y - glass.LocalPosition.Y) * scale;
            var at = new Quiverhall.Engine.Area(now.X + shift.X, now.Y + shift.Y, now.Width, now.Height);
            if (Math.Sign(at.Center.X - middle) != Math.Sign(faces[0].Center.X - middle))
                faults.Add($"{name} in {tag}: the magnifier goes round at {at.Center.X:0}, on the player's side");
            if (
                search.arenaInfo.Owner is RectObject { IsActiveInScene: true } card
                && Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(card) is var arena
                && at.Max.Y > arena.Min.Y + 2
                && at.Min.Y < arena.Max.Y
                && at.Max.X > arena.Min.X
                && at.Min.X < arena.Max.X
            )
                faults.Add(
                    $"{name} in {tag}: the magnifier at {at.Center} runs into the arena's card, whose foot is at {arena.Min.Y:0}"
                );
            foreach (var face in faces)
            {
                var nearest = Vector2.Clamp(face.Center, at.Min, at.Max);
                if (Vector2.Distance(nearest, face.Center) < face.Width / 2)
                    faults.Add($"{name} in {tag}: the magnifier at {at.Center} lies over the face at {face.Center}");
            }
        }
    }

    /// <summary>The two archers' names on the search read at their own size, the long one as the short one.</summary>
    void NamesReadAtTheirSize(Quiverhall.Game.Entry.DrawingOpponentWindow search, string tag, string name)
    {
        foreach (var label in new[] { search.playerNameLabel, search.opponentNameLabel })
            if (label.Owner.IsActiveInScene && label.FontSize < label.DefaultFontSize)
                faults.Add(
                    $"{name} in {tag}: the name \"{Sight.Plain(label.Text)}\" shrinks to {label.FontSize} from {label.DefaultFontSize}"
                );
    }

    /// <summary>
    /// The first start on a new phone, in the phone's language. The welcome sends the player on as soon as it is shown,
    /// so it only fades out, and what stands once it has gone is the first lesson, which its own gallery pictures.
    /// </summary>
    [IsolatedTheory]
    [MemberData(nameof(Languages))]
    public void TheFirstStart(string language, string tag)
    {
        Devices.SetTo(tag);
        Launch();
        var welcome = WaitFor<UI.Init.InitWindow>(limit: 60);
        RunUntil(() => !welcome.Owner.IsActiveInScene, limit: 10);
        Assert.Equal(language, Core.Locale.ActiveLanguage.Name);
    }

    /// <summary>
    /// A save that cannot be read, as a torn write leaves it, stops the next start on a message in the player's language,
    /// over the start's own screen. It has no button, since the start goes no further.
    /// </summary>
    [IsolatedTheory]
    [MemberData(nameof(Languages))]
    public void TheDamagedSavesMessage(string language, string tag)
    {
        Devices.SetTo(tag);
        Launch();
        RunUntil(() => Core.States.CurrentState?.Key == "game", limit: 60);
        Assert.Equal(language, Core.Locale.ActiveLanguage.Name);
        Core.Data.SaveAllImmediately();
        Run(1);
        foreach (
            string key in Quiverhall
                .Engine.Preferences.Keys.Where(key => key.StartsWith("chunk_", StringComparison.Ordinal))
                .ToList()
        )
        {
            string saved = Quiverhall.Engine.Preferences.GetString(key);
            Quiverhall.Engine.Preferences.SetString(key, saved[..(saved.Length / 2)] + "AAAA");
        }
        Assert.True(Quiverhall.Engine.Preferences.Save());
        Relaunch(
            () =>
            {
                WaitFor<Keystane.UI.MessageDialogWindow>(limit: 60);
                Run(1.5f);
                Assert.Equal(language, Core.Locale.ActiveLanguage.Name);
                Shoot(tag, "message-saveErrorMessageNoId");
                NoFaultsIn(tag);
            },
            killed: true,
            first: () =>
            {
                // The same phone, still set to its language, which the lost save no longer says.
                Devices.SetTo(tag);
                ExpectError("Saved invalid data dump");
                TolerateError("not a valid Base-64");
                TolerateError("initialization of data container used by it failed");
                TolerateError("Saving is not possible after data has been corrupted");
            }
        );
    }

    /// <summary>
    /// The start's own messages on a phone in the language, each as the remote parameters bring it before the menu:
    /// the maintenance, the update that must be made and the one that may be.
    /// </summary>
    [IsolatedTheory]
    [MemberData(nameof(StartMessages))]
    public void TheStartsMessages(string tag, string name, string parameters, string shown)
    {
        foreach (string pair in parameters.Split(';'))
            RemoteParameters[pair.Split('=')[0]] = pair.Split('=')[1];
        Devices.SetTo(tag);
        Launch();
        WaitFor<UI.Init.AppUpdateModal>(limit: 60);
        // Once it has come in whole, as the player reads it.
        Run(1.5f);
        Assert.True(Sees(Shown(shown)), $"message-{name} in {tag}: {string.Join(" | ", Labels)}");
        Shoot(tag, $"message-{name}");
        if (name == "update-offered")
            AnswersNoThenYes(tag, $"message-{name}");
        if (name == "update-forced")
        {
            // Its one button opens the game's page in the phone's store, over the message.
            Tap(Shown("update"));
            WaitFor("Back to the game");
            Run(1);
            Shoot(tag, "message-update-forced-store");
        }
        NoFaultsIn(tag);
    }

    public static TheoryData<string, string, string, string> StartMessages()
    {
        var data = new TheoryData<string, string, string, string>();
        foreach (string tag in (string[])["en", "de", "fr", "es", "ru", "ar"])
        {
            data.Add(tag, "maintenance", "IS_MAINTENANCE=true", "weWillBeBackSoon");
            data.Add(tag, "update-forced", "ACTUAL_VERSION_ON_APPSTORE=2.0;ACTUAL_VERSION_FORCE_MIN=1.5", "update");
            data.Add(tag, "update-offered", "ACTUAL_VERSION_ON_APPSTORE=1.1", "no");
        }
        return data;
    }

    /// <summary>Shows a window as it comes by itself, takes its picture, and puts it away again.</summary>
    void ShowShootAndHide(Window window, string tag, string name, Action? hide = null)
    {
        window.Show();
        RunUntil(() => window.IsVisible);
        Run(1.5f);
        Shoot(tag, name);
        (hide ?? window.Hide)();
        Run(1);
    }

    /// <summary>A question answers as every other does: see <see cref="ReturningPlayer.AnswerFaults"/>.</summary>
    void AnswersNoThenYes(string tag, string name) =>
        faults.AddRange(AnswerFaults("yes", "no").Select(fault => $"{name} in {tag}: {fault}"));

    /// <summary>A text as the screen shows it, shaped and in reading order, to be tapped.</summary>
    static string Shown(string key) => Sight.Plain(Core.Locale.ApplyBiDi(Core.Locale.GetString(key)));

    /// <summary>Another archer on the server who has signed in to the social network, and so is the player's friend.</summary>
    void AddAFriend()
    {
        using var database = new Microsoft.Data.Sqlite.SqliteConnection(
            $"Data Source={Path.Combine(ServerFolder, "server.db")};Pooling=False"
        );
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText =
            "INSERT INTO players (id, link, name, country, social_id, trophies, best_trophies)"
            + " VALUES ('gallery-friend', 'gallery-friend', $name, 'US', 'gallery-friend', 120, 120);"
            + "INSERT OR REPLACE INTO social_users VALUES ('gallery-friend', $name);";
        command.Parameters.AddWithValue("$name", Friend);
        command.ExecuteNonQuery();
    }
}
