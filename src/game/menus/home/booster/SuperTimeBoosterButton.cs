using Chests;
using Keystane;
using Keystane.UI;
using Quiverhall.Game.App;
using SolvaryStore;
using UI.Menu.Play;

namespace UI.Menu;

/// <summary>The home page's button of the one-time booster: the claiming window's countdown, then the boost's.</summary>
public class SuperTimeBoosterButton : UIElement
{
    public required Label label;
    public required SceneObject activeFrame;

    /// <summary>The chests, which the game always runs: looked up as the button is set up, or as it is first shown.</summary>
    ChestsController Chests => cachedChestController ??= Core.Require<ChestsController>();

    ChestsController? cachedChestController;

    /// <summary>The clock's tick while it runs; none otherwise.</summary>
    Routine? timer;

    public void Refresh()
    {
        var chests = Chests;
        if (!chests.canSuperTimeBoosterBeShown.Value)
        {
            Owner.SetActive(false);
            return;
        }
        if (
            DefinedProperties.TutorialMenuPassed.Value
            && chests.IsAnyChestOnAnySlot()
            && !chests.IsSuperTimeBoosterAlreadyOffered()
        )
            chests.SetSuperTimeBoosterOffered();
        bool active = chests.IsSuperTimeBoosterActive();
        Owner.SetActive(active || (!chests.IsSuperTimeBoosterAlreadyClaimed() && chests.IsSuperTimeBoosterClaimable()));
        activeFrame.SetActive(!active);
        if (Owner.IsActiveInScene)
            RestartTimer();
    }

    /// <summary>The button's tap opens the booster's popup.</summary>
    public void OpenModal() => Core.UI.RequireWindow<SuperTimeBoosterModal>().Show();

    protected override void Initialize()
    {
        base.Initialize();
        cachedChestController = Core.Require<ChestsController>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RestartTimer();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        timer?.Stop();
        timer = null;
    }

    void RestartTimer()
    {
        timer?.Stop();
        timer = StartRoutine(Tick());
    }

    IEnumerator<Wait> Tick()
    {
        while (true)
        {
            UpdateTimer();
            yield return Wait.RealSeconds(1);
        }
    }

    void UpdateTimer()
    {
        var chests = Chests;
        if (chests.IsSuperTimeBoosterActive() && chests.GetSuperTimeBoosterTimeToEnd() is { } left)
            label.SetTextDirectly(MoreUtils.GetFormattedTimeLeft(left, true));
        else if (!chests.IsSuperTimeBoosterAlreadyClaimed() && chests.IsSuperTimeBoosterClaimable())
            label.SetTextDirectly(MoreUtils.GetFormattedTimeLeft(chests.GetSuperTimeBoosterClaimingTimeToEnd(), true));
        else
        {
            Refresh();
            PlayPage.Required.RefreshSlotsTimeLabels();
        }
    }
}
