using System.Globalization;
using GameStates;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Tutorial;
using UI.Menu;

namespace Quiverhall.Game.Progression;

/// <summary>Pops up once for every level that the top bar's experience bar has filled.</summary>
public class LevelUpModal : ModalWindow
{
    const string BlendName = "_Blend";

    public required Label levelLabel;
    public required SceneObject levelPanel;

    /// <summary>Sparks of the new level, for a skin that brings them; the shipped popup has none.</summary>
    public ParticleEmitter? levelParticles;

    /// <summary>
    /// Whitens the panel at a "_Blend" of 1 and leaves it plain at 0; a skin without it shows the panel plain throughout.
    /// </summary>
    public Material? whiteningMaterial;

    /// <summary>The level's entrance, which runs only from its showing to its end.</summary>
    Sequence? sequence;

    protected override void OnWillShow()
    {
        int level = Core.Require<LevelingController>().VisibleSeenLevel;
        levelLabel.SetTextDirectly(level.ToString(CultureInfo.InvariantCulture));
        levelPanel.LocalScale = Vector3.Zero;
        whiteningMaterial?.SetFloat(BlendName, 1);
        MenuState.StopMenuMusic(instant: true);
        Core.UI.RequireWindow<ForceClickHud>().Hide();
        base.OnWillShow();
    }

    protected override void OnShown()
    {
        base.OnShown();
        levelParticles?.Play();
        sequence = Tween
            .Sequence()
            .Append(levelPanel.TweenScale(1.2f, 0.5f).Eased(Ease.OutBack))
            .Join(Tween.Value(1f, 0f, 0.4f, blend => whiteningMaterial?.SetFloat(BlendName, blend)).Eased(Ease.Linear))
            .For(levelPanel);
        sequence.OnComplete(() => sequence = null);
        if (Core.Audio.Play("level_up", MenuState.PlayMenuMusic) is null)
            MenuState.PlayMenuMusic();
    }

    protected override void OnWillHide()
    {
        levelParticles?.Stop();
        levelParticles?.Clear();
        base.OnWillHide();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        // The popup is hidden as the menu goes too, when the top bar may be gone before it.
        Core.UI.GetWindow<TopBarHud>()?.AddExperience();
        // Only while it plays.
        sequence?.Kill();
        sequence = null;
    }
}
