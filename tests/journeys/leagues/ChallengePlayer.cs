using Gameplay;
using Keystane;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Challenges;
using Quiverhall.Harness;
using UI.Menu;

namespace Quiverhall.Journeys.Leagues;

/// <summary>
/// Plays the joined challenge's matches from its Play button, as a player does: won with a steady hand, lost by leaving
/// the bow alone.
/// </summary>
public abstract class ChallengePlayer : Quiverhall.Journeys.Match.Archer
{
    protected static ChallengesController Challenges => Core.Require<ChallengesController>();

    /// <summary>Whether a row of the event's bows lies wholly inside the list's view.</summary>
    protected static bool IsInView(ItemsRequirmentHud loadout, RequiredItemInfo row)
    {
        var view = CanvasGeometry.ScreenArea((RectObject)loadout.scroll.Owner);
        var button = CanvasGeometry.ScreenArea((RectObject)row.useButton.Owner);
        return button.Y > view.Y && button.Y + button.Height < view.Y + view.Height;
    }

    /// <summary>On the home page after the launch, waits for the event's announcement and looks at it.</summary>
    protected void SeeTheEventAnnounced(string screenshot)
    {
        WaitFor<MenuHud>();
        WaitUntilGone("playAsGuest");
        Run(3);
        if (CanTap("Confirm"))
            Tap("Confirm");
        WaitFor("New event!");
        Run(1);
        Screenshot(screenshot);
    }

    /// <param name="afterFirstWin">Looks at the result screen of the first match won.</param>
    protected void Play(int won, int lost, Action? afterFirstWin = null)
    {
        for (int i = 0; i < won + lost; i++)
        {
            bool toWin = i < won;
            int before = Challenges.CurrentJoinedChallenge.Value?.CurrentGames ?? 0;
            if (!CanTap("Play", within: "Joined challenge") && CanTap("challengesTab"))
                Tap("challengesTab");
            Run(1);
            Tap("Play", within: "Joined challenge");
            for (int second = 0; Core.States.CurrentState?.Key != "game"; second++)
            {
                Assert.True(second < 90, "No challenge match began: " + string.Join(" | ", Labels));
                Run(1);
            }
            RunUntil(() => References is not null && GameStateData.CurrentGameState != GameState.Finished);
            for (int second = 0; Core.UI.GetWindow<Gameplay.UI.ResultModal>() is not { IsVisible: true }; second++)
            {
                Assert.True(second < 900, "The challenge match did not end.");
                if (toWin && IsPlayersToShoot())
                    AimedShot(AllowingForDropAndWind);
                Run(0.5f);
            }
            Run(2);
            Assert.Equal(toWin, Core.UI.GetWindow<Gameplay.UI.ResultModal>()!.Winner == ORVEX.EloWinner.Player);
            if (toWin && i == 0)
                afterFirstWin?.Invoke();
            Tap("Continue");
            WaitFor<MenuHud>(limit: 60);
            Run(3);
            while (CanTap("ui/close button"))
            {
                Tap("ui/close button");
                Run(1);
            }
            if (i < won + lost - 1)
                Assert.Equal(before + 1, Challenges.CurrentJoinedChallenge.Value?.CurrentGames);
        }
        // The next start opens on the challenges page with nothing new to animate, as after a drawn challenge
        // match: the panel is shown and then settled in the same entry.
        Quiverhall.Game.App.DefinedProperties.ShowChallengesAtStart.Value = true;
        Core.Data.SaveAllImmediately();
    }

    /// <summary>
    /// Counts what the joined challenge's losses show: a slot for each loss a run may take, and a red cross in it for
    /// each game lost.
    /// </summary>
    protected static void SeesLosses(int losses)
    {
        var glance = new Glance();
        int Shown(string name) =>
            glance.Find(name).Count(sight => sight.Item?.Get<Picture>() is not null && OnThePanel(sight.Item));
        Assert.Equal(
            (losses, Quiverhall.Content.ChallengeCardContent.LossMarkers),
            (Shown("ui/cross"), Shown("ui/cross_empty"))
        );
    }

    static bool OnThePanel(SceneObject? item)
    {
        for (; item is not null; item = item.Parent)
            if (item.Name == "Joined challenge")
                return true;
        return false;
    }

    /// <summary>Opens the chest that a finished challenge pays, tapping through it to its cards and on.</summary>
    protected void OpenTheChest(string cards, string? opened = null)
    {
        var opening = WaitFor<UI.Chests.OpenChestModal>();
        Run(1);
        if (opened is not null)
            Screenshot(opened);
        TapThroughTheChest(
            opening,
            () =>
            {
                if (opening.State == UI.Chests.AnimationState.ShowCards)
                    Screenshot(cards);
            }
        );
        WaitUntilGone("Continue");
        Run(2);
        if (CanTap("Confirm"))
            Tap("Confirm");
        Run(1);
    }

    /// <summary>
    /// Waits for the menu after a start, past the sign-in and its confirmation, and goes to the challenges page unless
    /// <paramref name="onThePage"/> already shows.
    /// </summary>
    protected void BackAtTheChallenges(string onThePage)
    {
        WaitFor<MenuHud>();
        WaitUntilGone("playAsGuest");
        Run(4);
        if (CanTap("Confirm"))
            Tap("Confirm");
        if (!Sees(onThePage) && CanTap("challengesTab"))
            Tap("challengesTab");
        Run(2);
    }
}
