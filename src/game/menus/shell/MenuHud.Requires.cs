using Keystane;
using Keystane.UI;

namespace UI.Menu;

// What the menu and its pages reach for as the player taps through them: each one missing is logged once, as the menu
// scene registers its windows, rather than at the first tap that needs it.
[RequiredModules(
    typeof(Modules.AppModule),
    typeof(global::Items.Inventory),
    typeof(global::Chests.ChestsController),
    typeof(global::Store.GameShopController),
    typeof(GameShopOffer.GameShopOfferController),
    typeof(GameShopOffer.LiveOpsDataModule),
    typeof(Preregister.PreregisterController),
    typeof(Keystane.ServerDateTimeService),
    typeof(Keystane.Networking.CommunicationModule),
    typeof(Keystane.Networking.CachedLeagueListModule),
    typeof(Quiverhall.Game.Progression.LevelingController),
    typeof(Quiverhall.Game.Progression.AchievementsController),
    typeof(Quiverhall.Game.Progression.AvatarsController),
    typeof(Quiverhall.Game.Challenges.ChallengesController),
    typeof(Quiverhall.Game.Leagues.TiersController),
    typeof(Quiverhall.Game.SkillShot.SkillShotManagerModule),
    typeof(Quiverhall.Game.Entry.GameModeSelectController),
    typeof(Quiverhall.Game.Rewards.LuckyWheelController),
    typeof(Quiverhall.Game.Rewards.FreeRewardsController),
    typeof(Quiverhall.Game.Rewards.SubscriptionController)
)]
[RequiredWindows(
    typeof(TopBarHud),
    typeof(ArenaChestsInfo),
    typeof(SuperTimeBoosterModal),
    typeof(RemoteMessageModal),
    typeof(DoubleRewardChestModal),
    typeof(UI.Chests.OpenChestModal),
    typeof(UI.Chests.UnlockChestModal),
    typeof(UI.Settings.SettingsWindow),
    typeof(UI.Settings.LanguageSelectionWindow),
    typeof(UI.Parts.ComponentInfoWindow),
    typeof(UI.Parts.ComponentCompareWindow),
    typeof(UI.Parts.ComponentUpgradeModal),
    typeof(UI.Parts.ConfirmBuyWindow),
    typeof(Quiverhall.Game.Tutorial.ForceClickHud),
    typeof(Quiverhall.Game.Tutorial.TutorialRewardWindow),
    typeof(Quiverhall.Game.Shop.OutOfHardCurrencyModal),
    typeof(Quiverhall.Game.Shop.OutOfSoftCurrencyModal),
    typeof(Quiverhall.Game.Shop.SpecialOfferWindow),
    typeof(Quiverhall.Game.SkillShot.SkillShotWindow),
    typeof(Quiverhall.Game.SkillShot.SkillShotChestInfoModal),
    typeof(Quiverhall.Game.Entry.GameModeSelectHud),
    typeof(Quiverhall.Game.Entry.BettingSelectHud),
    typeof(Quiverhall.Game.Entry.DrawingOpponentWindow),
    typeof(Quiverhall.Game.Challenges.ChallengeInfoWindow),
    typeof(Quiverhall.Game.Challenges.JoinChallengeWindow),
    typeof(Quiverhall.Game.Challenges.ItemsRequirmentHud),
    typeof(Quiverhall.Game.Challenges.ItemComponentsInfoWindow),
    typeof(Quiverhall.Game.Leagues.LeaderboardsWindow),
    typeof(Quiverhall.Game.Leagues.LeaderboardsPanelInfoHud),
    typeof(Quiverhall.Game.Leagues.PlayerProfileWindow),
    typeof(Quiverhall.Game.Leagues.FriendlyBattleWindow),
    typeof(Quiverhall.Game.Progression.LevelUpModal),
    typeof(Quiverhall.Game.Progression.AchievementWindow),
    typeof(Quiverhall.Game.Rewards.FreeRewardModal)
)]
public partial class MenuHud;
