using System.Globalization;
using Keystane;
using Keystane.UI;
using Quiverhall.Game.Progression;
using UI.Controls;

namespace UI.Menu;

// The level and experience bar, which counts up from what the bar showed last.
public partial class TopBarHud
{
    const float FillSeconds = 0.8f;

    /// <summary>The levelling module, looked up as the bar is set up.</summary>
    LevelingController leveling = null!;

    /// <summary>The bar's fill while it plays; none otherwise.</summary>
    Tween? experienceTween;

    /// <summary>The fill's looping sound while it plays; none otherwise.</summary>
    Keystane.Audio.ICoreAudioSource? xpSound;

    /// <summary>Shows the real level at once, so that only experience won from now on is animated.</summary>
    void InitializeExperience()
    {
        leveling = Core.Require<LevelingController>();
        if (leveling.IsDataLoaded)
            OnLevelingLoaded();
        else
            leveling.OnDataLoaded += OnLevelingLoaded;
    }

    void OnLevelingLoaded()
    {
        leveling.OnDataLoaded -= OnLevelingLoaded;
        leveling.UpdateSeenData();
        ShowSeenExperience();
    }

    void ShowAvatar()
    {
        // A face that the catalogue lacks leaves the picture as it is.
        if (Core.Require<AvatarsController>().GetChosenAvatarSprite() is { } picture)
            avatar.Sprite = picture;
    }

    void ShowSeenExperience()
    {
        if (leveling is not { IsDataLoaded: true } data)
            return;
        level.SetTextDirectly(data.VisibleSeenLevel.ToString(CultureInfo.InvariantCulture));
        if (data.MaxLevelReached())
        {
            experienceLabel.SetText("maxLevel");
            experience.Set(1, notify: false);
            return;
        }
        ShowExperience(data.CurrentSeenProgress.Value, data.ExperienceNeededForSeenLevelUp());
    }

    void ShowExperience(float progress, int needed)
    {
        experienceLabel.SetTextDirectly(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", (int)progress, needed));
        experience.Set(needed > 0 ? Math.Clamp(progress / needed, 0, 1) : 1, notify: false);
    }

    /// <summary>Opens the choice of avatar; the bar shows the new one when it closes.</summary>
    public void ShowAvatars()
    {
        if (Core.UI.GetWindow<AvatarSelectionWindow>() is not { } window)
            return;
        window.Hidden -= ShowAvatar;
        window.Hidden += ShowAvatar;
        window.Show();
    }

    public void ShowAchievements() => Core.UI.RequireWindow<AchievementWindow>().Show();

    /// <summary>Fills the bar towards the real level and progress: to the end of a level, then the level-up window.</summary>
    public void AddExperience()
    {
        if (leveling is not { IsDataLoaded: true } data || data.IsSeenDataActual())
            return;
        experienceTween?.Kill();
        int needed = data.ExperienceNeededForSeenLevelUp();
        bool levelsUp = data.VisibleSeenLevel < data.VisibleLevel;
        float from = data.CurrentSeenProgress.Value;
        float to = levelsUp ? needed : data.CurrentProgress.Value;
        float shown = from;
        // Nothing may be touched while the bar fills towards a new level, until its window shows.
        if (levelsUp)
            HoldInput(true);
        StopXpSound();
        xpSound = Core.Audio.Play("xp_loop");
        experienceTween = Tween
            .Value(from, to, FillSeconds, value => ShowExperience(shown = value, needed))
            .Eased(Ease.OutCubic)
            .OnComplete(() =>
            {
                experienceTween = null;
                StopXpSound();
                HoldInput(false);
                if (levelsUp)
                {
                    data.IncreaseSeenLevel();
                    ShowSeenExperience();
                    Core.UI.RequireWindow<LevelUpModal>().Show();
                }
                else
                {
                    data.UpdateSeenData((int)MathF.Round(shown));
                    Core.Data.SaveAll();
                }
            })
            .For(this);
    }

    // A fill cut short by the bar going away leaves no sound playing and the screen touchable.
    protected override void OnDisabled()
    {
        base.OnDisabled();
        StopXpSound();
        if (experienceTween is not null)
            HoldInput(false);
    }

    void StopXpSound()
    {
        xpSound?.Stop();
        xpSound = null;
    }

    static void HoldInput(bool held)
    {
        if (Core.Input.EventSystem is { } events)
            events.Enabled = !held;
    }

    /// <summary>Flies experience from a point to the bar, then fills it; nothing when the bar is up to date.</summary>
    public void AddExperienceWithParticles(Vector3 startPosition, int amount)
    {
        if (leveling is not { IsDataLoaded: true } data || data.IsSeenDataActual())
            return;
        float flight = ExperienceAnimationController.Play(startPosition, Math.Max(amount, 1), 0);
        Core.EngineHost.InvokeAfterRealtime(AddExperience, flight);
    }
}
