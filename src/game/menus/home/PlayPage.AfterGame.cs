/*
 * Plays the last match's gains on the home page, then points the player to the menu tutorial's
 * next target. PlayAfterGameRewards starts TryShowAfterGameRewards as a coroutine on the engine's
 * host, and its waits space out the league points, crowns, coins and chest drops. The amounts
 * still to be shown are held by the app and chests modules, not by the page. ShowTutorialStep runs
 * between the coins and the chests and turns the current step into a target for the pointer.
 */
using Chests;
using Keystane;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Tutorial;
using UI.Menu;

namespace UI.Menu.Play;

// After a match: league points, crowns and coins fly in one after another, then the tutorial's next step and the new
// chests, and the whole is saved once.
public partial class PlayPage
{
    static readonly Vector3 LeagueFlightStart = new(0.5f, -2, 0);
    static readonly Vector3 FlightStart = new(0, -2, 0);

    /// <summary>
    /// Ends at once, with nothing shown or cleared, while the chests' data is not loaded; the
    /// pending amounts then stay for a later call.
    /// </summary>
    public IEnumerator<Wait> TryShowAfterGameRewards()
    {
        var app = appModule;
        var chests = chestsController;
        if (!chests.IsDataLoaded)
            yield break;
        bool save = false;
        if (!DefinedProperties.TutorialMenuPassed.Value)
        {
            // During the tutorial the crowns count as seen at once, so no flight for them is left
            // over when it ends.
            chests.CrownChestSeenProgress.Value = chests.CrownChestProgress.Value;
            crownUIChestSlot.SetState();
            if (app.IsLastGameWon)
            {
                save = true;
                // UpdateStatsDisplayedData fires the arena trigger only once the tutorial is
                // passed, so a win during it fires the one for arena 0 from here.
                FireArenaTrigger(0);
            }
        }
        else
        {
            if (app.IsLastGameWon && app.LeaguePointsAfterGameCount.Value > 0)
            {
                topHud.LeagueAnimationController.Play(LeagueFlightStart, app.LeaguePointsAfterGameCount.Value, 0);
                // Cleared before the first wait, so that a second run started meanwhile does not
                // play the same points again.
                app.LeaguePointsAfterGameCount.Value = 0;
                yield return Wait.Seconds(0.65f);
                Core.Audio.Play("crown_gain");
                yield return Wait.Seconds(0.35f);
                FlashLeague();
            }
            if (chests.IsCrownChestReady() && chests.CrownChestProgress.Value != chests.CrownChestSeenProgress.Value)
            {
                // Only the crowns not yet seen fly: with a progress of 7 and 5 seen, 2 do. The
                // flight returns its length, so the slot's own progress plays when they land.
                int crowns = chests.CrownChestProgress.Value - chests.CrownChestSeenProgress.Value;
                float flight = victoryCurrencyAnimation.Play(FlightStart, crowns, 0);
                yield return Wait.Seconds(flight);
                crownUIChestSlot.PlayCrownChestUpdateProgress(0);
                save = true;
            }
        }

        if (app.softCurrencyToShownAfterGame.Value >= 1)
        {
            topHud.PlayCurrencyParticlesAndUpdateCounter(
                FlightStart,
                "coins",
                app.softCurrencyToShownAfterGame.Value,
                0
            );
            app.softCurrencyToShownAfterGame.Value = 0;
            save = true;
            yield return Wait.Seconds(0.5f);
        }

        ShowTutorialStep(chests);

        float longest = 0;
        foreach (var slot in uIChestSlot)
            longest = MathF.Max(longest, slot.TryPlayChestGainAnimation());
        // The slots all start in the same frame, so the wait follows the longest animation, not
        // their sum: 0, 1.2 and 0.8 seconds give a wait of 0.6, and the save comes halfway through
        // the longest one.
        if (longest > 0)
            yield return Wait.Seconds(longest * 0.5f);
        if (save)
            Core.Data.SaveAll();
    }

    void FlashLeague()
    {
        var flash = hightLightLeagueImage;
        flash.Owner.SetActive(true);
        flash.Color = Color.White;
        flash.Owner.LocalScale = new Vector3(1.1f);
        // A flash still running would go on driving the same picture, and its completion would
        // switch the picture off in the middle of the new one.
        leageuSequence?.Kill();
        leageuSequence = Tween
            .Sequence()
            .Append(flash.Owner.TweenScale(1, 0.5f).Eased(Ease.OutCubic))
            .Append(flash.TweenAlpha(0, 0.5f).Eased(Ease.OutCubic))
            .OnComplete(() =>
            {
                flash.Owner.SetActive(false);
                leageuSequence = null;
            })
            .For(this);
    }

    void ShowTutorialStep(ChestsController chests)
    {
        var tutorial = TutorialConfig.Instance;
        var step = tutorial.CurrentMenuStep;
        // Back on the home page the part's windows are closed: their steps are passed over, the attributes window's
        // closing with its opening, so that the pointer leads on to the bow-parts page instead of waiting for a window.
        if (step.ID == DefinedTutorialSteps.TutorialAttributesInfoOpen)
            step = tutorial.GoToNextMenuStep();
        if (step.ID == DefinedTutorialSteps.TutorialAttributesInfoClose)
            step = tutorial.GoToNextMenuStep();
        // Reached after the rewards' waits, by a routine that may run on the engine's host, which outlives the menu: its
        // scene may have gone meanwhile.
        if (Core.UI.GetWindow<MenuHud>() is not { } menu || Core.UI.GetWindow<ForceClickHud>() is not { } pointer)
            return;
        // With no slots this is null and matches neither guarded case below: a received chest then
        // shows no pointer, and an opening one falls to the unguarded case.
        var first = chests.ChestSlots.Value.Count > 0 ? chests.ChestSlots.Value[0] : null;
        var firstSlot = uIChestSlot.Length > 0 ? uIChestSlot[0] : null;
        switch (step.ID)
        {
            case DefinedTutorialSteps.TutorialChestReceived when first is { IsEmpty: false, IsOppening: false }:
                menu.BlockPopups = true;
                // The pointer comes after half a second with the input off; popups are blocked
                // beforehand, so the block already holds during that wait.
                if (firstSlot is not null)
                    Core.EngineHost.StartCoroutine(WaitAndShowForceClick(() => pointer.Show(firstSlot.Owner, step)));
                break;
            // Must stand before the unguarded case of the same step. An empty first slot moves the
            // tutorial on and points to the bow-parts page; otherwise the pointer goes to the slot
            // and the step stays.
            case DefinedTutorialSteps.TutorialChestOpenning when first is { IsEmpty: true }:
                var next = tutorial.GoToNextMenuStep();
                menu.BlockPopups = true;
                if (pointer.dartsPageButtonTransform is { } parts)
                    pointer.Show(parts, next);
                break;
            case DefinedTutorialSteps.TutorialChestOpenning:
                menu.BlockPopups = true;
                if (firstSlot is not null)
                    pointer.Show(firstSlot.Owner, step);
                break;
            case DefinedTutorialSteps.TutorialUpgradeGoToInventory or DefinedTutorialSteps.TutorialComponentInfoClose:
                menu.BlockPopups = true;
                if (pointer.dartsPageButtonTransform is { } bowParts)
                    pointer.Show(bowParts, step);
                menu.PageScroll.Enabled = true;
                break;
            case DefinedTutorialSteps.TutorialReplaceSelectTab:
                menu.BlockPopups = true;
                // The pointer is given the inventory step, not the current one; both lead to the
                // same page button.
                if (pointer.dartsPageButtonTransform is { } target)
                    pointer.Show(target, tutorial.GetMenuStep(DefinedTutorialSteps.TutorialUpgradeGoToInventory));
                break;
        }
    }
}
