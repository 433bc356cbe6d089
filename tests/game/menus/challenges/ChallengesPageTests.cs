using Chests;
using Items;
using Keystane;
using Keystane.UI;
using Quiverhall.Content;
using Quiverhall.Game.Challenges;
using Quiverhall.Game.Progression;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests.Challenges;

public class ChallengesPageTests : GameGallery
{
    static DateTime Now => Testing.VirtualTime.DefaultStart.UtcDateTime;

    public ChallengesPageTests()
    {
        // The event's card downloads its picture, which the game's server hands out.
        Serve(
            new Quiverhall.Server.ServerOptions
            {
                DataFolder = Path.Combine(TempFolder, "server"),
                // The schedule is set by the test's clock, so the server that tells the game the time keeps it too.
                Time = Time,
                StaticFiles = ServedPictures.Find,
            }
        );
        DateTime start = Now.AddHours(-2);
        string schedule = $"GoldenHourChallenge-{start:yyyy/M/d/H}-48-168";
        StartMenusWith(
            [$$$"""{"testPlugins": {"config": {"parameters": {"SPECIAL_CHALLENGES": "{{{schedule}}}"} } } }"""],
            [
                typeof(Keystane.Input.InputService),
                typeof(LevelingController),
                typeof(Inventory),
                // The challenges, the server's clock, and the game's module, without which the event's card takes no
                // downloaded picture, are among the menu's.
                .. MenuModules,
            ]
        );
        // The page lies in the menu, whose heads-up window it reaches, and whose windows and top bar, where the joined
        // challenge's points fly, it opens.
        LoadMenu();
        RunUntil(() => Controller.IsDataLoaded);
    }

    static ChallengesController Controller => Core.Require<ChallengesController>();

    [IsolatedFact]
    public void The_page_lists_the_trial_and_the_running_event_and_a_card_opens_the_join_window()
    {
        Core.Store.AddCurrency("coins", 500);
        var built = (RectObject)Catalog.Load<Template>(ChallengesContent.PagePath).Build();
        var page = Show(built.Fill(new(0, 170, 0, 200))).Require<ChallengesPage>();
        page.Initialize();
        // Each card, the event's made from its template too, is one panel; the event's shows its picture once it has
        // come, and no spinner.
        var cards = built.GetAllInChildren<ChallengePanel>();
        var golden = Assert.Single(cards, card => card.challenge == "GoldenHourChallenge");
        RunUntil(() =>
            golden.loadingPanel is { IsActiveInScene: false }
            && golden.background is { Owner.IsActiveInScene: true, Texture: not null }
        );
        Run(1);
        Assert.All(cards, card => Assert.Single(card.Owner.Behaviours.OfType<ChallengePanel>()));

        Tap("Archer's Trial");
        WaitFor("Join");
        Run(1);
        long coins = Core.Store.GetCurrencyCount("coins");
        Tap("Join");
        Run(1);
        Assert.Equal("ClassicChallenge", Controller.CurrentJoinedChallenge.Value?.ChallengeId);
        Assert.Equal(coins - 100, Core.Store.GetCurrencyCount("coins"));
        page.ShowJoinedChallenge();
        Run(1);

        Controller.ReportStartGame();
        Controller.ReportGameWon();
        Controller.ReportStartGame();
        page.JoinedChallengePanel.Show();
        var animation = Routine.Start(page.JoinedChallengePanel.ShowAnimation());
        Run(0.6f);
        RunUntil(() => animation.IsDone);
        Run(1);
    }
}
