/*
 * Offers the time booster, claims it through the chests controller and counts down the time left.
 * OnWillShow fills in the texts for the current state, OnShown starts a one-second tick that
 * rewrites only the second message, and OnWillHide stops it. The booster's state belongs to the
 * controller, so after a claim the home page's button and slot times are refreshed from it.
 */
using Chests;
using Keystane;
using Keystane.UI;
using SolvaryStore;
using UI.Controls;
using UI.Menu.Play;

namespace UI.Menu;

/// <summary>Explains the booster and claims it; while it runs, tells how long it has left.</summary>
[RequiredModules(typeof(ChestsController))]
public class SuperTimeBoosterModal : ModalWindow
{
    public required Label messageLabel;
    public required Label messageLabel2;
    public required Label claimButtonLabel;
    public required SceneObject laterButton;
    public required ClockHandAnimation speedUpEffect;

    /// <summary>The chests, which the game always runs, looked up as the window is set up.</summary>
    ChestsController chests = null!;

    /// <summary>The clock's tick while it runs; none otherwise.</summary>
    Routine? timer;

    public void Claim()
    {
        // The same button reads "okText" while the boost runs, and then it only refreshes the page
        // and closes the window without claiming again.
        if (!chests.IsSuperTimeBoosterActive())
        {
            chests.SetSuperTimeBoosterClaimed();
            speedUpEffect.RefreshClock();
        }
        var page = PlayPage.Required;
        // Must follow the claim, as the button chooses between showing, hiding and its frame by
        // the controller's state.
        page.superTimeBoosterButton.Refresh();
        page.RefreshSlotsTimeLabels();
        Hide();
    }

    public void Later() => Hide();

    protected override void Initialize()
    {
        base.Initialize();
        chests = Core.Require<ChestsController>();
    }

    protected override void OnWillShow()
    {
        base.OnWillShow();
        // Written before the window appears, since the tick starts only in OnShown and waits a
        // second before its first update.
        UpdateTimer();
        bool active = chests.IsSuperTimeBoosterActive();
        var opening = TimeSpan.FromSeconds(ChestsConfig.Instance.SuperTimeBoosterChestOpeningSeconds);
        messageLabel.SetText(
            active ? "timeBoosterClaimed" : "timeBoosterWindowTitle",
            MoreUtils.GetFormattedTimeLeft(opening, false)
        );
        laterButton.SetActive(!active);
        claimButtonLabel.SetText(active ? "okText" : "claim");
    }

    protected override void OnShown()
    {
        base.OnShown();
        timer = StartRoutine(Tick());
    }

    protected override void OnWillHide()
    {
        base.OnWillHide();
        // Stopped as hiding begins, so the text does not change while the window closes, and each
        // showing starts its own tick.
        timer?.Stop();
        timer = null;
    }

    IEnumerator<Wait> Tick()
    {
        while (true)
        {
            yield return Wait.RealSeconds(1);
            UpdateTimer();
        }
    }

    void UpdateTimer()
    {
        // With the boost not running, or no end time known for it, the text gives the boost's
        // configured length and the time left to claim it.
        if (chests.IsSuperTimeBoosterActive() && chests.GetSuperTimeBoosterTimeToEnd() is { } left)
            messageLabel2.SetText("timeBoosterActiveTime", MoreUtils.GetFormattedTimeLeft(left, true));
        else
            messageLabel2.SetText(
                "timeBoosterWindowDescription",
                MoreUtils.GetFormattedTimeLeft(
                    TimeSpan.FromSeconds(ChestsConfig.Instance.SecondsForSuperTimeBooster),
                    false
                ),
                MoreUtils.GetFormattedTimeLeft(chests.GetSuperTimeBoosterClaimingTimeToEnd(), true)
            );
    }
}
