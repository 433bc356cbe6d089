using System.Globalization;
using Chests;
using Keystane;
using Keystane.UI;
using Modes;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Leagues;
using UI.Controls;

namespace UI.Menu;

/// <summary>What one arena's chests hold, the coins of a victory and the rewarded wins a day.</summary>
public class ArenaChestsInfo : StandardWindow
{
    /// <summary>The room that the bubble keeps inside the window's frame, so that the frame's rim shows beside it.</summary>
    const float FrameInset = 16;

    public required Label arenaNameLabel;
    public required Label victorySoftCurrencyLabel;
    public required Label winsPerDayLabel;
    public Label[] chestsCardsLabel = [];
    public string[] chestsOrder = [];
    public required ChestInfo chestInfo;
    public Vector3[] chestInfoPositions = [];
    public RectObject? layout;

    /// <summary>The window's frame, inside which the bubble stays.</summary>
    public required RectObject frame;
    public required RectObject chestInfoTick;

    /// <summary>
    /// The card of the coins and wins, whose place the bubble takes while it is open: it fades out beneath it, so that
    /// the bubble hides none of its lines.
    /// </summary>
    public CanvasGroup? infoCard;

    bool closeChestInfo = true;
    int lastDisplayedChest = -1;
    int arenaNumber;

    public int ShownChest => lastDisplayedChest;

    public void Show(int arena)
    {
        arenaNumber = arena;
        arenaNameLabel.SetParameter(0, (arena + 1).ToString(CultureInfo.InvariantCulture));
        winsPerDayLabel.SetParameter(
            0,
            GameModesConfig.Instance.DailySoftCurrencyRewards.ToString("N0", Device.Culture)
        );
        float multiplier = TiersController.GetCurrentBonusMultiplier();
        for (int i = 0; i < chestsCardsLabel.Length && i < chestsOrder.Length; i++)
            if (ChestsConfig.Instance.GetChest(chestsOrder[i]) is { } chest && arena < chest.PerArenaData.Count)
                chestsCardsLabel[i]
                    .SetTextDirectly(
                        chest.PerArenaData[arena].GetCardsCount(multiplier).ToString("N0", Device.Culture)
                    );
        var stakes = GameModesConfig.Instance.Standard.Stakes;
        if (
            arena >= 0
            && arena < stakes.Count
            && int.TryParse(
                stakes[arena].StakeDatas.GetValueOrDefault("coins"),
                CultureInfo.InvariantCulture,
                out int coins
            )
        )
            victorySoftCurrencyLabel.SetTextDirectly(coins.ToString("N0", Device.Culture));
        // A fade still running from the bubble of a showing before would take the card out again.
        if (infoCard is not null)
        {
            Tween.KillAll(infoCard);
            infoCard.Alpha = 1;
        }
        Show();
    }

    public void ShowChestInfo(int index)
    {
        if (
            index < 0
            || index >= chestsOrder.Length
            || ChestsConfig.Instance.GetChest(chestsOrder[index]) is not { } chest
        )
            return;
        if (closeChestInfo && index == lastDisplayedChest)
            return;
        lastDisplayedChest = index;
        var point = index < chestInfoPositions.Length ? chestInfoPositions[index] : Vector3.Zero;
        // The chests' row runs from the right in a language read from right to left, and the bubble with it.
        if (Layouts.RightToLeft)
            point = point with { X = -point.X };
        var bubble = chestInfo.AnimationTransform ?? chestInfo.Rect;
        // Over the chest tapped, as far out as the bubble stays inside the frame; its tick still points at the chest.
        float reach = Math.Max(0, frame.Size.X / 2 - FrameInset - bubble.Size.X / 2);
        float x = Math.Clamp(point.X, -reach, reach);
        bubble.AnchoredPosition = new Vector2(x, point.Y);
        chestInfoTick.AnchoredPosition = chestInfoTick.AnchoredPosition with { X = point.X - x };
        bubble.LocalScale = new Vector3(0.95f);
        if (arenaNumber < chest.PerArenaData.Count)
            chestInfo.SetData(chest.PerArenaData[arenaNumber], arenaNumber + 1);
        chestInfo.Owner.SetActive(true);
        FadeInfoCard(0);
        if (layout is not null)
            Layouts.Refresh(layout);
        bubble.TweenScale(1, 0.2f).Eased(Ease.OutBack).For(chestInfo.Owner);
        closeChestInfo = false;
    }

    protected override void Initialize()
    {
        base.Initialize();
        chestInfo.Owner.SetActive(false);
    }

    void FadeInfoCard(float alpha)
    {
        if (infoCard is null)
            return;
        Tween.KillAll(infoCard);
        infoCard.TweenAlpha(alpha, 0.15f);
    }

    protected override void Deinitialize()
    {
        chestInfo.Owner.KillTweens();
        if (infoCard is not null)
            Tween.KillAll(infoCard);
        base.Deinitialize();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!Pointer.WentUp)
            return;
        if (closeChestInfo)
        {
            chestInfo.Owner.SetActive(false);
            FadeInfoCard(1);
            lastDisplayedChest = -1;
        }
        else
            closeChestInfo = true;
    }
}
