/*
 * Ties each button to a configured message by index: Initialize labels the buttons and hides the
 * spare ones, and SendMessage sends the chosen index and shows its text on the player's own card.
 */
using System.Globalization;
using Keystane;
using Keystane.UI;
using ORVEX;

namespace Gameplay.UI;

/// <summary>The quick messages that a player can send the opponent from the result screen.</summary>
public sealed class ResultMessageModal : ModalWindow
{
    public SceneObject[] messageButtons = [];
    public Label[] messageLabels = [];

    public void SendMessage(int messageId)
    {
        // Only the index goes out, in invariant digits, not the text.
        MatchmakingManager.SendMessage(DirectMessageType.Text, messageId.ToString(CultureInfo.InvariantCulture));
        // The tuning may leave the messages out.
        if (BettingManager.bettingConfig.messages?.ElementAtOrDefault(messageId) is { } message)
            Core.UI.RequireWindow<ResultModal>().DisplayMessage(false, message);
        Hide();
    }

    protected override void Initialize()
    {
        base.Initialize();
        string[] messages = BettingManager.bettingConfig.messages ?? [];
        for (int i = 0; i < messageButtons.Length; i++)
        {
            // With four buttons and three messages, indexes 0 to 2 get labels and button 3 is
            // hidden.
            if (i < messages.Length)
            {
                if (i < messageLabels.Length)
                    messageLabels[i].SetText(messages[i]);
            }
            else
                messageButtons[i].SetActive(false);
        }
    }
}
