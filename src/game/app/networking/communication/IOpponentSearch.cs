using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;

namespace Keystane.Networking;

/// <summary>What the communication module asks of the menu's opponent search window, which the menus serve.</summary>
[Port]
public interface IOpponentSearch
{
    /// <summary>Stops the search; with <paramref name="onlyVisible"/>, only when the window is on screen.</summary>
    /// <returns>Whether a search was stopped.</returns>
    bool Cancel(bool onlyVisible);

    void SetOpponentAvatar(Sprite? sprite);

    /// <returns>Whether there was a window to hide.</returns>
    bool Hide();

    /// <summary>Goes on from the first lesson into a duel against a training bot in an arena.</summary>
    /// <returns>Whether the window was there to start it.</returns>
    bool PlayWithTrainingBot(int arena);

    /// <summary>The entry fee paid for the match being played, which reading clears; 0 for a free entry.</summary>
    int TakePaidEntryFee();
}
