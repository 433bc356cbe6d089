using Keystane;
using Keystane.UI;
using UI.Controls;

namespace Quiverhall.Game.SkillShot;

/// <summary>
/// The skill shot's button on the menu: a free badge while a free game waits, otherwise how long the cycle still
/// runs; gone once the event is switched off and over.
/// </summary>
public class SkillShotMenuButton : Behaviour
{
    public required Label timeLeftLabel;
    public required SceneObject freeObject;
    public required SceneObject timeObject;
    public required SceneObject bgObject;
    public required SceneObject button;
    public required ScaleAnimation scaleAniamtion;

    SkillShotManagerModule? module;
    bool isFree;

    protected override void OnCreate() => button.SetActive(false);

    /// <summary>
    /// The button's tap: the event's window once the event is unlocked, as its card among the game modes opens it;
    /// before that, the game modes with the event's locked card in view, so that the tap is never lost.
    /// </summary>
    public static void Open()
    {
        if (Core.GetModule<SkillShotManagerModule>() is { IsDataLoaded: true, IsSkillshotUnlocked: true })
        {
            Core.UI.RequireWindow<SkillShotWindow>().Show();
            return;
        }
        if (Core.UI.GetWindow<Quiverhall.Game.Entry.GameModeSelectHud>() is not { } modes)
            return;
        modes.Show();
        modes.FocusOnMode(Quiverhall.Game.Entry.GameModeInfo.Skillshot);
        Core.UI.RequireWindow<UI.Menu.MenuHud>().GetPlayPage().contentScaleEffect.Play();
        // The home page's Play still finds the duel first.
        void BackToTheDuel()
        {
            modes.Hidden -= BackToTheDuel;
            modes.FocusOnMode(Quiverhall.Game.Entry.GameModeInfo.BettingMatch);
        }
        modes.Hidden += BackToTheDuel;
    }

    protected override void OnUpdate()
    {
        if (module is null)
        {
            module = Core.GetModule<SkillShotManagerModule>();
            if (module is null)
                return;
            module.RefreshCycle();
            module.CycleChanged += UpdateStatus;
            UpdateStatus();
        }
        if (!isFree)
            ShowTimeLeft(module);
        module.RefreshCycle();
    }

    void ShowTimeLeft(SkillShotManagerModule skillShot)
    {
        var left = skillShot.GetTimeLeftForCurrentCycle();
        bool running = left >= TimeSpan.FromSeconds(1);
        timeObject.SetActive(running);
        bgObject.SetActive(running);
        if (running)
            timeLeftLabel.SetTextDirectly(SolvaryStore.MoreUtils.GetFormattedTimeLeft(left, true));
        else if (button.IsActive && skillShot.IsSkillShotDisabled() && !skillShot.WasGameStarted())
        {
            button.SetActive(false);
            skillShot.TriggerCycleChanged();
        }
    }

    public void UpdateStatus()
    {
        if (module is not { } skillShot)
            return;
        bool hidden = skillShot.IsSkillShotDisabled() && !skillShot.WasGameStarted();
        isFree = skillShot.FreePlayKeys > 0 || (!skillShot.IsEntranceForIap() && skillShot.CanWatchVideo());
        bool timer = !isFree && skillShot.GetTimeLeftForCurrentCycle() > TimeSpan.Zero;
        timeObject.SetActive(timer);
        freeObject.SetActive(isFree);
        bgObject.SetActive(timer || isFree);
        scaleAniamtion.Enabled = isFree;
        if (!isFree)
            scaleAniamtion.StopArrowAnimation();
        button.SetActive(!hidden);
    }

    // A button gone before its first frame never looked the module up.
    protected override void OnDestroy() => module?.CycleChanged -= UpdateStatus;
}
