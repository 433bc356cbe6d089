/*
 * Closes the house banners on touch, fades the quad behind them, and steps through digit strings
 * that say what to show next. While the pointer is down, OnUpdate casts it into the overlay's
 * layer; a hit hides the banners through CloseButtonClicked or BannerClicked and, for the
 * full-screen banner and its button, raises the end event. LightsOff and LightsOn share one
 * routine slot, so the newer fade replaces the older. UpdateSequences must run after a sequence
 * string changes, because SeqAction reads the parsed arrays.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Physics;

namespace FWSDK;

/// <summary>Touches, dimming and the show sequences of the house overlay.</summary>
public sealed partial class SolvaryBanner
{
    /// <summary>
    /// Lerp nears its target without reaching it, so Darken aims at 0.47 and stops at 0.4. With
    /// frames of 0.02 seconds each step covers 0.06 of the gap, which takes 31 frames.
    /// </summary>
    const float DarkAlpha = 0.47f;
    const float DarkEnough = 0.4f;
    const float FadeSpeed = 3f;

    /// <summary>One hold acts once; its release lets the next touch act again.</summary>
    protected override void OnUpdate()
    {
        if (Pointer.IsDown)
            CastTouch();
        else if (Pointer.WentUp)
            buttonHitted = false;
    }

    void CastTouch()
    {
        Vector2 screen = GetScreenMousePosition();
        position = new(screen, 0);
        var ray = SolvaryCamera.ScreenRay(screen);
        if (buttonHitted)
            return;
        if (Colliders.Cast(ray, SolvaryCamera.Far, Layers.Mask(TouchLayer)) is not { } hit)
            return;
        if (hit.Owner == SolvaryCloseButton)
        {
            Log("SolvaryBanners: CloseButton hit");
            buttonHitted = true;
            CloseButtonClicked();
            // Raised after the banners are hidden, so that a listener can show the next one
            // without having it hidden again.
            OnEndOfFullscreenAd();
        }
        else if (hit.Owner == SolvaryFullScreenBanner)
        {
            Log("SolvaryBanners: FullScreenBanner hit");
            buttonHitted = true;
            BannerClicked();
            OnEndOfFullscreenAd();
        }
        else if (hit.Owner == SolvarySmallBannerTopLeftPoint)
        {
            Log("SolvaryBanners: SmallBanner hit");
            buttonHitted = true;
            // The small banner is no full-screen advert, so its touch raises no end event.
            BannerClicked();
        }
    }

    public static Vector2 GetScreenMousePosition() => Pointer.Position;

    /// <summary>The touch ten units in front of the overlay's own camera, in the world.</summary>
    public Vector3 GetMousePosition() =>
        (Owner.Get<Camera>() ?? SolvaryCamera).ScreenToWorld(new(GetScreenMousePosition(), 10));

    /// <summary>Darkens the scene behind the banners.</summary>
    public void LightsOff() => Fade(Darken());

    public void LightsOn() => Fade(Brighten());

    void Fade(IEnumerator<Wait> steps)
    {
        // Two fades at once would pull the same alpha in opposite directions.
        fade?.Stop();
        fade = StartRoutine(steps);
    }

    Material? Shade => Lights.Get<Renderer>()?.Material;

    IEnumerator<Wait> Darken()
    {
        if (Shade is not { } shade)
            yield break;
        shade.Color = Color.Black.WithAlpha(0);
        while (shade.Color.A < DarkEnough)
        {
            yield return Wait.EndOfFrame;
            shade.Color = shade.Color.WithAlpha(Maths.Lerp(shade.Color.A, DarkAlpha, FadeSpeed * Clock.Delta));
        }
    }

    IEnumerator<Wait> Brighten()
    {
        if (Shade is not { } shade)
            yield break;
        while (shade.Color.A > 0)
        {
            yield return Wait.EndOfFrame;
            // The target lies below zero so that zero is crossed after a finite number of steps;
            // Math.Max keeps the last step from going negative.
            shade.Color = shade.Color.WithAlpha(
                Math.Max(0, Maths.Lerp(shade.Color.A, -0.07f, FadeSpeed * Clock.Delta))
            );
        }
    }

    public void UpdateSequences()
    {
        moreScreenSeq = Digits(moreScreenSeqString);
        backgroundSeq = Digits(backgroundSeqString);
        mainMenuSeq = Digits(mainMenuSeqString);
    }

    /// <summary>
    /// Gives one entry per character, so places match the string: "1x4" becomes 1, -1, 4, and -1
    /// falls to the default case of Perform.
    /// </summary>
    static int[] Digits(string sequence) =>
        [.. sequence.Select(letter => letter is >= '0' and <= '9' ? letter - '0' : -1)];

    /// <summary>Performs the next entry of one kind's sequence; each kind keeps its own place.</summary>
    public void SeqAction(SEQ_TYPE type)
    {
        switch (type)
        {
            case SEQ_TYPE.MAIN_MENU:
                Perform(type, mainMenuSeq, ref mainMenuSeqPos);
                break;
            case SEQ_TYPE.BACKGROUND:
                Perform(type, backgroundSeq, ref backgroundSeqPos);
                break;
            default:
                Perform(type, moreScreenSeq, ref moreScreenSeqPos);
                break;
        }
    }

    /// <summary>An empty sequence has nothing to perform.</summary>
    void Perform(SEQ_TYPE type, int[] sequence, ref int place)
    {
        if (sequence.Length == 0)
            return;
        // The place equals the length after the last entry, and can exceed it once a shorter
        // sequence has been parsed; both start over.
        if (place >= sequence.Length)
            place = 0;
        switch (sequence[place])
        {
            case 0:
                Log("!!!\tBanner Off");
                break;
            case 1:
                Log("!!!\tRevMob fullScreen");
                ShowFullScreen();
                break;
            case 2:
                Log("!!!\tRevMob popUp");
                ShowPopUp();
                break;
            case 3:
                Log("!!!\tChartboost MoreScreen");
                break;
            case 4:
                Log("!!!\tRevMob AdLink");
                AdLink(type);
                break;
            case 5:
                Log("!!!\tChartboost Interstitial");
                break;
            default:
                Log("!!!\tDefault: RevMob AdLink");
                AdLink(type);
                break;
        }
        place++;
    }

    /// <summary>
    /// For MORE_SCREEN nothing is shown, though Perform still moves on by one entry.
    /// </summary>
    void AdLink(SEQ_TYPE type)
    {
        if (type != SEQ_TYPE.MORE_SCREEN)
            ShowFullScreen();
    }
}
