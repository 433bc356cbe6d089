using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Controls;

namespace Quiverhall.Game.Challenges;

/// <summary>The marker of a one-time reward on a challenge's bar; a tap selects its win count.</summary>
public class ChallengeRewardMarker : CustomButton
{
    public required Picture rewardIcon;

    /// <summary>The wins at which the reward is paid, written on the bar under the marker.</summary>
    public Label? winsLabel;

    /// <summary>Normal, selected.</summary>
    public Sprite[] selectionSprites = [];
    public Picture? panelGraphic;

    public int Wins
    {
        get;
        set
        {
            field = value;
            winsLabel?.SetTextDirectly(ChallengeTexts.Number(value));
        }
    }

    /// <summary>Raised with the marker's wins on a tap; nothing listens before the bar fills the marker.</summary>
    public event Action<int>? onBtnClick;

    protected override void OnClick()
    {
        base.OnClick();
        onBtnClick?.Invoke(Wins);
    }

    public void ClearEvents() => onBtnClick = null;

    public void SetIcon(Sprite icon) => rewardIcon.Sprite = icon;

    public void SetSelected(int wins)
    {
        if (panelGraphic is not null && selectionSprites.Length >= 2)
            panelGraphic.Sprite = selectionSprites[wins == Wins ? 1 : 0];
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onBtnClick = null;
    }
}
