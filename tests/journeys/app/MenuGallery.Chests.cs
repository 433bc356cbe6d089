using Keystane;
using Quiverhall.Harness;
using UI.Menu;

namespace Quiverhall.Journeys.App;

public partial class MenuGallery
{
    /// <summary>
    /// The summaries of the smallest and the largest chest of the last arena, as a player sees them once the last card
    /// is out: a few large cards or two rows of smaller ones, with their title, in the room above the chest.
    /// </summary>
    [IsolatedTheory]
    [MemberData(nameof(Languages))]
    public void TheChestSummaries(string language, string tag) =>
        LaunchAfterFirstLesson(
            () =>
            {
                WaitFor<MenuHud>();
                Run(3);
                var config = Chests.ChestsConfig.Instance;
                foreach (string name in (string[])["WoodenChest", "LegendaryChest"])
                {
                    var chest = config.GetChest(name)!;
                    int arena = chest.PerArenaData.Count - 1;
                    var rewards = Chests.ChestsController.OpenBoughtChest(name, arena, arena, 1);
                    Core.UI.RequireWindow<UI.Chests.OpenChestModal>().Show(chest, rewards, null);
                    OpenTheChestTo(tag, $"chest-summary-{name}");
                }
                NoFaultsIn(tag);
            },
            menuTourDone: true,
            history: () => Core.Locale.SetActiveLanguage(language),
            device: () => Devices.SpeakingThe(tag)
        );

    /// <summary>
    /// The summary's cards stand large enough to read, between its title and the chest, with no wide empty band between
    /// the title and the cards or between the cards and the chest.
    /// </summary>
    void SummaryFillsItsRoom(UI.Chests.OpenChestModal opening, string name)
    {
        const float SmallestCard = 240;
        const float WidestBand = 200;
        var grid = opening.cardGridDisplay;
        var cards = grid
            .Cards.Where(card => card.Owner.IsActiveInScene)
            .Select(card => Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(card.Rect))
            .ToList();
        if (cards.Count == 0)
            return;
        float narrowest = cards.Min(card => card.Width);
        if (narrowest < SmallestCard)
            faults.Add($"{name}: the summary's cards are {narrowest:0} units wide");
        var title = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(
            (RectObject)(grid.bonusLabel.IsActiveInScene ? grid.bonusLabel : grid.foundLabel)
        );
        // The screen's areas count upwards: the title stands above the cards, the chest's lid below them.
        float underTitle = title.Min.Y - cards.Max(card => card.Max.Y);
        float lid = ChestLid(opening);
        float overChest = cards.Min(card => card.Min.Y) - lid;
        if (underTitle > WidestBand)
            faults.Add($"{name}: {underTitle:0} units lie empty between the summary's title and its cards");
        if (overChest > WidestBand + 100)
            faults.Add($"{name}: {overChest:0} units lie empty between the summary's cards and the chest");
        // A card's names keep off its rim, whose lip is the deepest at the foot: the well inside it ends 22 units of
        // the card's own above its bottom edge.
        using (var coverage = Quiverhall.Engine.Ui.Coverage.Take())
            foreach (var card in grid.Cards.Where(card => card.Owner.IsActiveInScene))
            {
                var area = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(card.Rect);
                float well = area.Min.Y + 22 * area.Height / card.Rect.Size.Y;
                foreach (var text in card.Content.GetAllInChildren<Quiverhall.Engine.Ui.TextBlock>())
                    if (text.Owner.IsActiveInScene && text.Text.Length > 0 && coverage.InkOf(text) is { } ink)
                        if (ink.Min.Y < well + 4)
                            faults.Add(
                                $"{name}: \"{Sight.Plain(text.Text)}\" runs onto its card's rim, {well + 4 - ink.Min.Y:0} units low"
                            );
            }
        // The cards stand edge to edge; one that throbs for its video, the coins', runs over none of its neighbours
        // at its largest, whichever corner it grows from.
        var cells = grid
            .Cards.Where(card => card.Owner.IsActiveInScene)
            .Select(card =>
            {
                var cell = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(card.Rect);
                if (!card.IsAdShown || card.cardFrame is not RectObject frame)
                    return (card, area: cell);
                var pivot = cell.Min + cell.Size * frame.Pivot;
                return (card, area: new Quiverhall.Engine.Area(pivot + (cell.Min - pivot) * 1.1f, cell.Size * 1.1f));
            })
            .ToList();
        foreach (var (card, area) in cells.Where(cell => cell.card.IsAdShown))
        foreach (var (other, beside) in cells)
            if (other != card && area.Overlaps(beside.Grown(-1)))
                faults.Add(
                    $"{name}: the throbbing {Sight.Plain(card.cardNameLabel.Text)} card runs over the {Sight.Plain(other.cardNameLabel.Text)} card"
                );
        // The video button hangs under its card, clear of the card's foot: the card's lip is not hidden behind it.
        foreach (var card in grid.Cards.Where(card => card.Owner.IsActiveInScene && card.IsAdShown))
        {
            var button = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea((RectObject)card.interactButton.Owner);
            float over = button.Max.Y - Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(card.Rect).Min.Y;
            if (button.Width > 0 && over > 0)
                faults.Add($"{name}: the video button runs {over:0} units over its card's foot");
        }
        // Three rows, from the largest chests, lie over the open chest as if they rose out of it.
        int rows = cards.Select(card => MathF.Round(card.Center.Y)).Distinct().Count();
        if (overChest < 0 && rows <= 2)
            faults.Add($"{name}: the summary's cards come {-overChest:0} units over the chest");
    }

    // The chest's lid, open, stands a third of its picture's height above the picture's middle.
    static float ChestLid(UI.Chests.OpenChestModal opening)
    {
        var view = opening
            .Owner.GetAllInChildren<Quiverhall.Engine.Ui.RawPicture>()
            .First(picture => picture.Texture?.Name == "Chest view");
        var area = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea((RectObject)view.Owner);
        return area.Center.Y + area.Height / 3;
    }
}
