/*
 * Keeps a countdown label up to date for one special challenge. SetTimer chooses the challenge and
 * forces a first display; each update then asks the controller for the remaining time, but the
 * label is written only when the whole minute or the phase changes. Until SetTimer has been called
 * and the challenge data is loaded, updates do nothing.
 */
using Keystane;
using Keystane.UI;
using Modes;

namespace Quiverhall.Game.Challenges;

/// <summary>The countdown of a special challenge: to its start, then to its end, in days, hours and minutes.</summary>
public class ChallengeTime : Behaviour
{
    public required Label timeLabel;
    public required SceneObject frame;
    public bool addPrefix = true;
    public bool disableOnEnded;

    string? challengeId;
    bool overrideChallengeWithJoined = true;
    double lastDisplayedValue;
    /// <summary>
    /// The phase last written: -2 for none yet, -1 for before the start, 1 for running and 0 for
    /// ended.
    /// </summary>
    int lastDisplayStarted = -2;
    ChallengesController? challengesController;

    public void SetTimer(string challenge, bool overrideWithJoined)
    {
        (challengeId, overrideChallengeWithJoined) = (challenge, overrideWithJoined);
        challengesController = Core.GetModule<ChallengesController>();
        // Forgets the last phase, so the text is written even if the new challenge has the same
        // minutes left.
        lastDisplayStarted = -2;
        frame.SetActive(true);
        UpdateTimer();
    }

    protected override void OnUpdate() => UpdateTimer();

    public void UpdateTimer()
    {
        if (challengeId is null || challengesController is not { IsDataLoaded: true } controller)
            return;
        var challenge = controller.GetActiveSpecialChallenge(challengeId);
        // Each of these cases shows the ended text. Time before the start is negative, so a
        // challenge that starts in 25 hours counts as not on, while one that starts in 23 hours
        // gets a countdown.
        if (
            challenge is null
            || (overrideChallengeWithJoined && controller.IsCurrentJoinedChallengeFinished())
            || GameModesConfig.Instance.GetGameMode(challengeId) is null
            || controller.IsSpecialChallengeEnded(challenge)
            || (
                !controller.IsSpecialChallengeStarted(challenge)
                && controller.GetSpecialChallengeTime(challenge) < -TimeSpan.FromDays(1)
            )
        )
        {
            ChallengeEnded();
            return;
        }
        // Brings back a frame that ChallengeEnded may have hidden.
        frame.SetActive(true);
        double minutes = controller.GetSpecialChallengeTime(challenge).TotalMinutes;
        int started = minutes < 0 ? -1 : 1;
        // The last minute reads as 1, so the countdown does not show 0 minutes.
        double shown = Math.Max(Math.Abs(minutes), 1);
        // 61.9 and 61.2 minutes both read as 61, so the label is left alone between them. The
        // phase is compared too, because the prefix depends on it.
        if ((int)shown == (int)lastDisplayedValue && started == lastDisplayStarted)
            return;
        (lastDisplayedValue, lastDisplayStarted) = (shown, started);
        string text = Format(shown);
        if (addPrefix)
            timeLabel.SetText(started < 0 ? "startsInFormat" : "endsInFormat", text);
        else
            timeLabel.SetTextDirectly(text);
    }

    public void ChallengeEnded()
    {
        if (disableOnEnded)
            frame.SetActive(false);
        // Runs on each update after the end, so the text is written only the first time.
        if (lastDisplayStarted == 0)
            return;
        lastDisplayStarted = 0;
        timeLabel.SetText("challengeEnded");
    }

    /// <summary>
    /// "1d 1h 0m ", "2h 5m ", "1m ": hours appear with days, and minutes always, each unit in the language's own form
    /// and followed by a space.
    /// </summary>
    public static string Format(double minutes)
    {
        // 1445 minutes give 1 day, 0 hours and 5 minutes. The hours are kept beside the days even
        // at 0, so the result is "1d 0h 5m ".
        int days = (int)(minutes / 1440);
        int hours = (int)((minutes - days * 1440) / 60);
        int rest = (int)(minutes - days * 1440 - hours * 60);
        // Built from the smallest unit, with larger ones put in front. TimeUnit takes 0 for days,
        // 1 for hours and 2 for minutes.
        string text = SolvaryStore.MoreUtils.TimeUnit(2, rest) + " ";
        if (days > 0 || hours > 0)
            text = SolvaryStore.MoreUtils.TimeUnit(1, hours) + " " + text;
        if (days > 0)
            text = SolvaryStore.MoreUtils.TimeUnit(0, days) + " " + text;
        return text;
    }
}
