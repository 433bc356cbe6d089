/*
 * Runs the rating prompt from the closing of a crown chest to the player's answer.
 * ShowPopupIfPossibly goes through the rules, lays the window out for the configured variant and
 * stores the level and time of the showing, against which the next call is measured. RateMeButton
 * and LaterButton then settle whether there may be a next time. The three stored values live in
 * the cloud container and are bound in Initialize, which must run before any check.
 */
using System.Globalization;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Progression;

namespace UI.Menu;

/// <summary>
/// Asks a winning player to rate the game, at most once a day and only after the level has risen by the interval;
/// a rating, or the first variant, stops the asking for good.
/// </summary>
public class RateUsWindow : StandardWindow
{
    public const string defaultInterval = "2";
    public const string defaultRequiredLevel = "2";
    public const float withStarsHeight = 850;
    public const float withoutStarsHeight = 647;

    public required Label titleLabel;
    public required Label messageFirstLineLabel;
    public required Label messageSecondLineLabel;
    public required SceneObject illegalStars;
    public RectObject? contentRect;
    public required RectObject frameRect;
    public StackLayout? layoutGroup;

    /// <summary>
    /// Holds only -1, never ask again, or 0, asking allowed. The number of levels between prompts
    /// is not kept here but read from RATE_ME_INTERVAL.
    /// </summary>
    SmartProperty<int> rateMeInterval = new();
    SmartProperty<int> lastCheckOnLvl = new();
    SmartProperty<DateTime> lastShowDate = new(DateTime.MinValue);

    protected override void Initialize()
    {
        base.Initialize();
        string cloud = Core.Data.DefaultCloudContainerKey;
        rateMeInterval = Core.Data.GetProperty("Game-RateMeInterval", 0, cloud);
        lastCheckOnLvl = Core.Data.GetProperty("Game-LastCheckOnLvl", 0, cloud);
        lastShowDate = Core.Data.GetProperty("Game-LastShowDate", DateTime.MinValue, cloud);
        UI.Chests.ChestTutorial.CrownChestClosed += OfferAfterCrownChest;
    }

    protected override void Deinitialize()
    {
        UI.Chests.ChestTutorial.CrownChestClosed -= OfferAfterCrownChest;
        base.Deinitialize();
    }

    // A crown chest is opened only after won rounds, so the player has just won.
    void OfferAfterCrownChest() => ShowPopupIfPossibly(true);

    /// <summary>1 when the prompt shows, -1 at the first rule that keeps it away.</summary>
    public int ShowPopupIfPossibly(bool isLastGameWon)
    {
        var config = Core.Plugins.Config;
        if (
            rateMeInterval.Value == -1
            || !DefinedProperties.TutorialMenuPassed.Value
            || config.IsInReview()
            || !Core.Plugins.Social.Rating.IsAvailable()
            || !isLastGameWon
        )
            return -1;
        int level = Core.Require<LevelingController>().VisibleLevel;
        // With the interval at 2 and the last prompt at level 5, level 6 gives 1 and is refused,
        // while level 7 gives 2 and passes. The stored level starts at 0, so the first prompt can
        // come at level 2.
        if (level - lastCheckOnLvl.Value < Parse(config.GetParameter("RATE_ME_INTERVAL", defaultInterval)))
            return -1;
        if (level < Parse(config.GetParameter("RATE_ME_REQUIRED_LEVEL", defaultRequiredLevel)))
            return -1;
        var now = Core.Require<ServerDateTimeService>().Current;
        // Measured on the server's time. A player who was never asked has DateTime.MinValue here
        // and passes.
        if (now - lastShowDate.Value < TimeSpan.FromHours(24))
            return -1;
        switch (config.GetParameter("RATE_ME_VARIANT", "3"))
        {
            case "1":
                // This variant shows nothing, and the stored -1 outlasts it: a later change of the
                // parameter does not bring the prompt back.
                rateMeInterval.Value = -1;
                return -1;
            case "2":
                Lay("rateUsStarsTitle", "rateUsStarsMessageOne", "rateUsStarsMessageTwo", true, withStarsHeight, 40);
                break;
            case "3":
                Lay("rateUs", "rateUsSimpleTitle", "rateUsSimpleSubtitle", false, withoutStarsHeight, 0);
                break;
            // An unknown variant leaves the stored values alone, so the prompt can still come once
            // the parameter names a known one.
            default:
                return -1;
        }
        // Stored only when the prompt really shows; a refusal above must not restart the wait for
        // levels or hours.
        lastCheckOnLvl.Value = level;
        lastShowDate.Value = now;
        Show();
        return 1;
    }

    /// <summary>
    /// The text must be a whole number: null is read as empty text, which int.Parse rejects with an
    /// exception.
    /// </summary>
    static int Parse(string? value) => int.Parse(value ?? "", NumberStyles.Integer, CultureInfo.InvariantCulture);

    void Lay(string title, string first, string second, bool stars, float height, float spacing)
    {
        titleLabel.SetText(title);
        messageFirstLineLabel.SetText(first);
        messageSecondLineLabel.SetText(second);
        illegalStars.SetActive(stars);
        // Only the height follows the variant; the frame keeps its width.
        frameRect.SizeDelta = new Vector2(frameRect.SizeDelta.X, height);
        if (layoutGroup is not null)
            layoutGroup.Spacing = spacing;
    }

    public void RateMeButton()
    {
        // The press itself counts as the rating; nothing comes back from the page to confirm it.
        rateMeInterval.Value = -1;
        Core.Plugins.Social.Rating.OpenRatePage(null);
        Hide();
    }

    public void LaterButton()
    {
        // Keeps asking allowed, but the level and time stored at the showing still hold the next
        // prompt back.
        rateMeInterval.Value = 0;
        Hide();
    }

    /// <summary>The developer tools ask again from the start.</summary>
    public void Reset()
    {
        rateMeInterval.Value = 0;
        lastCheckOnLvl.Value = 0;
        lastShowDate.Value = DateTime.MinValue;
    }
}
