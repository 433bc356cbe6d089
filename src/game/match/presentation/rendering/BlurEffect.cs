/*
 * Drives the blur setting of the camera on the same scene object through a four-state machine.
 * Blur and Sharpen switch to the end state at once, or start a routine that advances
 * transitionProgress frame by frame. LerpValue turns state and progress into one amount, which
 * OnLateUpdate hands to the camera. The state is therefore the source of truth, and the camera's
 * value is rewritten from it on each late update.
 */
using Quiverhall.Engine.Graphics;

namespace Postprocessing;

public enum TransitionStatus
{
    Sharp,
    Blurred,
    Blurring,
    Sharpening,
}

/// <summary>Blurs the picture of the camera it sits on, at once or cross-fading between sharp and blurred.</summary>
public sealed class BlurEffect : Behaviour
{
    public const string ShaderPath = "Custom/Postprocessing/Gauss 5x5 Optimized Circle";

    /// <summary>A circle in the middle, as a share of the picture's width, that the sight keeps sharp.</summary>
    public float clearRadius = 0.28f;

    float scale = 0.2f;
    int passes = 1;
    TransitionStatus currentStatus;
    bool unableToRender;
    /// <summary>
    /// Climbs from 0 to 1 in both directions; LerpValue inverts it while sharpening.
    /// </summary>
    float transitionProgress;
    Material? effectMaterial;
    Camera? renderCamera;

    /// <summary>None while the blur neither comes nor goes.</summary>
    Routine? transition;

    public TransitionStatus CurrentStatus => currentStatus;

    /// <summary>The size of the blur buffers against the camera's picture, within 0.05 and 1.</summary>
    public float Scale
    {
        get => scale;
        set => scale = Maths.Clamp(value, 0.05f, 1f);
    }

    public int Passes
    {
        get => passes;
        set => passes = Math.Max(value, 1);
    }

    public Material? EffectMaterial => effectMaterial ??= new Material { Name = "blur", Shader = ShaderPath };

    public Camera? RenderCamera
    {
        get
        {
            // A failed lookup is remembered, so the error is logged once and OnLateUpdate returns
            // early from then on.
            if (renderCamera is null && !unableToRender)
            {
                renderCamera = Owner.Get<Camera>();
                if (renderCamera is null)
                {
                    EngineLog.Error("The blur effect must sit on a scene object that has a camera.");
                    unableToRender = true;
                }
            }
            return renderCamera;
        }
    }

    /// <summary>The blend from sharp (0) to blurred (1) that the camera shows now.</summary>
    public float LerpValue =>
        currentStatus switch
        {
            TransitionStatus.Blurred => 1f,
            TransitionStatus.Blurring => Maths.Clamp01(transitionProgress),
            TransitionStatus.Sharpening => Maths.Clamp01(1f - transitionProgress),
            _ => 0f,
        };

    public void Blur(float transitionTime)
    {
        if (currentStatus == TransitionStatus.Blurred)
            return;
        // A running fade must stop first, or two routines would write the same progress and state.
        StopTransition();
        if (transitionTime > 0)
            Begin(TransitionStatus.Sharp, transitionTime);
        else
            currentStatus = TransitionStatus.Blurred;
    }

    public void Sharpen(float transitionTime)
    {
        if (currentStatus == TransitionStatus.Sharp)
            return;
        StopTransition();
        if (transitionTime > 0)
            Begin(TransitionStatus.Blurred, transitionTime);
        else
            currentStatus = TransitionStatus.Sharp;
    }

    protected override void OnLateUpdate()
    {
        if (unableToRender || RenderCamera is not { } camera)
            return;
        float amount = LerpValue;
        // At amount 0 the default value replaces the last blur, so nothing of a finished fade
        // lingers on the camera.
        camera.Blur = amount <= 0f ? default : new CameraBlur(amount, scale, passes, clearRadius);
    }

    void Begin(TransitionStatus from, float time)
    {
        currentStatus = from;
        transition = StartRoutine(Transition(time));
    }

    void StopTransition()
    {
        transition?.Stop();
        transition = null;
    }

    IEnumerator<Wait> Transition(float time)
    {
        // The direction comes from the resting state that Begin has just set: Sharp leads to
        // Blurring, anything else to Sharpening.
        currentStatus =
            currentStatus == TransitionStatus.Sharp ? TransitionStatus.Blurring : TransitionStatus.Sharpening;
        (transitionProgress, float elapsed) = (0f, 0f);
        while (transitionProgress < 1f)
        {
            elapsed += Clock.Delta;
            // Callers start the routine only with a time above 0, which keeps this division valid.
            // With a time of 0.5 and 0.2 elapsed, progress is 0.4, so LerpValue is 0.4 while
            // blurring and 0.6 while sharpening. The cap at 1 ends the loop.
            transitionProgress = MathF.Min(elapsed / time, 1f);
            yield return Wait.NextFrame;
        }
        currentStatus = currentStatus == TransitionStatus.Blurring ? TransitionStatus.Blurred : TransitionStatus.Sharp;
        transition = null;
    }
}
