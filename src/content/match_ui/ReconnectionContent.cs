using Gameplay;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>The window over a match whose link is being restored: a spinner and a word of patience on a card, which keeps the margins of the other windows; nothing to tap.</summary>
static class ReconnectionContent
{
    [Resource("UI/Match/Reconnection")]
    static RectObject Window() =>
        Kit.Window<ReconnectionModal>(
            ReconnectionModal.WindowKey,
            modal =>
                Kit.Dialog(
                    "reconnecting",
                    null,
                    Kit.Column(Kit.Spinner(160), Kit.Paper(Kit.Paragraph("reconnectingBody", lines: 3)))
                        .Gap(Metrics.Padding)
                        .Into(out modal.reconnectingFrame)
                )
        );
}
