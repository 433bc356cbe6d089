using Keystane;
using Keystane.Networking;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Game.Entry;

/// <summary>Serves the communication module and the match with the menu's opponent search window.</summary>
sealed class OpponentSearchPort : IOpponentSearch
{
    /// <summary>The search window; none while neither the menu scene nor the first lesson's match is loaded.</summary>
    static DrawingOpponentWindow? Search => Core.UI.GetWindow<DrawingOpponentWindow>();

    public bool Cancel(bool onlyVisible)
    {
        if (Search is not { } search || (onlyVisible && !search.IsShowing && !search.IsVisible))
            return false;
        search.Cancel();
        return true;
    }

    public void SetOpponentAvatar(Sprite? sprite) => Search?.SetOpponentAvatar(sprite);

    public bool Hide()
    {
        if (Search is not { } search)
            return false;
        search.Hide();
        return true;
    }

    public bool PlayWithTrainingBot(int arena)
    {
        if (Search is not { } search)
            return false;
        search.PlayBettingWithTrainingBot(arena);
        return true;
    }

    public int TakePaidEntryFee()
    {
        int fee = DrawingOpponentWindow.PaidEntryFee;
        DrawingOpponentWindow.PaidEntryFee = 0;
        return fee;
    }
}
