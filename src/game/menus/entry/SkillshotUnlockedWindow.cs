/*
 * Checks that the skill shot is open but not yet marked as seen, shows the announcement, and on
 * hiding leads on to the mode list with that mode in focus. HomePopups awaits the window only when
 * TryShow returns true.
 */
using Keystane;
using Keystane.UI;
using Quiverhall.Game.Progression;
using Quiverhall.Game.SkillShot;
using UI.Menu.Play;

namespace Quiverhall.Game.Entry;

/// <summary>Announces that the skill shot has opened, until the mode list has shown its card.</summary>
public class SkillshotUnlockedWindow : ModalWindow
{
    public static bool TryShow()
    {
        var skillShot = Core.GetModule<SkillShotManagerModule>();
        // The seen mark is only read here, so showing this window does not by itself stop the next
        // offer.
        if (skillShot is null || !skillShot.IsSkillshotUnlocked || skillShot.IsSkillshotSeenUnlocked.Value)
            return false;
        if (Core.UI.GetWindow<SkillshotUnlockedWindow>() is not { } window)
            return false;
        window.Show();
        return true;
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        if (Core.UI.GetWindow<GameModeSelectHud>() is { } modes)
        {
            modes.Show();
            modes.FocusOnMode(GameModeInfo.Skillshot);
        }
        PlayPage.Required.contentScaleEffect.Play();
        Core.Audio.Play("UnlockArena");
    }
}
