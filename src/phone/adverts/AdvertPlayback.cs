/*
 * Runs an advert as a sheet: Start fills and shows it, and its opening starts Run, which either
 * breaks the advert off on a scripted fault or, for a video, plays it to the end. The slot is told
 * of each stage and passes it on to the network's plug-in.
 */
namespace Quiverhall.Phone.Adverts;

/// <summary>One full-screen advert, from its appearance to its end.</summary>
sealed class AdvertPlayback
{
    const float SecondsBeforeBreakOff = 0.5f;

    readonly AdvertSlot slot;
    readonly Sheet sheet;
    readonly SheetProgress progress = new();

    public AdvertPlayback(AdvertSlot slot)
    {
        this.slot = slot;
        sheet = new Sheet("Advert", IsVideo ? "Watch to earn your reward" : "A word from our sponsor")
        {
            PausesGame = slot.PausesGame,
            Opened = () => Routine.Start(Run()),
        };
    }

    bool IsVideo => slot.Format == AdvertFormat.RewardedVideo;

    bool IsOnScreen => Sheets.Top == sheet;

    public void Start()
    {
        SheetPart[] timer = IsVideo ? [progress] : [];
        sheet.Parts =
        [
            AdvertSimulator.NextPoster(),
            .. timer,
            new SheetLink("Learn more", slot.Click, "This sponsor is made up."),
        ];
        // A video that cannot be skipped opens without buttons and gets its first one when
        // PlayVideo finishes.
        if (!IsVideo)
            sheet.Buttons = [SheetButton.Back("Close", () => slot.Close(completed: false))];
        else if (slot.CanSkip)
            sheet.Buttons = [SheetButton.Back("Skip without reward", () => slot.Close(completed: false))];
        Sheets.Show(sheet);
    }

    IEnumerator<Wait> Run()
    {
        slot.Appear();
        // The network is the first detail, so a fault's subject here is a network's name, such as
        // "AdMob".
        if (!Journal.Attempt(AdvertSimulator.Play, slot.Network, slot.Format, slot.Placement))
        {
            yield return Wait.RealSeconds(SecondsBeforeBreakOff);
            sheet.Close(slot.BreakOff);
        }
        else if (IsVideo)
            yield return Wait.For(PlayVideo());
    }

    IEnumerator<Wait> PlayVideo()
    {
        while (progress.Value < 1f)
        {
            yield return Wait.NextFrame;
            // Once the sheet is no longer on top the video stops for good, without reaching
            // Complete.
            if (!IsOnScreen)
                yield break;
            // Unscaled time keeps the video running while the game is paused. A frame lasting a
            // twentieth of VideoSeconds adds 0.05, and the cap stops progress at exactly 1.
            progress.Value = Math.Min(1f, progress.Value + Clock.UnscaledDelta / AdvertSimulator.VideoSeconds);
        }

        sheet.Buttons = [SheetButton.Back("Collect reward", () => slot.Close(completed: true)) with { IsMain = true }];
        // Called as the video ends, without waiting for the button, which only closes the sheet as
        // completed.
        slot.Complete();
    }
}
