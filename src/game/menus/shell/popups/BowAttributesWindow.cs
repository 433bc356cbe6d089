using Items;
using Keystane;
using Keystane.UI;
using Quiverhall.Game.App;
using Quiverhall.Game.Tutorial;

namespace UI.Menu;

/// <summary>
/// Explains the attributes of one part or of a whole bow: two rows a part, each with its value against the best that
/// the part's rarity reaches. It also carries two steps of the tour of the menu.
/// </summary>
public class BowAttributesWindow : ModalWindow
{
    // One part's rows lie over the top of the part's window, whose title and close button they hide: a hand that
    // points at this close button stands on nothing of the window behind.
    static readonly Vector2 OnePartFrame = new(980, 520);
    static readonly Vector2 OnePartPlace = new(0, 455);
    static readonly Vector2 WholeBowFrame = new(950, 1500);
    static readonly Vector2 WholeBowPlace = new(0, 700);

    public required SceneObject closeButton;
    public required List<BowAttributesPanel> bowAttributesPanels;
    public required RectObject frameTransform;

    /// <summary>The list that holds the rows; it is as tall as its rows, up to the most that the screen leaves room for.</summary>
    public required UI.ScrollList.NestedScrollRect rowsView;
    public float rowsViewMostHeight = 1280;

    /// <summary>Fills the rows of part number <paramref name="index"/> and hides the later ones; sized for one part.</summary>
    public void Set(OwnedComponent ownedComponent, int index)
    {
        Fill(ownedComponent, index);
        Frame(OnePartFrame, OnePartPlace);
    }

    /// <summary>The player's own parts of these names, in order; sized for a whole bow.</summary>
    public void Set(List<string> componentList)
    {
        var inventory = Core.Require<Inventory>();
        for (int i = 0; i < componentList.Count; i++)
            if (inventory.GetOwnedComponent(componentList[i]) is { } owned)
                Fill(owned, i);
        Frame(WholeBowFrame, WholeBowPlace);
    }

    public void Set(OwnedComponent[] componentList)
    {
        for (int i = 0; i < componentList.Length; i++)
            Fill(componentList[i], i);
        Frame(WholeBowFrame, WholeBowPlace);
    }

    void Fill(OwnedComponent owned, int index)
    {
        if ((owned.Component ?? ComponentsConfig.Instance.GetComponent(owned.Name)) is not { } part)
            return;
        var config = ComponentsConfig.Instance;
        var stats = config.GetStatsForComponent(part.bowModeRequirement, part.Type);
        int top = config.GetMaxRarityLevel(part.Rarity);
        for (int row = 0; row < 2 && row < stats.Length; row++)
            if (2 * index + row < bowAttributesPanels.Count)
                bowAttributesPanels[2 * index + row]
                    .SetPanel(
                        stats[row].ToString(),
                        part.GetStatValue(stats[row], owned.Level),
                        part.GetMaxStatValue(stats[row], top)
                    );
        for (int row = 0; row < bowAttributesPanels.Count; row++)
            bowAttributesPanels[row].Owner.SetActive(row <= 2 * index + 1);
    }

    void Frame(Vector2 size, Vector2 place)
    {
        frameTransform.SizeDelta = size;
        // The place is that of the frame's top edge; this frame is pinned by its centre.
        frameTransform.AnchoredPosition = place - new Vector2(0, size.Y / 2);
        FitRows();
    }

    // A whole bow's rows are taller than a phone's screen: they scroll inside the frame, whose title and close button
    // stay in sight, and the list starts at the first row.
    void FitRows()
    {
        if (rowsView.Owner is not RectObject view || view.Get<Quiverhall.Engine.Ui.LayoutItem>() is not { } item)
            return;
        float rows = Quiverhall.Engine.Ui.Layouts.PreferredSize(rowsView.Content).Y;
        item.Height = Math.Min(rows, rowsViewMostHeight);
        view.SizeDelta = view.SizeDelta with { Y = item.Height.Value };
        rowsView.StopMovement();
        rowsView.VerticalPosition = 1;
    }

    protected override void OnWillShow()
    {
        base.OnWillShow();
        if (CurrentStep.ID != DefinedTutorialSteps.TutorialAttributesInfoOpen)
            return;
        TutorialConfig.Instance.GoToNextMenuStep();
        Core.UI.RequireWindow<ForceClickHud>().Hide();
    }

    protected override void OnWillHide()
    {
        base.OnWillHide();
        if (CurrentStep.ID != DefinedTutorialSteps.TutorialAttributesInfoClose)
            return;
        TutorialConfig.Instance.GoToNextMenuStep();
        Core.UI.RequireWindow<ForceClickHud>().Hide();
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (CurrentStep is { ID: DefinedTutorialSteps.TutorialAttributesInfoClose } step)
            Core.UI.RequireWindow<ForceClickHud>().Show(closeButton, step);
    }

    static TutorialMenuStep CurrentStep =>
        TutorialConfig.Instance.GetMenuStep(DefinedProperties.TutorialMenuSteps.Value);
}
