using System.Globalization;
using DownloadAssetsManagerSpace;
using Keystane;
using Keystane.UI;
using Modes;
using ORVEX;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Rewards;
using Quiverhall.Game.Tutorial;
using UI.Menu;

namespace Quiverhall.Game.Entry;

/// <summary>The body of an arena card: its number, name and picture, and what a match there costs and pays.</summary>
public class ArenaInfo : Behaviour
{
    public required Label arenaNameLabel;
    public required Label arenaAdditionalInfo;
    public required Label arenaNumberLabel;
    public required Picture arenaImage;

    // The stake's chips; a card built without stakes, as the overview's, has none of them.
    public Label? feeLabel;
    public SceneObject? feeImage;
    public Label? prizeLabel;
    public Label? winLabel;
    public Label? lossLabel;

    bool regularPlayModeAvailable;

    /// <summary>The arena can be played normally: its bundle is here and its bow's lesson is done.</summary>
    public bool RegularPlayModeAvailable => regularPlayModeAvailable;

    /// <summary>The free fee shown comes from the subscriber's daily match.</summary>
    public bool IsDailyMatchOnArenaToBeUsed { get; private set; }

    public Picture GetArenaImage() => arenaImage;

    public void SetArenaData(int arena, bool rainbowMaterial)
    {
        var levels = BettingManager.bettingConfig.stakeLevels ?? [];
        int index = Math.Clamp(arena, 0, Math.Max(levels.Count - 1, 0));
        arenaNumberLabel.SetParameter(0, (index + 1).ToString(CultureInfo.InvariantCulture));
        if (index < levels.Count)
            arenaNameLabel.SetText(levels[index].levelName ?? "");
        arenaAdditionalInfo.Owner.SetActive(false);
        // No modes while no tuning document is loaded.
        var stakes = GameModesConfig.Instance.modes.FirstOrDefault()?.Stakes;
        if (
            stakes is not null
            && index < stakes.Count
            && stakes[index].StakeDatas.TryGetValue("nameExtensionLocale", out var key)
        )
        {
            arenaAdditionalInfo.Owner.SetActive(true);
            arenaAdditionalInfo.SetText(key);
        }
        var sprites = SpritesProvider.Instance;
        if (sprites is not null && index < sprites.ArenaImages.Length)
            arenaImage.Sprite = sprites.ArenaImages[index];
        if (rainbowMaterial && sprites is not null && index < sprites.ArenaMaterials.Length)
        {
            arenaNameLabel.Material = sprites.ArenaMaterials[index];
            arenaAdditionalInfo.Material = sprites.ArenaMaterials[index];
        }
    }

    public void SetFee(GameModeStake stake, int arenaId)
    {
        int fee;
        if (DefinedProperties.IsFreeMatchAvailableOnArena(arenaId))
        {
            fee = 0;
            IsDailyMatchOnArenaToBeUsed = false;
        }
        else
        {
            fee = stake.GetInt("entryFee");
            IsDailyMatchOnArenaToBeUsed = fee > 0 && SubscriptionController.IsDailyMatchAvailable(arenaId);
            if (IsDailyMatchOnArenaToBeUsed)
                fee = 0;
        }

        // The arena list that shows the card requires the downloads' module.
        if (!Core.Require<DownloadAssetsManager>().CheckAssetDownloaded(stake.BundleName))
        {
            regularPlayModeAvailable = false;
            feeLabel?.SetText("notYetDownloaded");
        }
        else if (arenaId is >= 0 and < 3 && !LessonDone(arenaId))
        {
            regularPlayModeAvailable = false;
            feeLabel?.SetText("playTutorial");
        }
        else
        {
            regularPlayModeAvailable = true;
            feeLabel?.SetTextDirectly(FeeText(fee));
        }
        feeImage?.SetActive(regularPlayModeAvailable);
        prizeLabel?.SetParameter(0, stake.GetInt("prize").ToString("N0", Device.Culture));
        if (ArenaRow(arenaId) is { } row)
        {
            winLabel?.SetParameter(0, row.winTrophies.ToString(CultureInfo.InvariantCulture));
            lossLabel?.SetParameter(0, (-row.loseTrophies).ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>White when there are coins enough, or when the arena cannot be played normally anyway; red otherwise.</summary>
    public void SetColorForFee(bool enabled)
    {
        if (feeLabel is not null)
            feeLabel.Color = enabled || !regularPlayModeAvailable ? Color.White : Color.Hex(0xE5533D);
    }

    public static string FeeText(int fee) =>
        fee < 1
            ? Core.Locale.GetString("joinFree")
            : Core.Locale.GetString("entryFee") + ": " + fee.ToString("N0", Device.Culture);

    /// <summary>The server's row for an arena; none until its application info has come, and past its last row.</summary>
    public static GetApplicationInfoArgs.ArcheryArenaInfo? ArenaRow(int arena) =>
        MultiplayerState.archeryArenaInfos is { } rows && arena >= 0 && arena < rows.Length ? rows[arena] : null;

    static bool LessonDone(int arena)
    {
        var order = TutorialConfig.Instance.bowModesOrder;
        return arena >= order.Count || DefinedProperties.GetBowModeTutorialPassed(order[arena]);
    }
}
