using Items;
using Keystane;
using Keystane.UI;
using ORVEX;
using Quiverhall.Content;
using Quiverhall.Game.Leagues;
using Quiverhall.Game.Progression;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests.Leagues;

public class LeaguesWindowsTests : GameGallery
{
    public LeaguesWindowsTests()
    {
        // The leagues' windows look up the avatars, the tiers and the league's list, which the game always runs.
        StartMenus(
            typeof(Keystane.Input.InputService),
            typeof(LevelingController),
            typeof(Inventory),
            typeof(Quiverhall.Game.Progression.AvatarsController),
            typeof(Quiverhall.Game.Leagues.TiersController),
            typeof(Keystane.Networking.CachedLeagueListModule),
            // The chest's window offers a video for more.
            typeof(Keystane.Advertisements.AdvertsService)
        );
        foreach (var window in LeaguesContent.MenuWindows())
        {
            Core.UI.RegisterWindow(window.Require<Window>());
            window.Require<Window>().TryInitialize();
        }
        // A collected chest opens in the chest's window, which the menu always holds.
        Core.UI.LoadAndRegisterWindow("UI/Chests/OpenChestModal");
        AddSpritesProvider();
        RunUntil(() => Core.Require<Inventory>().IsDataLoaded);
    }

    static Reward Chest(string name) => new(name, new() { [name] = 1 }, null);

    [IsolatedFact]
    public void Collecting_one_league_chest_keeps_the_other_pending_chests()
    {
        RewardManager.Rewards = [Chest("SilverChest"), Chest("GoldenChest")];
        Assert.Equal((0, "SilverChest"), LeaguePopups.PendingChest());
        var modal = Core.UI.RequireWindow<LeagueRewardModal>();
        modal.Show(0, "SilverChest");
        WaitFor("Collect");
        Run(0.5f);
        Tap("Collect");
        Run(1);

        var left = Assert.Single(RewardManager.Rewards!);
        Assert.True(left.items!.ContainsKey("GoldenChest"));
        Assert.Equal((0, "GoldenChest"), LeaguePopups.PendingChest());
    }

    [IsolatedFact]
    public void A_promotion_moves_the_player_up_a_league_card()
    {
        PlayerProfile.league = 1;
        MultiplayerState.week = 2;
        Core.UI.RequireWindow<TierWeekEndsHud>().Show();
        WaitFor("Promoted!");
        Run(2);
        // The marker comes to rest on the emblem of the player's card, and takes none of the room of its league's name.
        var cards = Scenes.FindAll<TierInfo>().Where(card => card.Owner.IsActiveInScene).ToList();
        var own = Assert.Single(cards, card => card.PlayerImagePanel.IsActiveInScene);
        var marker = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea((RectObject)own.PlayerImagePanel);
        var emblem = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea((RectObject)own.tierIcon.tierImages[0].Owner);
        Assert.True(emblem.Overlaps(marker), $"The marker at {marker} lies off the emblem at {emblem}");
        float NameRoom(TierInfo card) => ((RectObject)card.tierIcon.tierNameLabel!.Owner).Width;
        Assert.All(cards, card => Assert.Equal(NameRoom(card), NameRoom(own), 1f));
        Tap("Continue");
        Run(1);
        // Without the service to answer, the final standings say that there are none rather than spin for ever.
        Assert.True(Sees("No results for that week."), string.Join(" | ", Labels));
        Assert.Empty(Proof.OfTheScreen());
        Tap("Close");
        Run(1);
        Assert.False(Core.UI.RequireWindow<TierWeekEndsHud>().IsVisible);
    }

    [IsolatedFact]
    public void A_tier_cards_bonus_follows_a_change_of_language()
    {
        PlayerProfile.league = 1;
        MultiplayerState.week = 2;
        var hud = Core.UI.RequireWindow<TierWeekEndsHud>();
        hud.Show();
        Run(1);
        List<TierInfo> Cards() =>
            Scenes
                .FindAll<TierInfo>()
                .Where(card => card.Owner.IsActiveInScene && card.tierData is { Bonus: > 0 })
                .ToList();
        Assert.NotEmpty(Cards());
        string english = TierInfo.BonusText(Cards()[0].tierData!.Bonus);
        // While the cards are shown, and on cards shown again after the language changed while they were hidden.
        Core.Locale.SetActiveLanguage("French");
        Run(0.5f);
        Assert.NotEqual(english, TierInfo.BonusText(Cards()[0].tierData!.Bonus));
        Assert.All(Cards(), card => Assert.Equal(TierInfo.BonusText(card.tierData!.Bonus), card.cardsBonusLabel.Text));
        hud.Hide();
        Run(1);
        Core.Locale.SetActiveLanguage("English");
        hud.Show();
        Run(1);
        Assert.All(Cards(), card => Assert.Equal(TierInfo.BonusText(card.tierData!.Bonus), card.cardsBonusLabel.Text));
        Assert.Equal(english, Cards()[0].cardsBonusLabel.Text);
    }
}
