using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Rewards;
using UI.Controls;
using UI.Menu.Play;

namespace Quiverhall.Content;

/// <summary>The free rewards: their window with the free chest and the cycle's rewards, and the home page's button.</summary>
public static class FreeRewardsContent
{
    public const string Path = "UI/Menu/FreeRewardModal";
    const int Rewards = 4;

    // Room in each reward's tile for its name, its icon and its amount, one above the other.
    const float PanelHeight = 370;

    // The whole set lies in one band under the others, its turning bow, its name and its button side by side, so
    // that with a set among the rewards the window still fits the screen.
    const float SetPanelHeight = 230;

    [Resource(Path)]
    static RectObject Modal() =>
        Kit.Window<FreeRewardModal>(
            "FreeRewardModal",
            modal =>
            {
                modal.gemSprite = Art.Load("ui/gem");
                modal.likeSprite = Art.Load("ui/like");
                var dialog = Kit.Dialog(
                    "freeRewards",
                    modal.Hide,
                    FreeChest().Into(out modal.freeChestSlot),
                    Kit.Section("dailyFreeRewards"),
                    Kit.Grid(
                            2,
                            420,
                            PanelHeight,
                            Enumerable
                                .Range(0, Rewards)
                                .Select(i => Panel(i, 420, PanelHeight).AddTo(modal.freeRewardsPanels))
                        )
                        .Gap(Metrics.Gap)
                        // A cycle whose set lies in the band below leaves three tiles, the last of them centred.
                        .Set<GridLayout>(grid => grid.CentresLastRow = true),
                    Panel(Rewards, 860, SetPanelHeight, set: true).Hidden().Into(out modal.componentSetPanel),
                    Kit.Countdown()
                        .Set<Label>(label =>
                        {
                            label.SetText("newRewardsIn", "");
                            modal.timeResetLabel = label;
                        })
                        .Ticking(hand => modal.clockHandAnimation = hand),
                    SocialButton(modal)
                );
                modal.frameTransform = dialog.Find("Frame") as RectObject ?? dialog;
                return dialog;
            }
        );

    static RectObject FreeChest() =>
        Kit.Widget<UIFreeChestSlot>(slot =>
            {
                var face = ChestSlotContent.WideFace(slot, "chests/FreeChest");
                slot.backgroundImage = [face.Require<Picture>()];
                slot.stateBackgroundSprites = [Shapes.Slab(Palette.Panel), Shapes.Slab(Color.Hex(0x2F7A3A))];
                slot.readyToCollectTransfrom = face;
                return face;
            })
            .Named("Free chest");

    static RectObject Panel(int index, float width, float height, bool set = false) =>
        Kit.Widget<FreeRewardPanel>(panel =>
            {
                panel.bkgSprites = [Shapes.Slab(Palette.Inset, 28), Shapes.Slab(Palette.Panel, 28)];
                panel.buttonSprites = [Shapes.Button(Tone.Neutral), Shapes.Button(Tone.Go)];
                var collect = Kit.Face(Tone.Go, Kit.Picture("ui/video", 56), Kit.Text("collect").Outlined())
                    .Named("collect button")
                    .High(104)
                    .Tappable(panel.CollectReward)
                    .Set<UI.Controls.CustomButton>(button => panel.collectButton = button)
                    .Set<Picture>(face => panel.collectButtonImage = [face], "Face");
                var tile = RewardTileContent
                    .Tile(width - 40, set ? height - 40 : height - 150)
                    .Into(out panel.offerItem);
                var setView = set
                    ? Kit.Row(
                            // The middle of the turning bow, where its parts sit, fills the square.
                            Kit.View(180, 180)
                                .Set<RawPicture>(picture =>
                                {
                                    picture.Window = new Area(0.1f, 0.225f, 0.8f, 0.55f);
                                    panel.dartRawImage = picture;
                                }),
                            Kit.Column(
                                    Kit.Heading().AlignLeft().Into(out panel.setItemNameLabel),
                                    Kit.Value("x1", TypeScale.Heading).AlignLeft().Into(out panel.setItemAmountLabel)
                                )
                                .GrowX()
                        )
                        .Gap(Metrics.Gap)
                        .High(height - 40)
                        .Hidden()
                        .Into(out panel.setItemGO)
                    : null;
                var collected = Kit.Row(Kit.Picture("ui/check", 64), Kit.Text("collected").Outlined())
                    .Gap(8)
                    .High(104)
                    .Hidden()
                    .Into(out panel.collectedLabelGO);
                var layout = setView is null
                    ? Kit.Column(tile, collect, collected)
                    : Kit.Row(tile, setView.GrowX(), Kit.Column(collect, collected));
                return layout
                    .Gap(12)
                    .Pad(new Insets(20, 20))
                    .Backed(Shapes.Slab(Palette.Inset, 28))
                    .Set<Picture>(background => panel.backgroundImage = background)
                    .Sized(width, height);
            })
            .Named($"Free reward {index}");

    static RectObject SocialButton(FreeRewardModal modal) =>
        Kit.Face(
                Tone.Neutral,
                Kit.Picture("ui/social", 72),
                Kit.Text("facebookLogin").Outlined().Into(out modal.fbButtonSmallLabel),
                Kit.Picture("ui/gem", 64).Into(out modal.fbButtonSmallImage)
            )
            .Named("social button")
            .High(Metrics.Touch)
            .Tappable(modal.FacebookButton)
            .Into(out modal.fbLoginButton);

    const float ButtonWidth = 340;

    /// <summary>The home page's button, beside the crown chest.</summary>
    public static RectObject PageButton(PlayPage page) =>
        Kit.Widget<FreeRewardsPageButton>(button =>
            {
                var gift = Kit.Picture("ui/gift", 68);
                // The gift beside the name, which so has two lines for the longer languages at full size.
                var face = Kit.Row(
                        gift,
                        Kit.Column(
                                Kit.Caption("freeRewards")
                                    .Outlined()
                                    .Tinted(Color.White)
                                    .Lines(2)
                                    .Into(out button.nameLabel),
                                // The call or the time left, white on the green face, at a size that reads there.
                                Kit.Value("", TypeScale.Heading).Outlined().Into(out button.timeLeftLabel)
                            )
                            .Gap(2)
                            .Wide(ButtonWidth - 24 - 68 - 4)
                    )
                    .Named("Face")
                    .Backed(Shapes.Button(Tone.Go))
                    .Gap(4)
                    .Pad(new Insets(12, 8, 12, 8 + Shapes.Lip))
                    .Sized(ButtonWidth, 186)
                    .Having<FrameBumpAnimation>(bump =>
                    {
                        (bump.animationTransform, bump.endScale, bump.autoPlay) = (gift, new Vector3(1.25f), true);
                        button.frameBump = bump;
                    });
                return face.With(
                    HintContent.Bubble("freeRewardsInfo", Alignment.Left, width: 500).Into(out page.freeRewardsInfo)
                );
            })
            .Named("Free rewards button")
            .Tappable(page.FreeRewardsButton)
            .Into(out page.freeRewardsButton);
}
