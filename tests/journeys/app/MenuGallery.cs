using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Harness;
using UI.Menu;

namespace Quiverhall.Journeys.App;

/// <summary>
/// The menu's pages and windows in a language chosen in the settings, each saved as a screenshot named after the
/// language, and each checked for texts that were left untranslated keys.
/// </summary>
public partial class MenuGallery : ReturningPlayer
{
    /// <summary>The game's languages by their English names, with their tags.</summary>
    public static TheoryData<string, string> Languages =>
        new()
        {
            { "English", "en" },
            { "German", "de" },
            { "French", "fr" },
            { "Spanish", "es" },
            { "Russian", "ru" },
            { "Arabic", "ar" },
        };

    [IsolatedTheory]
    [InlineData("English", "en")]
    [InlineData("Deutsch", "de")]
    [InlineData("Français", "fr")]
    [InlineData("Español", "es")]
    [InlineData("Русский", "ru")]
    [InlineData("\uFE94\uFEF4\uFE91\uFEAE\uFECC\uFEDF\uFE8D", "ar")] // as drawn: shaped, in visual order
    public void EveryPageAndWindow(string language, string tag) =>
        LaunchAfterFirstLesson(
            () =>
            {
                var menu = WaitFor<MenuHud>();
                NameTheArcher();
                Run(3);
                ChooseLanguage(language);

                Shoot(tag, "home");
                FreeRewardsStandInTheMiddle(tag, "home");
                CrownChestBubbleStandsOverItsChest(tag);
                // An achievement reached: its notice comes and goes, and the bar's button then counts the reward that
                // waits, its badge clear of the coins beside it.
                Core.Require<Quiverhall.Game.Progression.AchievementsController>().UpdateCoinsSpentOnUpgrade(500);
                Run(1);
                Shoot(tag, "home-achievement-notice");
                // The notice slides over the top bar for a moment, as a phone's own notices do.
                LetItLieOver("home-achievement-notice", "/AchievementNotification/");
                Run(6);
                Shoot(tag, "home-achievement");
                Assert.True(
                    Scenes
                        .FindAll<Quiverhall.Game.Progression.AchievementRewardsCount>()
                        .Any(count => count.panel.IsActiveInScene && count.countLabel.Text == "1"),
                    $"home-achievement in {tag}: the achievements button counts no reward"
                );
                var chests = Core.Require<Chests.ChestsController>();
                chests.TryAddChestAfterWinning(0);
                // A chest won in a match is seen as it drops into its slot; this one is put there directly.
                foreach (var slot in chests.ChestSlots.Value.Where(slot => !slot.IsEmpty))
                    slot.IsSeen = true;
                ((UI.Menu.Play.PlayPage)menu.GetPlayPage()!).InitializeSlots();
                Run(1);
                Shoot(tag, "home-chest");
                Tap("Chest slot 1");
                Run(1.5f);
                Shoot(tag, "chest-unlock");
                Tap("startUnlock button");
                Run(1);
                Shoot(tag, "chest-unlocking");
                // While it unlocks, the time left stands in for the whole unlock time, whose chip goes.
                Assert.False(
                    Sees(Core.Locale.GetString("unlockTime")),
                    $"chest-unlocking in {tag}: {string.Join(" | ", Labels)}"
                );
                Close();
                Run(1);
                Shoot(tag, "home-chest-unlocking");
                Tap("TierIcon");
                Run(1.5f);
                Shoot(tag, "leagues");
                BonusesReadAsTheLanguageWritesThem(tag);
                foreach (string ranking in (string[])["rankingWorld", "rankingCountry", "rankingFriends"])
                {
                    Tap(ranking);
                    Run(2);
                    Shoot(tag, $"leagues-{ranking}");
                    // The friends' list is empty until the player connects.
                    if (ranking != "rankingFriends")
                        PlacesReadAsArabicWritesThem(tag, $"leagues-{ranking}");
                }
                RowsLineUpWithTheTabs(tag);
                // At its end the list shows its last row whole, clear of the player's own row pinned below it.
                Tap("rankingWorld");
                Run(2);
                Wheel("Ranking", -200);
                Run(2);
                Shoot(tag, "leagues-rankingWorld-end");
                Close();
                RankingClimbs(tag);
                Tap("playerAvatar");
                Run(1.5f);
                Shoot(tag, "profile");
                string profileFound = Core
                    .UI.GetWindow<Quiverhall.Game.Leagues.PlayerProfileWindow>()!
                    .cardsFoundLabel.Text;
                Tap("changeAvatar");
                Run(1.5f);
                Shoot(tag, "avatars");
                Close();
                // Scrolled to its foot: the bow turning in its panel, its parts below it.
                Wheel("partsFound", -12);
                Run(1.5f);
                Shoot(tag, "profile-bows");
                Close();
                // Before the event is open, its button shows the event's locked card among the game modes.
                Tap("Skill shot button");
                Run(1.5f);
                WaitFor<Quiverhall.Game.Entry.GameModeSelectHud>(limit: 3);
                Shoot(tag, "skill-shot");
                // The locked card says what opens it.
                Assert.True(Sees("skillShotLockedHint"), $"skill-shot in {tag}: no hint");
                // Its play button, which would do nothing, cannot be pressed.
                var locked = Scenes
                    .FindAll<Quiverhall.Game.Entry.GameModeInfoTab>()
                    .Single(card => card.Row?.NameLocaleKey == Quiverhall.Game.Entry.GameModeInfo.Skillshot);
                Assert.DoesNotContain(
                    new Glance().Find("start button"),
                    sight => sight.IsTappable && sight.Item?.IsWithin(locked.Owner) == true
                );
                Close();
                Open(tag, "achievements", "achievements");
                Tap("Play");
                Run(1.5f);
                Shoot(tag, "modes");
                Tap("start button");
                Run(1.5f);
                Shoot(tag, "arenas");
                // The bow that the arena is played with is named under its picture.
                Assert.True(Sees("LongBowFull"), $"arenas in {tag}: the bow has no name");
                Tap("chests/GoldenChest button");
                Run(1.5f);
                Shoot(tag, "arena-chests");
                // What the first and the last chest hold, each in a bubble over its chest that keeps the page's margins.
                foreach (string chest in (string[])["WoodenChest", "LegendaryChest"])
                {
                    Tap($"chests/{chest} button", within: "ArenaChestsInfo");
                    Run(1);
                    Shoot(tag, $"arena-chests-{chest}");
                    // The bubble takes the place of the card of coins and wins, which fades beneath it: it hides none of the
                    // window's lines.
                    BubbleStandsOverItsChest(tag, chest);
                }
                Close();
                // A number keeps its sign in front in every language, right to left included.
                Assert.Contains(Labels, label => SignedNumber().IsMatch(label));
                Assert.DoesNotContain(Labels, label => SignAfterNumber().IsMatch(label));
                Close();
                Tap("Free rewards button");
                Run(1.5f);
                Shoot(tag, "free-rewards");
                // The free chest, opened, ends on the summary of its cards; the home page's button then counts down
                // to the next one beside its name.
                Tap("Free chest");
                OpenTheChestTo(tag, "chest-summary");
                Close();
                Run(1);
                Shoot(tag, "home-free-chest-waiting");
                FreeRewardsStandInTheMiddle(tag, "home-free-chest-waiting");
                // The home page's button no longer names the chest that now waits.
                string freeChest = Core.Locale.GetString(
                    Chests.ChestsConfig.Instance.GetChest(Chests.ChestsConfig.Instance.FreeChestName)!.LocaleKey
                );
                Assert.DoesNotContain(Sight.Plain(Core.Locale.ApplyBiDi(freeChest)), Read("Free rewards button"));

                Tap("shopTab");
                Run(1.5f);
                Shoot(tag, "shop");
                for (int page = 2; page <= 4; page++)
                {
                    Wheel("Shop list", -6);
                    Run(1);
                    Shoot(tag, $"shop-{page}");
                }

                Tap("partsTab");
                Run(1.5f);
                Shoot(tag, "parts");
                NoTextCutAtTheFootOfTheBowsPage("parts");
                // The profile counts the parts found as the bow page does.
                string pageFound = UI.Parts.DartsPage.Current!.foundPartsLabel.Text;
                Assert.True(
                    Numbers(profileFound).Order().SequenceEqual(Numbers(pageFound).Order()),
                    $"parts in {tag}: the profile says \"{profileFound}\" where the bow page says \"{pageFound}\""
                );
                Open(tag, "Bow attributes", "bow-attributes");
                Tap("ComponentButton", within: "Equipped slot 0");
                Run(1.5f);
                Shoot(tag, "part-info");
                NoTextCutAtTheFootOfTheBowsPage("part-info");
                // The lifted card's panel hides none of the page's texts: its actions stand on the bow's picture.
                var bowPage = UI.Parts.DartsPage.Current!;
                var lifted = (RectObject)bowPage.selectedPanel.animationTransform.Children[0];
                foreach (
                    string text in Proof.TextsUnder(
                        Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(lifted),
                        bowPage.Owner,
                        bowPage.selectedPanel.Owner
                    )
                )
                    faults.Add($"part-info: the lifted card's panel lies over {text}");
                Tap("partInfo button");
                Run(1.5f);
                Shoot(tag, "part-window");
                Close();
                // The lifted card goes back to its slot as the page scrolls on.
                Wheel("Training info", -12);
                Run(1);
                Shoot(tag, "parts-collection");

                Tap("challengesTab");
                Run(1.5f);
                Shoot(tag, "challenges");
                Open(tag, "What is a challenge", "challenge-info");
                Tap("homeTab");
                Run(1.5f);
                Assert.Equal(MenuHud.PlayPageIndex, menu.PageScroll.CurrentPage);

                Tap("settingsButton");
                Run(1);
                Shoot(tag, "settings");
                SwitchesReadAtOneSize(tag);
                Tap("languageSetting");
                Run(1);
                Shoot(tag, "languages");
                // The list marks the language that the texts are in, and that one alone.
                var marked = Scenes
                    .FindAll<UI.Settings.LocaleButton>()
                    .Where(row => row.currentMark is { IsActiveInScene: true })
                    .Select(row => row.language)
                    .ToList();
                Assert.Equal([Core.Locale.ActiveLanguage.Name], marked);
                Escape();
                Run(1);
                Escape();
                Run(1);
                Escape();
                Run(1);
                Shoot(tag, "leave");
                AnswersNoThenYes(tag, "leave");
                Assert.True(shrunkTexts.Count == 0, $"Texts shrink to fit in {tag}:\n{string.Join("\n", shrunkTexts)}");
                NoFaultsIn(tag);
            },
            menuTourDone: true,
            history: () =>
            {
                Core.Store.AddCurrency("coins", 2400);
                Core.Store.AddCurrency("gems", 120);
            },
            device: () => Devices.SpeakingThe(tag)
        );

    /// <summary>A player with the trophies of the second arena, whose lesson of the short bow is still to come.</summary>
    [IsolatedTheory]
    [InlineData("English", "en")]
    [InlineData("Deutsch", "de")]
    [InlineData("Français", "fr")]
    [InlineData("Español", "es")]
    [InlineData("Русский", "ru")]
    [InlineData("\uFE94\uFEF4\uFE91\uFEAE\uFECC\uFEDF\uFE8D", "ar")]
    public void TheSecondArenaBeforeItsLesson(string language, string tag) =>
        LaunchAfterFirstLesson(
            () =>
            {
                WaitFor<MenuHud>();
                NameTheArcher();
                WaitFor("New arena!");
                Run(1.5f);
                Tap("ui/close button");
                Run(1.5f);
                Close();
                ChooseLanguage(language);
                Shoot(tag, "second-arena-home");
                // With trophies the player stands amid the country's ranking: scrolled on past the player's entry,
                // the pinned row waits below the list, over none of its rows.
                Tap("TierIcon");
                Run(1.5f);
                Tap("rankingCountry");
                Run(2);
                Wheel("Ranking", -200);
                Run(2);
                Shoot(tag, "second-arena-rankingCountry-end");
                Close();
                Tap("Play");
                Run(1.5f);
                Tap("start button");
                Run(1.5f);
                Shoot(tag, "second-arena-card");
                // The next arena is locked: dimmed behind its chains, its lock and what it takes to open it. It waits
                // on the side where reading goes on, the left in Arabic.
                float onwards = Quiverhall.Engine.Ui.Layouts.RightToLeft ? 1 : -1;
                Drag(Display.Size / 2, Display.Size / 2 + new Vector2(onwards * 500, 0), 0.6f);
                Run(2);
                Shoot(tag, "third-arena-locked");
                NoFaultsIn(tag);
            },
            menuTourDone: true,
            history: () => BookTrophies(ServerFolder, 150),
            device: () => Devices.SpeakingThe(tag)
        );

    /// <summary>
    /// A player back from the first lesson, its reward still to collect, in a language chosen before: the reward and
    /// every step of the menu's tour, its hand on the screen at each, and the summary of the chest that the tour opens.
    /// </summary>
    [IsolatedTheory]
    [MemberData(nameof(Languages))]
    public void EveryStepOfTheTour(string language, string tag) =>
        LaunchAfterFirstLesson(
            () =>
            {
                WaitFor<MenuHud>();
                WaitFor<Quiverhall.Game.Tutorial.TutorialRewardWindow>(limit: 40);
                Run(1);
                Shoot(tag, "tour-reward");
                Tap("Collect");
                var tour = Quiverhall.Game.Tutorial.TutorialConfig.Instance;
                int finished = tour.GetMenuStepIndex(
                    Quiverhall.Game.Tutorial.DefinedTutorialSteps.TutorialMenuFinished
                );
                var pointer = WaitFor<Quiverhall.Game.Tutorial.ForceClickHud>();
                string? upgradedCount = null;
                for (int tap = 0; tap < 30 && DefinedProperties.TutorialMenuSteps.Value < finished; tap++)
                {
                    Run(3);
                    if (Core.UI.GetWindow<UI.Chests.OpenChestModal>() is { IsVisible: true })
                    {
                        OpenTheChestTo(tag, "tour-chest-summary");
                        continue;
                    }
                    // A screen that plays on its own, such as the upgrade's, waits for its own button.
                    if (!pointer.IsVisible && CanTap("continue button"))
                    {
                        Shoot(tag, $"tour-{DefinedProperties.TutorialMenuSteps.Value:00}-own");
                        if (Core.UI.GetWindow<UI.Parts.ComponentUpgradeModal>() is { IsVisible: true } upgrade)
                            upgradedCount = upgrade.componentCountLabel?.Text;
                        Tap("continue button");
                        continue;
                    }
                    RunUntil(() => pointer.IsVisible, limit: 30);
                    Run(1.5f);
                    string step = tour.CurrentMenuStep.ID;
                    Shoot(tag, $"tour-{DefinedProperties.TutorialMenuSteps.Value:00}-{step}");
                    // The upgrade ends on the cards that the next level needs, as the part's window then counts them.
                    if (
                        upgradedCount is not null
                        && Core.UI.GetWindow<UI.Parts.ComponentInfoWindow>() is { IsVisible: true } info
                    )
                    {
                        string counted = info.componentInfo.componentButton!.nextLevelLabel.Text;
                        if (counted != upgradedCount)
                            faults.Add(
                                $"tour {step}: the upgrade ended on {upgradedCount}, the part's window counts {counted}"
                            );
                        upgradedCount = null;
                    }
                    LookAtTheHand(pointer, step);
                    Vector3 hole = Core.UI.Camera.WorldToScreen(pointer.hole.HolePosition);
                    Tap(new Vector2(hole.X, hole.Y));
                    Run(1.5f);
                }
                Assert.True(
                    DefinedProperties.TutorialMenuPassed.Value,
                    $"The tour stopped at {tour.CurrentMenuStep.ID}: " + string.Join(" | ", Labels)
                );
                // Back home, the tour's last hand points at the Play button.
                Run(3);
                if (pointer.IsVisible)
                {
                    Shoot(tag, "tour-end");
                    LookAtTheHand(pointer, "the end");
                }
                faults.RemoveAll(fault =>
                    Known.Any(known => fault.StartsWith(known.Screen) && fault.Contains(known.Fault))
                );
                NoFaultsIn(tag);
            },
            history: () =>
            {
                var tour = Quiverhall.Game.Tutorial.TutorialConfig.Instance;
                var reward = tour.GetTutorialRewards(tour.FirstBowMode)!;
                DefinedProperties.ShowTutorialReward.Value = true;
                Core.Store.AddCurrency("coins", reward.coinsValue);
                Core.Store.AddCurrency("gems", reward.gemsValue);
                Core.Locale.SetActiveLanguage(language);
            },
            device: () => Devices.SpeakingThe(tag)
        );

    /// <summary>The weekly event's announcement on the way into the menu: its cards and their top prizes.</summary>
    [IsolatedTheory]
    [MemberData(nameof(Languages))]
    public void TheEventAnnounced(string language, string tag)
    {
        RemoteParameters["SPECIAL_CHALLENGES"] = "GoldenHourChallenge-2026/1/5/0-96-168";
        LaunchAfterFirstLesson(
            () =>
            {
                WaitFor<MenuHud>();
                Run(3);
                if (CanTap("confirm button"))
                    Tap("confirm button");
                WaitFor<Quiverhall.Game.Challenges.SpecialChallengeWindow>();
                Run(1.5f);
                Shoot(tag, "event-announced");
                // On to the event itself: its card on the events page, its window, its bows, and the event joined.
                Tap("showMe button");
                Run(2);
                Shoot(tag, "event-page");
                Tap("Special challenge");
                var join = WaitFor<Quiverhall.Game.Challenges.JoinChallengeWindow>();
                Run(1.5f);
                Shoot(tag, "event-join");
                // One window for the whole loadout, as a player has: a row's bow, drawn once by a camera that then
                // moves on to the next row, stays in its picture.
                using (Screenshots.Held())
                {
                    Tap(Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea((RectObject)join.joinBtn.Owner).Center);
                    var loadout = WaitFor<Quiverhall.Game.Challenges.ItemsRequirmentHud>();
                    Run(3);
                    LetTheBowsDraw();
                    Shoot(tag, "event-bows");
                    BowsAreDrawn(loadout, "event-bows");
                    // The rarities asked for are a part of the whole loadout that the button below counts, which the
                    // demand names first: "at least 3 Rare" is no answer to "0 of 12 bows".
                    int loadoutSize = Numbers(loadout.acceptButtonLabel.Text).Max();
                    if (!Numbers(loadout.requiredRarityLabel.Text).Contains(loadoutSize))
                        faults.Add(
                            $"event-bows: \"{loadout.requiredRarityLabel.Text}\" names not the {loadoutSize} bows that \"{loadout.acceptButtonLabel.Text}\" counts"
                        );
                    Wheel("Loadout list", -6);
                    Run(1);
                    LetTheBowsDraw();
                    Shoot(tag, "event-bows-2");
                    BowsAreDrawn(loadout, "event-bows-2");
                    // A bow's info button opens the parts of its set just below its row, which the back key closes;
                    // the rows' bows stay drawn behind it.
                    Tap("ui/info button", within: "RequiredItemInfo");
                    WaitFor<Quiverhall.Game.Challenges.ItemComponentsInfoWindow>();
                    Run(1.5f);
                    LetTheBowsDraw();
                    Shoot(tag, "event-bow-parts");
                    BowsAreDrawn(loadout, "event-bow-parts");
                }
                var parts = WaitFor<Quiverhall.Game.Challenges.ItemComponentsInfoWindow>();
                // The parts hang over the rows below the bow's, as a bubble does, until the next tap.
                LetItLieOver("event-bow-parts", "/ItemComponentsInfoWindow/");
                Escape();
                Run(1);
                Assert.False(parts.IsVisible, $"event-bow-parts in {tag}: the back key left the parts open");
                Escape();
                Run(1.5f);
                Shoot(tag, "event-joined");
                // Its milestones come in the order that its bar fills, which is the reading direction.
                var milestones = Scenes
                    .FindAll<Quiverhall.Game.Challenges.ChallengeRewardMarker>()
                    .Where(marker => marker.Owner.IsActiveInScene)
                    .OrderBy(marker => marker.Wins)
                    .Select(marker => Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea((RectObject)marker.Owner).Center.X)
                    .ToList();
                Assert.True(milestones.Count > 1, $"event-joined in {tag}: the bar shows no milestones");
                // Each says at how many wins it is paid.
                foreach (
                    var marker in Scenes
                        .FindAll<Quiverhall.Game.Challenges.ChallengeRewardMarker>()
                        .Where(marker => marker.Owner.IsActiveInScene)
                )
                    if (
                        marker.winsLabel is not { } wins
                        || !wins.Owner.IsActiveInScene
                        || !Numbers(wins.Text).SequenceEqual([marker.Wins])
                    )
                        faults.Add($"event-joined: the milestone at {marker.Wins} wins does not say so");
                bool onwards = Quiverhall.Engine.Ui.Layouts.RightToLeft
                    ? milestones.SequenceEqual(milestones.OrderDescending())
                    : milestones.SequenceEqual(milestones.Order());
                if (!onwards)
                    faults.Add($"event-joined: the milestones at {string.Join(", ", milestones)} run against the bar");
                faults.RemoveAll(fault =>
                    Known.Any(known => fault.StartsWith(known.Screen) && fault.Contains(known.Fault))
                );
                NoFaultsIn(tag);
            },
            menuTourDone: true,
            history: () => Core.Locale.SetActiveLanguage(language),
            device: () => Devices.SpeakingThe(tag)
        );
    }

    /// <summary>What the checks find on the tour and the event's announcement that is known and not yet mended, and why.</summary>
    static readonly (string Screen, string Fault, string Why)[] Known =
    [
        (
            "tour TutorialAttributesInfoClose",
            "on the dimmed menu",
            "The close button stands in the window's top corner, under the bow tabs: above it the hand hides a dimmed "
                + "tab's name, below it the bow's power, to its left the title, and to its right it leaves the screen."
        ),
        (
            "tour TutorialUpgradeConfirm",
            "on the dimmed menu",
            "The upgrade button stands in the window's bottom corner: above it the hand hides the part's pills, beside "
                + "it the price, and below it the dimmed filter tab's name, the least of them."
        ),
        (
            "event-bow-parts",
            "units high, under the smallest type",
            "the loadout's parts popup draws the parts cards smaller than the bow page does, so that a long kind such "
                + "as \"Stabilisateur\" falls a little under 30 units"
        ),
    ];

    /// <summary>
    /// Back from a league match that lifted the player up the week's list: the list climbs from the place before to the
    /// place now, which its row reads at the end.
    /// </summary>
    void RankingClimbs(string tag)
    {
        var leagues = Core.Require<Keystane.Networking.CachedLeagueListModule>();
        RunUntil(() => leagues.PlayerRanking is not null, limit: 30);
        int before = leagues.PlayerRanking!.rank;
        // The points of a league match won, booked by the service as after a match; the menu then asks for the list
        // that follows it, which shows what the win did to the week's places.
        ORVEX.Client.Instance.AddLeaguePointsRequest(40, null);
        leagues.StartSynchronization();
        leagues.RefreshLeagueList();
        RunUntil(() => !leagues.IsSynchronizing, limit: 30);
        int now = leagues.PlayerRanking!.rank;
        Assert.True(now < before, $"ranking-climbed in {tag}: the win took the player from {before} to {now}");
        var hud = Core.UI.RequireWindow<Quiverhall.Game.Leagues.TierPositionChangeHud>();
        Assert.True(hud.TryShow(), $"ranking-climbed in {tag}: no climb to show");
        RunUntil(() => hud.IsVisible);
        // Pictured at rest: while it climbs, the list runs under the player's row and past its own edges by design.
        RunUntil(() => hud.scrollRect.Vertical, limit: 20);
        Run(0.5f);
        Shoot(tag, "ranking-climbed");
        string place = Sight.Plain(hud.userPanel.positionLabel.Text);
        if (!Numbers(place).SequenceEqual([now]))
            faults.Add($"ranking-climbed: the player's row ends at \"{place}\", not at {now}");
        Tap("continue button");
        RunUntil(() => !hud.IsVisible, limit: 10);
    }

    /// <summary>The tour's hand stays on the screen, hides no text and points where a tap goes through.</summary>
    void LookAtTheHand(Quiverhall.Game.Tutorial.ForceClickHud pointer, string step)
    {
        if (!pointer.handImage.IsActiveInScene)
            return;
        var hand = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea((RectObject)pointer.handImage.Children[0]);
        // The hand's picture has clear corners: its middle stays on the screen.
        var inset = hand.Size * 0.2f;
        if (
            hand.X + inset.X < 0
            || hand.Y + inset.Y < 0
            || hand.Max.X - inset.X > Display.Width
            || hand.Max.Y - inset.Y > Display.Height
        )
            faults.Add($"tour {step}: the hand at {hand} leaves the screen");
        // It hides no text, the control's own included: the player reads what the step points at.
        var palm = new Quiverhall.Engine.Area(
            hand.X + inset.X,
            hand.Y + inset.Y,
            hand.Width - 2 * inset.X,
            hand.Height - 2 * inset.Y
        );
        var pointed = pointer.Target!;
        var window = pointed.GetInParents<Keystane.UI.Window>()?.Owner ?? pointed;
        foreach (string text in Proof.TextsUnder(palm, window))
            faults.Add($"tour {step}: the hand lies over {text}");
        // Nor a name on the menu dimmed behind the window, as a tab's, which the dimmer leaves readable.
        foreach (
            var text in Quiverhall
                .Game.Tutorial.ForceClickHud.TextsAround(window)
                .Where(text => !text.Owner.IsWithin(window))
        )
        {
            if (
                text is not { Enabled: true, Text.Length: > 0, Alpha: > 0 }
                || text.Owner is not RectObject { IsActiveInScene: true } rect
                || Quiverhall.Game.Tutorial.ForceClickHud.LettersOf(text, rect) is not { } letters
            )
                continue;
            var from = Vector2.Max(letters.Min, palm.Min);
            var to = Vector2.Min(letters.Max, palm.Max);
            if (
                to.X > from.X
                && to.Y > from.Y
                && (to.X - from.X) * (to.Y - from.Y) > 0.15f * letters.Width * letters.Height
            )
                faults.Add($"tour {step}: the hand lies over \"{text.Text}\" on the dimmed menu ({rect.Path})");
        }
        // Nor the icon of a control without a name, which is all that a tab of the bar shows until it is chosen.
        bool named = pointed
            .GetAllInChildren<Quiverhall.Engine.Ui.TextBlock>()
            .Exists(text => text is { Enabled: true, Text.Length: > 0, Alpha: > 0 } && text.Owner.IsActiveInScene);
        foreach (
            var icon in pointed
                .GetAllInChildren<Quiverhall.Engine.Ui.Picture>()
                .Where(icon =>
                    !named && icon.Sprite is not (null or Quiverhall.Engine.Ui.ShapeSprite) && icon.Alpha > 0
                )
        )
        {
            var area = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea((RectObject)icon.Owner);
            var from = Vector2.Max(area.Min, palm.Min);
            var to = Vector2.Min(area.Max, palm.Max);
            if (to.X > from.X && to.Y > from.Y && (to.X - from.X) * (to.Y - from.Y) > 0.25f * area.Width * area.Height)
                faults.Add($"tour {step}: the hand lies over the icon {icon.Owner.Path}");
        }
        // Nor another button, as the close button of the window behind, at which it would seem to point.
        foreach (var button in pointer.OtherButtons(pointed))
        {
            var area = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(button);
            var from = Vector2.Max(area.Min, palm.Min);
            var to = Vector2.Min(area.Max, palm.Max);
            if (to.X > from.X && to.Y > from.Y && (to.X - from.X) * (to.Y - from.Y) > 0.15f * area.Width * area.Height)
                faults.Add($"tour {step}: the hand lies over the button {button.Path}");
        }
        // What the step explains lies bright in the dimmer: the control, and the card that the control's panel lifts.
        var explained = new List<RectObject>();
        if (pointed is RectObject control)
            explained.Add(control);
        if (pointed.GetInParents<UI.Parts.ComponentSelectedPanel>() is { HeldButton.Owner: RectObject card })
            explained.Add(card);
        foreach (var item in explained)
        {
            var area = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(item);
            var margin = area.Size * 0.1f;
            Vector2[] corners =
            [
                area.Min + margin,
                area.Max - margin,
                new(area.Min.X + margin.X, area.Max.Y - margin.Y),
                new(area.Max.X - margin.X, area.Min.Y + margin.Y),
            ];
            if (!corners.All(pointer.hole.Lights))
                faults.Add($"tour {step}: {item.Name} lies dimmed, beyond the light at {area}");
        }
        // Its fingertip lands where a tap goes through to the control that the step explains.
        var tip = pointer.handImage.Subtree().OfType<RectObject>().First(item => item.Name == "Fingertip");
        var touch = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(tip).Center;
        if (pointer.hole.Catches(touch))
            faults.Add($"tour {step}: the hand's fingertip at {touch} points beside its control");
    }

    /// <summary>Taps through an opening chest, and looks at the summary of its cards before going on.</summary>
    void OpenTheChestTo(string tag, string name)
    {
        var opening = WaitFor<UI.Chests.OpenChestModal>();
        Run(1);
        for (int tap = 0; tap < 40 && opening.State != UI.Chests.AnimationState.Ended; tap++)
        {
            if (opening.State == UI.Chests.AnimationState.ShowCards && CanTap("continue button"))
            {
                Run(1.5f);
                Shoot(tag, name);
                SummaryFillsItsRoom(opening, name);
                // The summary reads as the language does: its first card, the coins, stands where reading starts.
                var cards = opening.cardGridDisplay.Cards.Where(card => card.Owner.IsActiveInScene).ToList();
                if (cards.Count > 1)
                {
                    float first = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(cards[0].Rect).Center.X;
                    float second = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(cards[1].Rect).Center.X;
                    if (Quiverhall.Engine.Ui.Layouts.RightToLeft ? first < second : first > second)
                        faults.Add($"{name}: the first card stands at the end of its row for the reading direction");
                }
                Tap("continue button");
            }
            else
                Tap(Display.Size / 2);
            Run(opening.State == UI.Chests.AnimationState.Ready ? 2 : 1.2f);
        }
        Assert.Equal(UI.Chests.AnimationState.Ended, opening.State);
        Run(1);
    }

    /// <summary>The numbers in a text, in any language's digits.</summary>
    static List<int> Numbers(string text) =>
        [
            .. Digits()
                .Matches(text)
                .Select(number =>
                    number.Value.Aggregate(0, (sum, digit) => sum * 10 + (int)char.GetNumericValue(digit))
                ),
        ];

    [System.Text.RegularExpressions.GeneratedRegex(@"\d+")]
    private static partial System.Text.RegularExpressions.Regex Digits();

    [System.Text.RegularExpressions.GeneratedRegex(@"^0+ ?[smh]$")]
    private static partial System.Text.RegularExpressions.Regex NoTime();

    [System.Text.RegularExpressions.GeneratedRegex(@"^[+-]\d+$")]
    private static partial System.Text.RegularExpressions.Regex SignedNumber();

    [System.Text.RegularExpressions.GeneratedRegex(@"^\d+[+-]$")]
    private static partial System.Text.RegularExpressions.Regex SignAfterNumber();

    void Open(string tag, string control, string name)
    {
        Tap(control);
        Run(1.5f);
        Shoot(tag, name);
        Close();
    }

    // By the window's own back or close button where it has one, else by the back key.
    void Close()
    {
        if (CanTap("ui/back button"))
            Tap("ui/back button");
        else if (CanTap("ui/close button"))
            Tap("ui/close button");
        else
            Escape();
        Run(1);
        if (CanTap("no button"))
        {
            Tap("no button");
            Run(1);
        }
    }

    void Shoot(string tag, string name)
    {
        Screenshot($"menu-{tag}-{name}");
        var raw = Labels.Where(LooksLikeAKey).ToList();
        Assert.True(raw.Count == 0, $"{name} in {tag} shows raw keys: {string.Join(", ", raw)}");
        var shrunk = new Glance()
            .Labels.Where(sight => sight.Item?.Get<Keystane.UI.Label>() is { } label && IsShrunk(label))
            .Select(sight => sight.Item!.Get<Keystane.UI.Label>()!)
            .Select(label =>
                $"{Sight.Plain(label.Text)} ({label.FontSize} in {label.Rect.Size.X:0} x {label.Rect.Size.Y:0})"
            )
            .ToList();
        if (shrunk.Count > 0)
            shrunkTexts.Add($"{name}: {string.Join(", ", shrunk.Distinct())}");
        // A time of nothing, such as "Unlocks in 0s" beside the button that starts it, tells the player nothing.
        faults.AddRange(
            Labels
                .Where(label => NoTime().IsMatch(label))
                .Select(label => $"{name}: \"{label}\" shows a time of nothing")
        );
        faults.AddRange(Proof.OfTheScreen().Select(fault => $"{name}: {fault}"));
        faults.AddRange(Proof.IconsCovered().Select(fault => $"{name}: {fault}"));
        faults.AddRange(BreathingPastTheMargins().Select(fault => $"{name}: {fault}"));
        if (Translation.EnglishLeftIn(Labels) is { Count: > 0 } english)
            faults.Add($"{name}: untranslated in {tag}: {string.Join(" | ", english)}");
    }

    /// <summary>
    /// The settings' switches write their states at one size, clear of the knob: none shrinks to squeeze in beside it,
    /// up against the capsule's round end, nor runs up to its rim.
    /// </summary>
    void SwitchesReadAtOneSize(string tag)
    {
        const float KnobRoom = 16;
        var settings = Core.UI.RequireWindow<UI.Settings.SettingsWindow>();
        using var coverage = Quiverhall.Engine.Ui.Coverage.Take();
        foreach (
            var (status, knob) in (ValueTuple<Keystane.UI.Label, Quiverhall.Engine.Ui.Picture>[])
                [
                    (settings.soundStatusLabel, settings.soundFrameRightImage),
                    (settings.musicStatusLabel, settings.musicFrameRightImage),
                    (settings.rankingStatusLabel, settings.rankingFrameRightImage),
                    (settings.facebookStatusLabel, settings.facebookFrameRightImage),
                    (settings.gameServicesStatusLabel, settings.gameServicesFrameRightImage),
                ]
        )
        {
            string shown = Sight.Plain(status.Text);
            if (status.FontSize < status.DefaultFontSize)
                faults.Add(
                    $"settings in {tag}: the switch's \"{shown}\" shrinks to {status.FontSize} from {status.DefaultFontSize}"
                );
            if (!status.Owner.IsActiveInScene || coverage.InkOf(status) is not { } letters)
                continue;
            var rim = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea((RectObject)knob.Owner);
            float room = Math.Max(rim.Min.X - letters.Max.X, letters.Min.X - rim.Max.X);
            if (room < KnobRoom)
                faults.Add($"settings in {tag}: the switch's \"{shown}\" comes within {room:0} units of its knob");
        }
    }

    /// <summary>
    /// The home page's free rewards button holds its name and its time together in the middle of its face, above its
    /// lip, whether the name takes one line or two.
    /// </summary>
    void FreeRewardsStandInTheMiddle(string tag, string name)
    {
        const float Off = 12;
        var button = Scenes
            .FindAll<Quiverhall.Game.Rewards.FreeRewardsPageButton>()
            .Single(item => item.Owner.IsActiveInScene);
        using var coverage = Quiverhall.Engine.Ui.Coverage.Take();
        if (coverage.InkOf(button.nameLabel) is not { } title || coverage.InkOf(button.timeLeftLabel) is not { } time)
            return;
        var face = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea((RectObject)button.Owner);
        float middle = (face.Min.Y + Quiverhall.Content.Shapes.Lip + face.Max.Y) / 2;
        float words = (Math.Min(title.Min.Y, time.Min.Y) + Math.Max(title.Max.Y, time.Max.Y)) / 2;
        if (Math.Abs(words - middle) > Off)
            faults.Add(
                $"{name} in {tag}: the free rewards' name and time stand {words - middle:0} units from the middle of the button"
            );
    }

    /// <summary>
    /// Every row of the loadout that stands whole in its list shows its bow: its picture is not one flat colour, as an
    /// empty or a lost render texture is.
    /// </summary>
    void BowsAreDrawn(Quiverhall.Game.Challenges.ItemsRequirmentHud loadout, string shot)
    {
        var frame = Quiverhall.Engine.Ui.Texture.Decode(Screenshots.Capture(new System.Drawing.Size(540, 960)))!;
        float scale = (float)frame.Width / Display.Width;
        var list = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea((RectObject)loadout.scroll.Owner);
        int looked = 0;
        foreach (var row in Scenes.FindAll<Quiverhall.Game.Challenges.RequiredItemInfo>())
        {
            if (!row.Owner.IsActiveInScene)
                continue;
            var picture = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea((RectObject)row.ItemImage.Owner);
            if (picture.Min.Y < list.Min.Y || picture.Max.Y > list.Max.Y)
                continue;
            looked++;
            // Inside its rim and lip, where the slab under an empty picture is one colour.
            var inner = new Quiverhall.Engine.Area(picture.Min + picture.Size * 0.15f, picture.Size * 0.7f);
            var pixels = new List<Quiverhall.Engine.Color>();
            for (int y = (int)(inner.Min.Y * scale); y < (int)(inner.Max.Y * scale); y++)
            for (int x = (int)(inner.Min.X * scale); x < (int)(inner.Max.X * scale); x++)
                pixels.Add(frame.GetPixel(x, y));
            if (pixels.Count == 0)
            {
                faults.Add($"{shot}: the bow of \"{Sight.Plain(row.itemNameLabel.Text)}\" has no room at {picture}");
                continue;
            }
            var ground = pixels
                .GroupBy(pixel => (MathF.Round(pixel.R * 32), MathF.Round(pixel.G * 32), MathF.Round(pixel.B * 32)))
                .MaxBy(group => group.Count())!
                .First();
            int differing = pixels.Count(pixel =>
                Math.Abs(pixel.R - ground.R) + Math.Abs(pixel.G - ground.G) + Math.Abs(pixel.B - ground.B) > 0.1f
            );
            int all = pixels.Count;
            if (differing < 0.03f * all)
                faults.Add(
                    $"{shot}: the bow of \"{Sight.Plain(row.itemNameLabel.Text)}\" is an empty picture ({differing} of {all} pixels drawn)"
                );
        }
        if (looked == 0)
            faults.Add($"{shot}: no row of the loadout stands whole in its list");
    }

    /// <summary>
    /// Forgives a shot what an element meant to lie over the screen for a moment, as a bubble or a notice, covers of the
    /// elements beneath it; what covers the element itself is still a fault.
    /// </summary>
    void LetItLieOver(string shot, string over) =>
        faults.RemoveAll(fault =>
            fault.StartsWith($"{shot}: ", StringComparison.Ordinal)
            && (
                fault.Split(" covered by ") is [string covered, string by]
                    && !covered.Contains(over)
                    && by.Contains(over)
                || fault.StartsWith($"{shot}: The controls ", StringComparison.Ordinal)
                    && fault.EndsWith(" overlap", StringComparison.Ordinal)
                    && fault.Contains(over)
            )
        );

    /// <summary>
    /// The bubble of what an arena's chest holds stays inside the window's frame, whichever chest it is over, and points
    /// at that chest.
    /// </summary>
    void BubbleStandsOverItsChest(string tag, string chest)
    {
        var info = Core.UI.RequireWindow<UI.Menu.ArenaChestsInfo>().chestInfo;
        if (!info.Owner.IsActiveInScene)
        {
            faults.Add($"arena-chests-{chest} in {tag}: no bubble says what the chest holds");
            return;
        }
        var window = Core.UI.RequireWindow<UI.Menu.ArenaChestsInfo>();
        var area = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(info.AnimationTransform ?? info.Rect);
        var frame = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(window.frame);
        if (area.Min.X < frame.Min.X + 8 || area.Max.X > frame.Max.X - 8)
            faults.Add(
                $"arena-chests-{chest} in {tag}: the chest's bubble spans {area.Min.X:0}..{area.Max.X:0}, past its frame's rim at {frame.Min.X:0}..{frame.Max.X:0}"
            );
        // Its tick points at the chest that was tapped, in either reading direction.
        float tick = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(window.chestInfoTick).Center.X;
        var tapped = new Glance()
            .Find($"chests/{chest} button")
            .First(sight => sight.Item?.IsWithin(window.Owner) == true);
        if (tick < tapped.Area.Min.X || tick > tapped.Area.Max.X)
            faults.Add(
                $"arena-chests-{chest} in {tag}: the bubble's tick at {tick:0} points beside its chest at {tapped.Area.Min.X:0}..{tapped.Area.Max.X:0}"
            );
    }

    /// <summary>
    /// A tap on the crown chest before its wins are in shows what it holds, over the chest itself rather than over the
    /// league's name at the top of the page; the next tap puts it away.
    /// </summary>
    void CrownChestBubbleStandsOverItsChest(string tag)
    {
        var page = (UI.Menu.Play.PlayPage)WaitFor<MenuHud>().GetPlayPage()!;
        var chest = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea((RectObject)page.crownUIChestSlot.Owner);
        Tap(chest.Center);
        Run(1);
        Shoot(tag, "home-crown-chest-contents");
        var bubble = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea((RectObject)page.chestInfo.Owner);
        if (!page.chestInfo.Owner.IsActiveInScene)
            faults.Add("home-crown-chest-contents: a tap on the crown chest showed nothing");
        else if (!bubble.Overlaps(chest) || bubble.X < 0 || bubble.Max.X > Display.Width)
            faults.Add(
                $"home-crown-chest-contents: the contents at {bubble} stand away from the crown chest at {chest}"
            );
        Tap(chest.Center);
        Run(1);
        if (page.chestInfo.Owner.IsActiveInScene)
            faults.Add("home-crown-chest-contents: a second tap on the chest left its contents up");
    }

    /// <summary>Arabic writes a place as its bare number; the point after it is a mark of the Latin-script languages.</summary>
    void PlacesReadAsArabicWritesThem(string tag, string name)
    {
        if (tag != "ar")
            return;
        var places = Scenes
            .FindAll<Quiverhall.Game.Leagues.LeaderboardsPanel>()
            .Where(row => row.positionLabel.Owner.IsActiveInScene && row.positionLabel.Text.Length > 0)
            .Select(row => row.positionLabel.Text)
            .ToList();
        Assert.True(places.Count > 0, $"{name} in {tag}: no row shows its place");
        foreach (string place in places.Where(place => place.Contains('.')))
            faults.Add($"{name}: the place \"{place}\" keeps a point");
    }

    /// <summary>The ranking's rows stand as wide as the row of tabs above them, edge to edge.</summary>
    void RowsLineUpWithTheTabs(string tag)
    {
        var tabs = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(
            (RectObject)new Glance().Find("rankingWorld tab").First().Item!.Parent!
        );
        foreach (var row in Scenes.FindAll<Quiverhall.Game.Leagues.LeaderboardsPanel>())
        {
            if (row.toDisableWhenInactive is not RectObject slab || !slab.IsActiveInScene)
                continue;
            var area = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(slab);
            if (Math.Abs(area.Min.X - tabs.Min.X) > 2 || Math.Abs(area.Max.X - tabs.Max.X) > 2)
                faults.Add(
                    $"leagues in {tag}: a row spans {area.Min.X:0}..{area.Max.X:0}, the tabs {tabs.Min.X:0}..{tabs.Max.X:0}"
                );
        }
    }

    /// <summary>
    /// What spans the page between its side margins and breathes to draw the eye, as the Play button does, and at its
    /// fullest swells out of the margins, past the cards above and below it.
    /// </summary>
    static IEnumerable<string> BreathingPastTheMargins()
    {
        const float Margin = Quiverhall.Content.Metrics.Margin - 2;
        foreach (var pulse in Scenes.FindAll<UI.Controls.ScaleAnimation>())
        {
            if (!pulse.IsActiveAndEnabled || pulse.animationTransform is not RectObject item || !item.IsActiveInScene)
                continue;
            var rest = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(item);
            // Scaled from its rest, whatever size it shows at this moment.
            float now = item.LocalScale.X == 0 ? 1 : item.LocalScale.X;
            float half = rest.Width / now * pulse.endScale.X / 2;
            bool spansThePage = rest.Width / now > 0.8f * (Display.Width - 2 * Margin);
            bool insideAtRest =
                rest.Center.X - rest.Width / now / 2 >= Margin
                && rest.Center.X + rest.Width / now / 2 <= Display.Width - Margin;
            if (!spansThePage)
                continue;
            if (insideAtRest && (rest.Center.X - half < Margin || rest.Center.X + half > Display.Width - Margin))
                yield return $"{item.Path} swells to {2 * half:0} units wide, out of the page's margins";
        }
    }

    readonly List<string> faults = [];

    // The tier cards were filled before the language was chosen: their bonuses are written as the chosen one writes
    // a percentage all the same.
    void BonusesReadAsTheLanguageWritesThem(string tag)
    {
        foreach (var card in Scenes.FindAll<Quiverhall.Game.Leagues.TierInfo>())
            if (card.Owner.IsActiveInScene && card.tierData is { Bonus: > 0 } tier)
                if (card.cardsBonusLabel.Text != Quiverhall.Game.Leagues.TierInfo.BonusText(tier.Bonus))
                    faults.Add($"leagues: a tier card reads \"{card.cardsBonusLabel.Text}\" in {tag}");
    }

    // No text of the bows page shows only the top of its letters at the list's foot, above the bottom bar.
    void NoTextCutAtTheFootOfTheBowsPage(string shot)
    {
        var list = (Quiverhall.Engine.RectObject)UI.Parts.DartsPage.Current!.pageScroll!.Owner;
        var foot = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(list).Y;
        foreach (var label in list.GetAllInChildren<Keystane.UI.Label>())
        {
            var area = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea((Quiverhall.Engine.RectObject)label.Owner);
            // The screen's height runs upwards: the foot is the list's least height.
            if (!string.IsNullOrWhiteSpace(label.Text) && area.Y < foot - 1 && area.Max.Y > foot)
                faults.Add($"{shot}: \"{label.Text}\" shows cut at the foot of the list");
        }
    }

    /// <summary>Fails the picture set with every fault found in it.</summary>
    void NoFaultsIn(string tag) =>
        Assert.True(faults.Count == 0, $"What an art director would send back in {tag}:\n{string.Join("\n", faults)}");

    // Gathered over the whole walk, so that one run names every text that does not fit.
    readonly List<string> shrunkTexts = [];

    // A text may give up some of its size to fit, but never a quarter of it, and none goes below the smallest type.
    static bool IsShrunk(Keystane.UI.Label label) =>
        label.FontSize < Math.Min(Quiverhall.Content.TypeScale.Small, label.DefaultFontSize)
        || label.FontSize < label.DefaultFontSize * 0.75f;

    // A text key is one word in camel case, such as "shopTab"; a shown text has spaces, capitals first or digits.
    static bool LooksLikeAKey(string text) =>
        text.Length > 3
        && !text.Contains(' ')
        && char.IsLower(text[0])
        && text.Skip(1).Any(char.IsUpper)
        && text.All(char.IsAsciiLetterOrDigit);
}
