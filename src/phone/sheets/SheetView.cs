/*
 * Shows one sheet as a card over a dimmed screen and keeps it current until it is removed. Open
 * builds the card from the sheet once, puts it on an overlay that captures input, and refreshes it
 * before returning. From then on OnLateUpdate advances the rise and calls Refresh, which moves the
 * card, updates the body and rebuilds the buttons when the sheet has a new list. Sheets opens the
 * view, holds it and removes it.
 */
using Quiverhall.Engine.Ui;
using static Quiverhall.Phone.SheetLook;

namespace Quiverhall.Phone;

/// <summary>Draws a sheet as a card that rises from the bottom of a dimmed screen, and holds the input meanwhile.</summary>
sealed class SheetView : Behaviour
{
    const float Margin = 32;
    const float RiseSeconds = 0.18f;
    const float RiseDistance = 120;

    readonly Sheet sheet;
    readonly RectObject card;
    readonly RectObject buttonRow = new RectObject("buttons")
        .Stacking(Axis.Horizontal, 24, new Insets(0, 16, 0, 0))
        .Wide();
    readonly SheetBody body = new();
    IReadOnlyList<SheetButton>? shownButtons;
    float risen;

    SheetView(Sheet sheet)
    {
        this.sheet = sheet;
        card = BuildCard();
    }

    public static SheetView Open(Sheet sheet)
    {
        var view = new SheetView(sheet);
        var root = Overlay("PhoneSheet", int.MaxValue);
        root.With(Shape("dimmer", null, Color.Black.WithAlpha(0.6f)).Filling(), view.card);
        root.Add(new InputCapture { BackPressed = sheet.Escape });
        root.Add(view);
        // Places the card at the start of its rise and builds its buttons now, without waiting for
        // the first late update.
        view.Refresh();
        root.Persist();
        return view;
    }

    public void Remove()
    {
        Owner.SetActive(false);
        Owner.Destroy();
    }

    protected override void OnLateUpdate()
    {
        risen = Math.Min(1f, risen + Clock.UnscaledDelta / RiseSeconds);
        Refresh();
    }

    void Refresh()
    {
        // The square slows the card as it arrives: its lower edge goes from 32 - 120 = -88 at the
        // start through 32 - 30 = 2 at half time to 32 at rest.
        card.AnchoredPosition = new Vector2(0, Margin - RiseDistance * (1 - risen) * (1 - risen));
        body.Refresh();
        // Compares references, so the row is rebuilt only when the sheet gets another list;
        // editing the same list in place goes unnoticed.
        if (shownButtons == sheet.Buttons)
            return;

        shownButtons = sheet.Buttons;
        // Relies on DestroyNow to shrink Children at once, or the loop would not end.
        while (buttonRow.Children.Count > 0)
            buttonRow.Children[0].DestroyNow();
        buttonRow.InReadingOrder([.. sheet.Buttons.Select(BuildButton)]);
    }

    RectObject BuildCard()
    {
        var panel = Shape("card", Card, Color.White)
            .Sized(Display.Width - 2 * Margin, sheet.FillsScreen ? Display.Height - 2 * Margin : 0);
        // With anchor and pivot at the bottom centre, Refresh positions the lower edge, and a card
        // fitted to its content grows upward.
        panel.AnchorMin = panel.AnchorMax = panel.Pivot = new Vector2(0.5f, 0);
        if (!sheet.FillsScreen)
            panel.Add(new SizeFitter { FitsHeight = true });
        // On a whole screen the answers stand at its foot, where a thumb finds them.
        var room = new RectObject("room");
        room.Add(new LayoutItem { GrowY = 1 });
        return panel.Stacking(
            Axis.Vertical,
            28,
            new Insets(56, 52, 56, 40),
            [
                Text(sheet.Source, 32, Accent, Font.SemiBold).Wide(),
                Text(sheet.Title, 54, Ink, Font.Bold).Wide(),
                .. sheet.Parts.Select(body.Build),
                .. (sheet.FillsScreen ? [room] : Array.Empty<RectObject>()),
                buttonRow,
                Text(sheet.Note, 30, Muted, place: Alignment.Center).Wide(),
            ]
        );
    }

    RectObject BuildButton(SheetButton button)
    {
        var label = Text(button.Label, 38, button.IsMain ? Color.White : Ink, Font.SemiBold, Alignment.Center);
        label.Require<TextBlock>().BestFit = true;
        return Shape(button.Label, Pill, button.IsMain ? Accent : Tint)
            .With(label.Filling(margin: 24))
            .Wide(TouchHeight)
            .OnClick(() => sheet.Close(button.Pressed));
    }
}
