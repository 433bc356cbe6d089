/*
 * Moves the wheel and what surrounds it. ProcessSpin takes a slot that is already drawn, locks the
 * input, stops the idle motion and builds one sequence, whose end, SpinEnded, grants the reward,
 * unlocks the input and starts the idle motion again. StopAnimations is the other way out: it also
 * runs when the panel is disabled or destroyed, and a spin it kills never reaches SpinEnded. The
 * pointer is not part of the sequence; OnUpdate works out its tilt each frame from the wheel's
 * angle.
 */
using Chests;
using Gameplay;
using Keystane;
using Modes;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;

namespace Quiverhall.Game.Rewards;

// The spin, the lamps, the idle wobble, the ticking pointer and the chest bubble.
public partial class LuckyWheelWindow
{
    const float BlinkStep = 0.15f;
    /// <summary>
    /// Sets the pace of the lamps: with 16 of them a step lasts 3.33 / 15 / 3, about 0.074 s, and
    /// the 48 steps of three passes take about 3.6 s, inside the spin's 5 s.
    /// </summary>
    const float ChaseSeconds = 10f / 3f;

    public void ProcessSpin(int rewardIndex)
    {
        DefinedProperties.SeenLuckyWheel.Value = false;
        // A configuration may make no event system.
        if (Core.Input.EventSystem is { Enabled: true } input)
        {
            // Remembered only when this spin did the disabling, so an event system that was
            // already off is not turned on at the end.
            input.Enabled = false;
            disabledInput = input;
        }
        StopAnimations();
        UpdateValues();
        SetLights(lightOff);
        float slice = Slice;
        // With 8 slots of 45 degrees, going from slot 2 to 5 turns 135 + 2160 = 2295 degrees, and
        // from 5 to 2 it turns 2025. The full turns outweigh any negative difference, so the wheel
        // runs forward either way.
        float turn = slice * (rewardIndex - lastIndex) + FullTurns;
        // The start is set so that the tween below, by -2160 - turn, ends on the slot's resting
        // angle. For slot 5 of 8 and a turn of 2295 it starts at 4207.5 and ends at -247.5, which
        // is what RestingAngle(5) gives.
        highLightPivot.LocalEulerAngles = new Vector3(0, 0, turn - (slice / 2 + slice * rewardIndex) + FullTurns);
        ignoreFirstAnim = true;
        string win =
            rewardIndex < Settings.Rewards.Count && Settings.Rewards[rewardIndex].Name == "SuperMagical"
                ? "lucky_wheel_big_win"
                : "lucky_wheel_win";
        sequence = Tween
            .Sequence()
            .Append(wheel.TweenLocalAnglesBy(new Vector3(0, 0, turn), SpinSeconds).Eased(Ease.InOutQuint))
            .Join(
                highLightPivot
                    .TweenLocalAnglesBy(new Vector3(0, 0, -FullTurns - turn), SpinSeconds)
                    .Eased(Ease.InOutQuint)
            )
            .Join(ChasingLamps())
            .AppendCallback(() => Core.Audio.Play(win))
            .Append(WinBlink())
            .OnComplete(() => SpinEnded(rewardIndex))
            .For(this);
        // Changed as soon as the spin starts, once the turn has been measured from the old slot,
        // so LastIndex names the drawn slot while the wheel still moves.
        lastIndex = rewardIndex;
    }

    void SpinEnded(int rewardIndex)
    {
        // Cleared first, so that IsSpinning is false and StopAnimations finds no spin to cut short
        // while the reward is given.
        sequence = null;
        Controller.GiveReward(rewards[rewardIndex].rewardImage.Owner.Position, null);
        RestoreInput();
        UpdateValues();
        StartIdle();
    }

    void RestoreInput()
    {
        // The event system may have gone while the wheel turned. Clearing the field afterwards
        // makes a second call do nothing.
        if (disabledInput is { } input && input.IsAlive())
            input.Enabled = true;
        disabledInput = null;
    }

    Sequence WinBlink()
    {
        // Three rounds of 0.15 s off and 0.15 s on take 0.9 s and leave the highlight and lamps
        // lit.
        var blink = Tween.Sequence();
        for (int i = 0; i < 3; i++)
            blink
                .AppendInterval(BlinkStep)
                .AppendCallback(() =>
                {
                    highLight.Owner.SetActive(false);
                    SetLights(lightOff);
                })
                .AppendInterval(BlinkStep)
                .AppendCallback(() =>
                {
                    highLight.Owner.SetActive(true);
                    SetLights(lightOn);
                });
        return blink;
    }

    Sequence ChasingLamps()
    {
        var chase = Tween.Sequence();
        // A single lamp would make the step below divide by zero, so it gets an empty sequence, as
        // no lamps do.
        if (lights.Count < 2)
            return chase;
        float step = ChaseSeconds / (lights.Count - 1) / 3;
        // Each pass changes one lamp per step: the first lights them in turn, the second puts them
        // out, the third leaves them lit.
        foreach (var on in new[] { lightOn, lightOff, lightOn })
        foreach (var lamp in lights)
            chase.AppendInterval(step).AppendCallback(() => lamp.Sprite = on);
        return chase;
    }

    void SetLights(Sprite? sprite)
    {
        foreach (var lamp in lights)
            lamp.Sprite = sprite;
    }

    void StartIdle()
    {
        // Both OnEnable and SpinEnded come here; a loop that still has its handle is kept, not
        // doubled. StopAnimations must therefore clear the handles, or the idle motion would not
        // start again.
        idleSequence ??= Tween
            .Sequence()
            .AppendInterval(2)
            .AppendCallback(() => SetLights(lightOn))
            .AppendInterval(2)
            .AppendCallback(() => SetLights(lightOff))
            .Looped()
            .For(this);
        if (idle2Sequence is null)
            Wobble();
    }

    // The wobble goes the short way to its new tilt, never round the whole wheel.
    void Wobble()
    {
        float current = wheelIdle.LocalEulerAngles.Z;
        // The difference is brought into -180 to 180. From 350 towards 3 it gives Mod(3 - 350 +
        // 180, 360) - 180 = 13, so the tween ends at 363, the same tilt as 3, and not 347 degrees
        // back.
        float shortest = Mod(Chance.Range(-5f, 5f) - current + 180, 360) - 180;
        idle2Sequence = wheelIdle
            .TweenLocalAngles(new Vector3(0, 0, current + shortest), 3)
            .Eased(Ease.InOutCubic)
            .OnComplete(Wobble)
            .For(this);
    }

    /// <summary>Stops every animation without its end; a spin cut short gives its input back.</summary>
    void StopAnimations()
    {
        if (chestInfo.AnimationTransform is { } bubble)
            bubble.KillTweens();
        idleSequence?.Kill();
        idleSequence = null;
        idle2Sequence?.Kill();
        idle2Sequence = null;
        if (sequence is not null)
        {
            // The killed spin grants nothing; its slot stays with the controller until Show calls
            // GrantPendingReward.
            sequence.Kill();
            sequence = null;
            RestoreInput();
        }
    }

    protected override void OnEnable()
    {
        chestInfo.Owner.SetActive(false);
        StartIdle();
    }

    protected override void OnDisable() => StopAnimations();

    protected override void OnDestroy() => StopAnimations();

    protected override void OnUpdate()
    {
        if (Pointer.WentUp)
        {
            // The first release after ShowChestInfo only sets the flag, and the next one hides the
            // bubble. Without the flag, the tap that opens the bubble could close it.
            if (closeChestInfo)
            {
                chestInfo.Owner.SetActive(false);
                lastDisplayedChest = -1;
            }
            else
                closeChestInfo = true;
        }
        if (Controller is { IsDataLoaded: true } controller)
        {
            controller.CheckForReset();
            if (!controller.AnyVideoLeft())
                LuckyWheelVideoAvailability.ShowTimeLeft(controller, resetTimeLabel);
            else if (!lastVideoAvailable)
                UpdateValues();
        }
        MovePointer();
    }

    // The wheel's pins push the pointer aside as they pass, and it springs back.
    void MovePointer()
    {
        float slice = Slice;
        // How far the wheel is into the current slice: at 92 degrees with slices of 45 it is 97
        // mod 45 = 7. It climbs as the wheel turns and drops back at each pin.
        float angle = Mod(wheel.EulerAngles.Z + 5, slice);
        float deflection = lastTrianglePos;
        if (angle - lastWheelPos > 0.2f)
        {
            float previous = deflection;
            if (sequence is not null && !ignoreFirstAnim)
                deflection = angle;
            // A pointer that the pin has just pushed further keeps its tilt this frame. Otherwise
            // it loses a fifth per frame, as from 10 to 8 to 6.4.
            if (!(previous < angle - 0.2f))
                deflection *= 0.8f;
        }
        else
            deflection *= 0.8f;
        // A fall, say from 44 to 3, means that a pin has passed. The first one of a spin is silent
        // and only ends the pause in which the pointer is not pushed.
        if (angle < lastWheelPos && sequence is not null)
        {
            if (!ignoreFirstAnim)
                Core.Audio.Play("lucky_wheel_tick");
            ignoreFirstAnim = false;
        }
        lastTrianglePos = deflection;
        lastWheelPos = angle;
        triangle.EulerAngles = new Vector3(0, 0, -2 * deflection);
    }

    /// <summary>
    /// The remainder in C# takes the sign of the dividend, so a modulus is added: Mod(-30, 45) is
    /// 15, not -30.
    /// </summary>
    static float Mod(float value, float modulus) => ((value % modulus) + modulus) % modulus;

    /// <summary>A chest icon: the bubble with what that chest holds at the player's arena.</summary>
    public void ShowChestInfo(int index)
    {
        // The index counts chest slots only, in their order on the wheel, and is not the slot's
        // own index.
        var chests = ChestSlots(Settings.Rewards);
        if (index < 0 || index >= chests.Count || index >= chestsImages.Count)
            return;
        if (ChestsConfig.Instance.GetChest(chests[index].Name) is not { } chest)
            return;
        // The bubble for this chest is already open and about to close, so it is left to the
        // release handling in OnUpdate.
        if (index == lastDisplayedChest && closeChestInfo)
            return;
        int arena = RewardArenas.ChestArena();
        if (arena < 0 || arena >= chest.PerArenaData.Count)
            return;
        chestInfo.SetData(chest.PerArenaData[arena], arena);
        lastDisplayedChest = index;
        if (chestInfo.AnimationTransform is { } bubble)
        {
            bubble.Position = chestsImages[index].Owner.Position;
            bubble.LocalScale = new Vector3(0.95f);
            bubble.TweenScale(1, 0.2f).Eased(Ease.OutBack);
        }
        chestInfo.Owner.SetActive(true);
        closeChestInfo = false;
    }
}
