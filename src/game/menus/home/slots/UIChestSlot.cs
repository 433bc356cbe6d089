using Chests;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using SolvaryStore;
using UI.Controls;

namespace UI.Menu.Play;

/// <summary>
/// A button that shows one of the player's chests: its picture, its countdown on the server clock and a pulse when it
/// can be collected. The chests controller owns the chest; a slot only shows it and turns taps into its calls.
/// </summary>
public abstract class UIChestSlot : CustomButton
{
    const float ReadyToCollectCycleTime = 2.8f;

    public Picture[] backgroundImage = [];
    public Sprite[] stateBackgroundSprites = [];
    public required SceneObject timeLeftGameObject;
    public required Label timeLeftLabel;
    public required Label nameLabel;

    /// <summary>The "open" badge; a slot built without one shows its state by its picture alone.</summary>
    public SceneObject? openLabelGameObject;
    public required ClockHandAnimation clockHandAnimation;
    public required SceneObject readyToCollectTransfrom;
    public required Picture chestImage;
    public Vector3 readyAnimationScale = new(1.07f);

    protected ChestSlot? slot;

    /// <summary>The chests, which the game always runs, looked up as the slot is set up, as its chest is given.</summary>
    protected ChestsController chestsController = null!;
    int lastTimeLeft = -1;

    /// <summary>The pulse of a chest ready to collect while it plays; none otherwise.</summary>
    Sequence? readyToCollectSequence;
    float startDelay;
    bool cachedDelay;

    public ChestSlot? Slot => slot;

    /// <summary>The countdown last written, in whole seconds; -1 before the first.</summary>
    public int LastTimeLeft => lastTimeLeft;

    public bool IsPulsing => readyToCollectSequence is not null;

    public virtual void Initialize(ChestSlot chestSlot)
    {
        slot = chestSlot;
        chestsController = Core.Require<ChestsController>();
        clockHandAnimation.Enabled = false;
        SetState();
    }

    public abstract void SetState();

    public virtual void Deinitialize() => KillReadyToCollectAnimation();

    protected override void OnClick()
    {
        if (!ValidClick())
            return;
        OnSlotClick();
        base.OnClick();
    }

    protected abstract void OnSlotClick();

    /// <summary>Whether the chest can be collected now, which makes the slot pulse.</summary>
    protected abstract bool IsReadyToCollect { get; }

    protected virtual void PlayReadyToCollectAnimation()
    {
        if (readyToCollectSequence is not null)
            return;
        var target = readyToCollectTransfrom;
        readyToCollectSequence = Tween
            .Sequence()
            .AppendInterval(1)
            .Append(target.TweenScale(readyAnimationScale, 0.3f).Eased(Ease.OutCubic))
            .Append(target.TweenScale(1, 1.5f).Eased(Ease.OutElastic))
            .Looped()
            .For(this);
    }

    protected virtual void KillReadyToCollectAnimation()
    {
        cachedDelay = false;
        if (readyToCollectSequence is null)
            return;
        readyToCollectSequence.Kill();
        readyToCollectSequence = null;
        readyToCollectTransfrom.LocalScale = Vector3.One;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsReadyToCollect)
            TryLaunchReadyToCollectAnimationLoop();
    }

    // Every pulse starts on a multiple of its period of real time, so that all slots pulse in step.
    protected void TryLaunchReadyToCollectAnimationLoop()
    {
        if (readyToCollectSequence is not null)
            return;
        if (!cachedDelay)
        {
            float t = (float)Clock.RealTime;
            startDelay = (MathF.Floor(t / ReadyToCollectCycleTime) + 1) * ReadyToCollectCycleTime - t;
            cachedDelay = true;
        }
        else if (startDelay <= 0)
            PlayReadyToCollectAnimation();
        else
            startDelay -= Clock.UnscaledDelta;
    }

    protected void UpdateTimeLeftString(TimeSpan timeLeft)
    {
        int seconds = (int)timeLeft.TotalSeconds;
        if (seconds == lastTimeLeft)
            return;
        if (lastTimeLeft >= 0 && clockHandAnimation is { Enabled: false })
            clockHandAnimation.Enabled = true;
        lastTimeLeft = seconds;
        timeLeftLabel.SetTextDirectly(MoreUtils.GetFormattedTimeLeft(timeLeft, true));
    }

    protected void ShowBackground(int index)
    {
        if (index >= stateBackgroundSprites.Length)
            return;
        foreach (var background in backgroundImage)
            background.Sprite = stateBackgroundSprites[index];
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        KillReadyToCollectAnimation();
        lastTimeLeft = -1;
    }
}
