/*
 * Each number's one-second shrink carries Countdown as its completion callback, so the calls chain
 * themselves from StartCountdown until counter falls below 1 and the object is switched off.
 */
using System.Globalization;
using Keystane.UI;

namespace Gameplay.UI;

/// <summary>A one-shot countdown from 3 to 1, each number shrinking away in a second.</summary>
public sealed class StartCountdownTimer : Behaviour
{
    public required Label countdownLabel;
    public int counter = 3;

    public void StartCountdown()
    {
        countdownLabel.SetTextDirectly(counter.ToString(CultureInfo.InvariantCulture));
        Owner.SetActive(true);
        Countdown();
    }

    public void Countdown()
    {
        if (counter < 1)
        {
            Owner.SetActive(false);
            return;
        }
        // The previous shrink ended at scale zero, so the next number would stay invisible without
        // this.
        Owner.LocalScale = Vector3.One;
        countdownLabel.SetTextDirectly(counter.ToString(CultureInfo.InvariantCulture));
        countdownLabel.Owner.KillTweens();
        counter--;
        Owner.TweenScale(0f, 1f).Eased(Ease.Linear).OnComplete(Countdown);
    }
}
