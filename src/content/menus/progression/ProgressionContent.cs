using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Progression;

namespace Quiverhall.Content;

/// <summary>The windows of levels, achievements and avatars.</summary>
public static class ProgressionContent
{
    public const string LevelUpPath = "UI/Menu/LevelUpModal";
    public const string AchievementsPath = "UI/Menu/AchievementWindow";
    public const string AvatarsPath = "UI/Menu/AvatarSelectionWindow";

    /// <summary>How far the achievement popup keeps inside the top bar that it comes in over.</summary>
    const float NotificationInset = 8;

    /// <summary>The windows that the menu scene carries for levels, achievements and avatars.</summary>
    public static IEnumerable<RectObject> MenuWindows() => [LevelUp(), Achievements(), Avatars()];

    /// <summary>The trophy that opens the achievements, with the count of rewards waiting to be collected.</summary>
    public static RectObject AchievementsButton(Action open) =>
        Kit.IconButton("achievements/WinGames", open)
            .Named("achievements")
            .With(
                Kit.Widget<AchievementRewardsCount>(count =>
                        Kit.Badge().Into(out count.panel).Set<Label>(label => count.countLabel = label)
                    )
                    .On(Alignment.TopRight, -8, -8)
            );

    [Resource(LevelUpPath)]
    static RectObject LevelUp() =>
        Kit.Window<LevelUpModal>(
            "LevelUpModal",
            modal =>
                Kit.Dialog(
                    "levelUpTitle",
                    null,
                    Kit.Inset(
                        Kit.Rays(620, Palette.Coins),
                        Kit.Sparkles(260, Palette.Coins),
                        Kit.Box(
                                Kit.Picture("ui/star", 360),
                                Kit.Value("1", 120).Outlined().Into(out modal.levelLabel).At(Alignment.Center, 0, 8)
                            )
                            .Sized(360, 360)
                            .Into(out modal.levelPanel)
                    ),
                    Kit.Paper(Kit.Paragraph("levelUpText", lines: 2)),
                    Kit.Button(Tone.Main, "levelUpContinue", modal.Hide).Named("Great")
                )
        );

    [Resource(AchievementsNotificationController.achievementNotificationWindowPath)]
    static RectObject Notification() =>
        Kit.Window<AchievementNotification>(
            "AchievementNotification",
            popup =>
            {
                popup.hudLayer = HudLayer.OverModal;
                var bar = Kit.Bar(Palette.Green, 0).High(44);
                popup.progressSlider = bar.Part<Slider>();
                popup.fillImage = bar.Part<Picture>("Fill");
                popup.progressBarSprites = [Shapes.Gloss(Palette.Green), Shapes.Gloss(Palette.Coins)];
                popup.numberLabel = bar.Part<Label>();
                // In the menu the popup comes in over the top bar, which it fits, so that it lies over no page or
                // window that the player is reading, nor over the control that the tour points at.
                return Kit.Panel(
                        Kit.Row(
                            Kit.Picture(104).Into(out popup.icon),
                            Kit.Column(Kit.Text().AlignLeft().Lines(2).Into(out popup.nameLabel), bar).Gap(8).GrowX()
                        )
                    )
                    .Pad(new Insets(24, 16, 24, 24))
                    .High(MenuSceneContent.TopBarHeight - 2 * NotificationInset)
                    .Tappable(popup.OnHideClick)
                    .Dock(Alignment.Top, -NotificationInset, Metrics.Margin)
                    .Into(out popup.panel);
            }
        );

    [Resource(AchievementsPath)]
    static RectObject Achievements() =>
        Kit.Window<AchievementWindow>(
            "AchievementWindow",
            window =>
                Kit.Page(
                        "achievementsTitle",
                        window.Hide,
                        Kit.List()
                            .Grow()
                            .Into(out window.scroll)
                            .Then(() => window.container = window.scroll.Content)
                            .Then(() => window.entryTemplate = Kit.Template<AchievementEntry>(Entry)),
                        Kit.Button(Tone.Neutral, "achievementsPlatform", window.ShowAchievments)
                            .Named("Platform")
                            .Into(out window.googleAchievments)
                    )
                    .Then(() => { })
        );

    static RectObject Entry(AchievementEntry entry)
    {
        var stars = Enumerable.Range(0, 3).Select(_ => Star()).ToList();
        entry.stars = [.. stars.Select(star => star.Part<Picture>("Fill"))];
        var bar = Kit.Bar(Palette.Green, 0);
        entry.progresSlider = bar.Part<Slider>();
        entry.progressLabel = bar.Part<Label>();
        entry.panelBkg = [Shapes.Row, Shapes.Slab(Palette.Inset, 24)];
        var row = Kit.ListRow(
                Kit.Picture(128).Into(out entry.icon),
                Kit.Column(
                        Kit.Text().AlignLeft().Into(out entry.nameLabel),
                        Kit.Caption().AlignLeft().Lines(2).Into(out entry.descriptionLabel),
                        // A done entry's stars stay under its name where its bar stood.
                        Kit.Row(
                                Kit.Row(bar).Named("InProgress").Into(out entry.inProgress).GrowX(),
                                Kit.Row(stars).Gap(4)
                            )
                            .AlignLeft()
                    )
                    .Gap(8)
                    .GrowX(),
                Kit.Column(
                        Kit.Amount(Money.Gems)
                            .Into(out entry.rewardDisplay)
                            .Set<Label>(label => entry.rewardLabel = label),
                        // As wide as its column, so that the longer languages' word keeps its size.
                        Kit.Button(Tone.Go, "achievementCollect", entry.CollectReward)
                            .Named("Collect")
                            .Wide(260)
                            .Into(out entry.collect),
                        Kit.Picture("ui/check", 96).Named("Completed").Into(out entry.completed)
                    )
                    .Wide(260)
            )
            .Gap(Metrics.Gap * 2)
            .High(300);
        entry.panelBkgLeft = entry.panelBkgRight = row.Part<Picture>();
        return row;
    }

    static RectObject Star() =>
        Kit.Box(
                Kit.Picture("ui/star_empty", 56),
                Kit.Picture("ui/star", 56)
                    .Named("Fill")
                    .Set<Picture>(star => star.FillDirection = FillDirection.LeftToRight)
            )
            .Sized(56, 56);

    [Resource(AvatarsPath)]
    static RectObject Avatars() =>
        Kit.Window<AvatarSelectionWindow>(
            "AvatarSelectionWindow",
            window =>
                Kit.Dialog(
                    "avatarSelectTitle",
                    window.Hide,
                    Kit.List(
                            Kit.Widget<FacebookButton>(button => AvatarFace(button)).Into(out window.facebookButton),
                            Kit.Grid(4, 184, 184).Named("Avatars").Into(out window.avatarsParent)
                        )
                        // Four rows of faces in view, with the list's own margin: more than that scrolls.
                        .High(4 * 184 + 3 * Metrics.Gap + 2 * Metrics.Gap)
                        .Into(out window.scroll)
                        .Then(() => window.buttonTemplate = Kit.Template<AvatarButton>(AvatarFace))
                )
        );

    static RectObject AvatarFace(AvatarButton button) =>
        Kit.Box(
                Kit.Picture(168).Into(out button.avatarImage),
                Kit.Shape(Shapes.Ring(32)).Tinted(Palette.Mist).Fill().Untouchable().Into(out button.avatarFrameImage),
                Kit.Shape(Shapes.Ring(32))
                    .Tinted(Palette.Amber)
                    .Fill()
                    .Untouchable()
                    .Into(out button.avatarSelectedImage)
            )
            .Sized(184, 184)
            .Then(() => button.events.Add(button.ChooseAvatar));
}
