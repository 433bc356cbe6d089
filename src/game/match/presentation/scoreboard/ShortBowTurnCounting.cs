using System.Globalization;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace Gameplay.UI;

/// <summary>The count to the go signal before a short-bow turn, whose overlay keeps touches off the bow meanwhile.</summary>
public sealed class ShortBowTurnCounting : Behaviour
{
    public const int countingTime = 3;

    public required Label countingLabel;
    public required CanvasGroup fadeImage;
    public bool isCounting;

    float timeLeft;

    /// <summary>None while no count runs.</summary>
    Routine? countingCoroutine;

    public void SetActive(bool active, float elapsedTime)
    {
        Owner.SetActive(active);
        if (!active)
            return;
        fadeImage.TweenAlpha(1f, 0.15f).Unscaled();
        countingCoroutine?.Stop();
        countingCoroutine = StartRoutine(Counting(elapsedTime));
    }

    /// <summary>Takes the paused time off a running count; returns what the count could not absorb.</summary>
    public float SpeedUp(float speedUpTime)
    {
        float before = timeLeft;
        timeLeft -= speedUpTime;
        float rest = MathF.Max(0f, speedUpTime - before);
        if (timeLeft <= 0f)
        {
            countingCoroutine?.Stop();
            LetGo();
            Finish();
        }
        return rest;
    }

    IEnumerator<Wait> Counting(float elapsedTime)
    {
        timeLeft = countingTime - elapsedTime;
        isCounting = true;
        fadeImage.BlocksInput = true;
        float alpha = 1f;
        while (timeLeft > 0f)
        {
            countingLabel.SetTextDirectly(timeLeft.ToString(Device.Culture));
            fadeImage.TweenAlpha(alpha, 0.2f).Unscaled();
            Core.Audio.Play("timer");
            timeLeft -= 1f;
            Pop();
            alpha -= 0.33f;
            if (timeLeft < 0f)
                break;
            yield return Wait.RealSeconds(1f);
        }
        LetGo();
        countingLabel.SetText("goLabel");
        Pop();
        yield return Wait.RealSeconds(0.5f);
        Finish();
    }

    // A match that ended during the count keeps its end: only a live match is let go.
    void LetGo()
    {
        fadeImage.BlocksInput = false;
        Core.Audio.Play("ding");
        isCounting = false;
        fadeImage.TweenAlpha(0f, 0.2f).Unscaled();
        if (GameStateData.CurrentGameState != GameState.Finished)
            GameStateData.CurrentGameState = GameState.Enabled;
    }

    void Finish()
    {
        countingLabel.SetTextDirectly("");
        countingCoroutine = null;
        SetActive(false, 0f);
    }

    void Pop() => countingLabel.Owner.TweenScale(2f, 0.3f).Looped(2, LoopMode.Yoyo).Unscaled();
}
