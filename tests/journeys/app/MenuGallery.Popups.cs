using Keystane;
using Keystane.UI;
using Quiverhall.Harness;
using UI.Menu;

namespace Quiverhall.Journeys.App;

public partial class MenuGallery
{
    /// <summary>
    /// A returning archer in a language chosen before: the popups that the menu queues on the way in, as a live offer
    /// and the server's own message, each as it comes; then the windows that the home page's buttons open, and those
    /// that the game's events bring up, as a level reached, a league's chest, the rate-us prompt and a shortfall.
    /// </summary>
    [IsolatedTheory]
    [MemberData(nameof(Languages))]
    public void ThePopupsAndTheWindowsThatEventsBring(string language, string tag)
    {
        // The rate-us prompt lays its words out for the level it asks for, from the first one on.
        RemoteParameters["RATE_ME_REQUIRED_LEVEL"] = "1";
        RemoteParameters["RATE_ME_INTERVAL"] = "1";
        RemoteParameters["REMOTE_MESSAGE_MODAL"] =
            "1;FALSE;https://services.quiverhall.invalid/static/arenas/arena_3;arenaHarbour;harbourNews";
        LaunchAfterFirstLesson(
            () =>
            {
                var menu = WaitFor<MenuHud>();
                WaitFor<ChangeNameModal>(limit: 40);
                Run(1);
                Tap("confirm button");
                Run(2);
                ShootTheQueuedPopups(tag);

                // A chest won before the name: the home page offers its time booster.
                Tap("Time booster");
                WaitFor<SuperTimeBoosterModal>();
                Run(1);
                Shoot(tag, "booster");
                Close();
                // The crown chest, its wins all in, offers its reward and the doubled one.
                Tap("Crown chest");
                WaitFor<DoubleRewardChestModal>();
                Run(1);
                Shoot(tag, "crown-chest");
                Close();
                var page = (UI.Menu.Play.PlayPage)menu.GetPlayPage()!;
                Tap(Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea((RectObject)page.arenaInfo.Owner).Center);
                WaitFor<Quiverhall.Game.Entry.ArenasInfoHud>();
                Run(1.5f);
                Shoot(tag, "arenas-overview");
                // The first arena's "from 0 trophies" takes its sign where the language reads it last.
                string threshold = tag == "ar" ? "+0" : "0+";
                Assert.True(
                    Sees(threshold),
                    $"arenas-overview in {tag}: no {threshold} in {string.Join(" | ", Labels)}"
                );
                Close();

                // A level reached as after a match: the top bar fills to its end and then brings the window, over a
                // bar that already reads the level that the window announces.
                var leveling = Core.Require<Quiverhall.Game.Progression.LevelingController>();
                leveling.AddExperience(100);
                var bar = Core.UI.RequireWindow<TopBarHud>();
                ShowAndShoot<Quiverhall.Game.Progression.LevelUpModal>(
                    tag,
                    "level-up",
                    _ => bar.AddExperience(),
                    window =>
                    {
                        string announced = Sight.Plain(window.levelLabel.Text);
                        string shown = Sight.Plain(bar.level.Text);
                        if (announced != shown)
                            faults.Add($"level-up: the window announces level {announced} over a top bar at {shown}");
                    }
                );
                ShowAndShoot<Quiverhall.Game.Leagues.LeagueRewardModal>(
                    tag,
                    "league-reward",
                    window => window.Show(0, "SilverChest")
                );
                ShowAndShoot<RateUsWindow>(tag, "rate-us", window => window.ShowPopupIfPossibly(isLastGameWon: true));
                ShowAndShoot<Quiverhall.Game.Entry.NewFeatureModal>(tag, "new-feature", window => window.Show());
                ShowAndShoot<FacebookLogin>(tag, "social-sign-in", window => window.Show());
                ShowAndShoot<ComingBackModal>(tag, "welcome-back", window => window.Show());
                ShowAndShoot<Quiverhall.Game.Shop.OutOfSoftCurrencyModal>(
                    tag,
                    "short-of-coins",
                    window => window.Show(5000, null)
                );
                ShowAndShoot<Quiverhall.Game.Shop.OutOfHardCurrencyModal>(
                    tag,
                    "short-of-gems",
                    window => window.Show(500)
                );
                ShowAndShoot<UI.Parts.ConfirmBuyWindow>(
                    tag,
                    "confirm-buy",
                    window =>
                        window.Show(
                            "gems_exchange4",
                            SpritesProvider.Instance?.currencySprites[0],
                            new Vector2(220, 220)
                        )
                );
                ShowAndShoot<Quiverhall.Game.Rewards.SubscriptionWindow>(tag, "subscription", window => window.Show());
                ShowAndShoot<Quiverhall.Game.Rewards.PracticeModeWindow>(tag, "practice", window => window.Show());
                // The shop's lucky wheel, down its list.
                Tap("shopTab");
                Run(1.5f);
                for (int scroll = 0; scroll < 6 && !CanTap("spin button"); scroll++)
                {
                    Wheel("Shop list", -6);
                    Run(1);
                }
                Tap("spin button");
                Run(1.5f);
                Shoot(tag, "lucky-wheel");
                Close();
                ShowAndShoot<Quiverhall.Game.SkillShot.SkillShotChestInfoModal>(
                    tag,
                    "skill-shot-chest",
                    window =>
                    {
                        window.Show("GoldenChest", 1);
                        // Its window is titled for what the chest holds, and lists the coins and cards of its arena.
                        Assert.True(
                            window.chestInfo.Owner.IsActiveInScene
                                && Numbers(window.chestInfo.softCurrencyLabel.Text).Count > 0
                                && Numbers(window.chestInfo.cardsLabel.Text).Count > 0,
                            $"skill-shot-chest in {tag}: the chest's contents are not shown"
                        );
                    }
                );
                ShowAndShoot<Quiverhall.Game.SkillShot.SkillShotSetsWindow>(
                    tag,
                    "skill-shot-bow-set",
                    window =>
                        window.Show(
                            Quiverhall.Game.SkillShot.SkillShotSetsWindow.TrackBow(premium: true),
                            premium: true
                        )
                );
                // A tier won: its chest opens as it is collected.
                ShowAndShoot<Quiverhall.Game.SkillShot.SkillShotWinWindow>(
                    tag,
                    "skill-shot-won",
                    window => window.Show(2, false)
                );
                if (Core.UI.GetWindow<UI.Chests.OpenChestModal>() is { IsVisible: true })
                    OpenTheChestTo(tag, "skill-shot-chest-summary");
                // A new arena reached: its window goes on to the arenas, which the back key leaves.
                ShowAndShoot<Quiverhall.Game.Entry.ArenaUnlockedWindow>(
                    tag,
                    "arena-unlocked",
                    window => window.Show(1)
                );
                for (int back = 0; back < 3 && !CanTap("homeTab"); back++)
                    Close();
                // Its button goes on to the game modes, where the skill shot now stands open.
                ShowAndShoot<Quiverhall.Game.Entry.SkillshotUnlockedWindow>(
                    tag,
                    "skill-shot-open",
                    window => window.Show()
                );
                Assert.True(
                    faults.Count == 0 && shrunkTexts.Count == 0,
                    $"What an art director would send back in {tag}:\n{string.Join("\n", faults)}\n"
                        + $"Texts that shrink to fit:\n{string.Join("\n", shrunkTexts)}"
                );
            },
            menuTourDone: true,
            history: () =>
            {
                Core.Locale.SetActiveLanguage(language);
                Core.Store.AddCurrency("coins", 2400);
                Core.Store.AddCurrency("gems", 120);
                // Three matches on the first arena, the last one won, set off the live offer.
                for (int match = 0; match < 3; match++)
                    Quiverhall.Game.App.DefinedProperties.AddMatchOnArena(0);
                Quiverhall.Game.App.DefinedProperties.ReportResultOnArena(0, ORVEX.EloWinner.Player);
                var chests = Core.Require<Chests.ChestsController>();
                chests.TryAddChestAfterWinning(0);
                int wins = Chests.ChestsConfig.Instance.WinsNeededForCrownChest;
                chests.CrownChestProgress.Value = chests.CrownChestSeenProgress.Value = wins;
            },
            device: () => Devices.SpeakingThe(tag)
        );
    }

    /// <summary>
    /// Shoots each popup that the menu's queue brings on the way in, by the name of its window, and closes it so that
    /// the next comes; the queue is done once the home page's tabs can be tapped for a while.
    /// </summary>
    void ShootTheQueuedPopups(string tag)
    {
        var shot = new HashSet<string>();
        for (int quiet = 0, turn = 0; quiet < 3 && turn < 12; turn++)
        {
            Run(2);
            var top = Core
                .UI.GetWindows<Window>()
                .Where(window => window.IsVisible && window is ModalWindow or Quiverhall.Game.Shop.SpecialOfferWindow)
                .Select(window => window.GetType().Name)
                .FirstOrDefault(name => !shot.Contains(name));
            if (top is null)
            {
                quiet++;
                continue;
            }
            quiet = 0;
            if (top == nameof(RemoteMessageModal))
                RunUntil(() => Core.UI.RequireWindow<RemoteMessageModal>().bgImage.Texture is not null);
            Run(1);
            Shoot(tag, $"queued-{top}");
            shot.Add(top);
            Close();
        }
        foreach (
            string expected in (string[])[nameof(Quiverhall.Game.Shop.SpecialOfferWindow), nameof(RemoteMessageModal)]
        )
            Assert.True(
                shot.Contains(expected),
                $"The menu's queue in {tag} brought no {expected}: {string.Join(", ", shot)}"
            );
    }

    /// <summary>Shows a window as the game's event would, looks at it and closes it by its own button or the back key.</summary>
    void ShowAndShoot<T>(string tag, string name, Action<T> show, Action<T>? look = null)
        where T : Window
    {
        var window = Core.UI.RequireWindow<T>();
        show(window);
        RunUntil(() => window.IsVisible);
        Run(1.5f);
        Shoot(tag, name);
        look?.Invoke(window);
        // A window may come again for the next of what it tells, as a level for each level reached.
        for (int again = 0; again < 4 && window.IsVisible; again++)
        {
            Close();
            Run(1.5f);
        }
        Assert.False(window.IsVisible, $"{name} in {tag} did not close: {string.Join(" | ", Labels)}");
    }
}
