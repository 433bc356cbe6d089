/*
 * Holds both players' trophy totals and changes, and adds their animation to a sequence that the
 * caller passes in. Initialize stores the totals and the callback and hides the panel, Show stores
 * the changes, and UpdateValues writes them to the labels. AnimateTrophiesInSequence reads the
 * changes while it builds the sequence, so Show has to come first.
 */
using System.Globalization;
using Keystane.UI;
using ORVEX;
using Quiverhall.Engine.Ui;

namespace Gameplay.UI;

/// <summary>The trophies each player won or lost, with pulsing icons while they count.</summary>
public sealed class SummaryTrophiesPanel
{
    public required CanvasGroup trophiesPanel;
    public required Label playerTrophiesChangeLabel;
    public required Label opponentTrophiesChangeLabel;
    public SceneObject[] playerTrophyIcons = [];
    public SceneObject[] opponentTrophyIcons = [];

    int currentPlayerTrophies;
    int currentOpponentTrophies;
    int currentPlayerTrophiesChange;
    int currentOpponentTrophiesChange;

    /// <summary>Given as the result window initialises; none before.</summary>
    Action<int, int, Label, bool>? onTrophyAnimationFinished;

    public void Initialize(int playerTrophies, int opponentTrophies, Action<int, int, Label, bool> callback)
    {
        trophiesPanel.Owner.SetActive(false);
        // Show only activates the panel; the alpha stays at zero until the sequence fades it in.
        trophiesPanel.Alpha = 0f;
        (currentPlayerTrophies, currentOpponentTrophies) = (playerTrophies, opponentTrophies);
        onTrophyAnimationFinished = callback;
    }

    public void Show(int playerTrophiesChange, int opponentTrophiesChange, bool trophiesEnabled)
    {
        (currentPlayerTrophiesChange, currentOpponentTrophiesChange) = (playerTrophiesChange, opponentTrophiesChange);
        trophiesPanel.Owner.SetActive(trophiesEnabled);
    }

    public void UpdateValues()
    {
        playerTrophiesChangeLabel.SetTextDirectly(currentPlayerTrophiesChange.ToString(CultureInfo.InvariantCulture));
        opponentTrophiesChangeLabel.SetTextDirectly(
            currentOpponentTrophiesChange.ToString(CultureInfo.InvariantCulture)
        );
    }

    /// <summary>
    /// The winner's side runs before the loser's. Any other result, such as a draw, appends neither
    /// side, so the panel just fades in and out and no callback comes.
    /// </summary>
    public void AnimateTrophiesInSequence(Sequence sequence, EloWinner currentWinner)
    {
        sequence.Append(trophiesPanel.TweenAlpha(1f, 0.2f).Eased(Ease.OutCubic));
        if (currentWinner == EloWinner.Opponent)
        {
            AppendSide(sequence, player: false);
            AppendSide(sequence, player: true);
        }
        else if (currentWinner == EloWinner.Player)
        {
            AppendSide(sequence, player: true);
            AppendSide(sequence, player: false);
        }
        sequence.Append(trophiesPanel.TweenAlpha(0f, 0.2f).Eased(Ease.OutCubic));
    }

    /// <summary>The icons pulse |change| times within half a second, whatever the change.</summary>
    void AppendSide(Sequence sequence, bool player)
    {
        int change = player ? currentPlayerTrophiesChange : currentOpponentTrophiesChange;
        // An unchanged side adds no pulse and no callback; returning here also keeps passes above
        // zero for the division below.
        if (change == 0)
            return;
        int passes = Math.Abs(change);
        // The change is captured as the sequence is built, while Notify reads the total only when
        // the callback runs.
        var side = Tween.Sequence().AppendInterval(0.2f).AppendCallback(() => Notify(player, change));
        // A change of -5 gives 5 passes of 1/10 second each, half a second together.
        foreach (var icon in player ? playerTrophyIcons : opponentTrophyIcons)
            side.Join(icon.TweenScale(1.2f, 1f / (2 * passes)).Looped(passes, LoopMode.Yoyo));
        sequence.Append(side);
    }

    void Notify(bool player, int change) =>
        onTrophyAnimationFinished?.Invoke(
            player ? currentPlayerTrophies : currentOpponentTrophies,
            change,
            player ? playerTrophiesChangeLabel : opponentTrophiesChangeLabel,
            player
        );
}
