/*
 * Shows combo progress on a slider and swaps the background with the combo state. SetState starts
 * a routine that moves the bar each frame around the place recorded in Initialize; StopShake, also
 * run on hiding, ends it and puts the bar back.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace Gameplay.UI;

/// <summary>The fire-combo meter, whose bar trembles while the combo is active.</summary>
public sealed class FireComboWindow : HudWindow
{
    public required Slider progressBar;
    public required Picture bgImage;
    public Sprite? normalSpriteBG;
    public Sprite? activeSpriteBG;

    /// <summary>How far the bar trembles, in local units of its parent.</summary>
    public float shakeThreshold = 10f;

    Vector3 basePosition;
    Routine? shake;

    public void UpdateProgressBar(float value) => progressBar.Value = value;

    public void SetState(bool isComboActive)
    {
        bgImage.Sprite = isComboActive ? activeSpriteBG : normalSpriteBG;
        bgImage.UseNaturalSize();
        // Stopped even when turning active, so a repeated call cannot leave two routines moving
        // one bar.
        StopShake();
        if (isComboActive)
            shake = StartRoutine(Shake());
    }

    public void StopShake()
    {
        if (shake is null)
            return;
        shake.Stop();
        shake = null;
        progressBar.Owner.LocalPosition = basePosition;
    }

    protected override void Initialize()
    {
        base.Initialize();
        progressBar.Value = 0f;
        // Must be read while the bar is at rest, as StopShake returns it here.
        basePosition = progressBar.Owner.LocalPosition;
    }

    protected override void OnWillHide()
    {
        base.OnWillHide();
        StopShake();
    }

    IEnumerator<Wait> Shake()
    {
        while (true)
        {
            var offset = new Vector3(
                Chance.Range(-shakeThreshold, shakeThreshold),
                Chance.Range(-shakeThreshold, shakeThreshold),
                0
            );
            // Measured from the resting place, not the current one, so the offsets never add up.
            progressBar.Owner.LocalPosition = basePosition + offset;
            yield return Wait.NextFrame;
        }
    }
}
