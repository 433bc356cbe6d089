using Chests;
using Keystane;
using Quiverhall.Engine.Ui;

namespace UI;

public enum GridAlignment
{
    Left,
    Middle,
    Right,
}

/// <summary>The summary of an opening: every card in rows, fading in one after another.</summary>
public class CardGridDisplay : Behaviour
{
    public float HeightToWidthAspectRatio = 1.3877552f;
    public GridAlignment gridAligment = GridAlignment.Middle;
    public required RectObject cardsParent;
    public required CanvasGroup canvasGroup;
    public required Template<RewardCard> cardTemplate;
    public required SceneObject foundLabel;
    public required SceneObject bonusLabel;

    /// <summary>
    /// A list no longer than this is laid out this many to a row, on larger cards; 0 keeps every list at
    /// <see cref="NumberOfCardsInRow"/>.
    /// </summary>
    public int fewCardsInRow;

    /// <summary>Whether the parent takes the height of its rows, so that the grid stands as tall as its cards.</summary>
    public bool fitsRows;

    /// <summary>
    /// With <see cref="fitsRows"/>, the highest that the grid's top may stand above the middle of the grid's parent: a
    /// tall grid is moved down to keep under it, a short one stays where it was put.
    /// </summary>
    public float highestTop = float.PositiveInfinity;

    /// <summary>
    /// How far below its card's foot a coin card's video button and its word hang, in the card's own units: a row of
    /// cards under a card that shows them stands that much lower, so that none of its cards covers them.
    /// </summary>
    public float adHang;

    bool adCardsShown;

    float? middle;

    int numberOfCardsInRow = 5;
    readonly List<RewardCard> rewardCards = [];
    List<ChestReward> cardList = [];
    Vector3 cardScale = Vector3.One;

    /// <summary>The cards' entrance, which runs only from the grid's fade-in to its end.</summary>
    Sequence? showCardsSequence;
    bool dirty;

    public int NumberOfCardsInRow
    {
        get => numberOfCardsInRow;
        set
        {
            if (value != numberOfCardsInRow)
                (numberOfCardsInRow, dirty) = (value, true);
        }
    }

    public IReadOnlyList<RewardCard> Cards => rewardCards;

    /// <summary>Lays the cards out at once and shows the grid, still transparent.</summary>
    public void Show(List<ChestReward> rewards)
    {
        cardList = rewards;
        adCardsShown = false;
        // Shown first, so that a grid that takes the height of its rows is measured with them.
        Owner.SetActive(true);
        canvasGroup.Alpha = 0;
        ForceUpdateLayout();
    }

    public void Hide()
    {
        ClearSequence();
        canvasGroup.Alpha = 0;
        Owner.SetActive(false);
    }

    public void UpdateLayout() => dirty = true;

    public void ForceUpdateLayout()
    {
        dirty = false;
        int count = cardList.Count;
        int perRow = Math.Max(count <= fewCardsInRow ? fewCardsInRow : numberOfCardsInRow, 1);
        while (rewardCards.Count < count)
            rewardCards.Add(cardTemplate.Instantiate(cardsParent));
        for (int i = count; i < rewardCards.Count; i++)
            rewardCards[i].Owner.SetActive(false);

        int rows = (count + perRow - 1) / perRow;
        int lastRow = (perRow - Math.Abs(count - rows * perRow)) % perRow;
        float cell = cardsParent.Size.X / perRow;
        float[] lowered = RowsLowered(count, perRow, rows, cell);
        if (fitsRows && cardsParent.Get<LayoutItem>() is { } item)
        {
            item.Height = Math.Max(rows, 1) * HeightToWidthAspectRatio * cell + lowered[^1];
            Layouts.Refresh(Owner.Parent ?? Owner);
            KeepUnderTheHighestTop();
        }
        for (int i = 0; i < count; i++)
        {
            var card = rewardCards[i];
            card.Owner.SetActive(true);
            card.rewardCard = cardList[i];
            card.SetupCardPrefabFromSetting();
            var size = card.Rect.Size;
            cardScale = new Vector3(cell / size.X, HeightToWidthAspectRatio * cell / size.Y, 1);
            card.Rect.LocalScale = cardScale;
            card.Rect.LocalPosition =
                CellPosition(i, count, perRow, rows, lastRow, cell, size) - new Vector3(0, lowered[i / perRow], 0);
        }
    }

    /// <summary>
    /// How much lower each row stands than it would edge to edge, and last how much taller the grid is: every row
    /// under one whose coin card shows its video button is lowered by the button's hang.
    /// </summary>
    float[] RowsLowered(int count, int perRow, int rows, float cell)
    {
        var lowered = new float[Math.Max(rows, 1) + 1];
        float hang =
            adCardsShown && count > 0 ? adHang * HeightToWidthAspectRatio * cell / rewardCards[0].Rect.Size.Y : 0;
        for (int row = 1; row <= rows; row++)
        {
            bool above = hang > 0 && row < rows && HasCoins(row - 1, count, perRow);
            lowered[row] = lowered[row - 1] + (above ? hang : 0);
        }
        return lowered;
    }

    bool HasCoins(int row, int count, int perRow)
    {
        for (int i = row * perRow; i < Math.Min(count, (row + 1) * perRow); i++)
            if (cardList[i].Name == "coins")
                return true;
        return false;
    }

    void KeepUnderTheHighestTop()
    {
        if (Owner is not RectObject grid || float.IsInfinity(highestTop))
            return;
        middle ??= grid.AnchoredPosition.Y;
        float half = grid.Size.Y * grid.LocalScale.Y / 2;
        grid.AnchoredPosition = grid.AnchoredPosition with { Y = Math.Min(middle.Value, highestTop - half) };
    }

    /// <summary>
    /// The centre of card i, from the parent's top left, or its top right where the language reads from right to left;
    /// an incomplete last row is aligned.
    /// </summary>
    public Vector3 CellPosition(int i, int count, int perRow, int rows, int lastRow, float cell, Vector2 size)
    {
        int row = i / perRow;
        int column = i % perRow;
        float x = cell / 2 + column * (size.X * cardScale.X);
        if (lastRow > 0 && row == rows - 1)
            x += gridAligment switch
            {
                GridAlignment.Right => cell * (perRow - lastRow),
                GridAlignment.Middle => cell * (perRow - lastRow) / 2,
                _ => 0,
            };
        float y = -row * (size.Y * cardScale.Y) - HeightToWidthAspectRatio * cell / 2;
        // Read from right to left, the first card stands on the right and the rows fill towards the left.
        if (Quiverhall.Engine.Ui.Layouts.RightToLeft)
            x = cardsParent.Size.X - x;
        return new Vector3(x - cardsParent.Size.X / 2, y + cardsParent.Size.Y / 2, 0);
    }

    public void FadeIn(bool isBonus)
    {
        bonusLabel.SetActive(isBonus);
        foundLabel.SetActive(!isBonus);
        if (isBonus)
            Core.Audio.Play("chest_epic");
        ClearSequence();
        var sequence = Tween.Sequence().Append(Tween.Value(0, 1, 0.5f, alpha => canvasGroup.Alpha = alpha));
        for (int i = 0; i < cardList.Count && i < rewardCards.Count; i++)
        {
            var card = rewardCards[i];
            var group = card.CanvasGroup;
            float rest = card.Rect.LocalPosition.Y;
            card.Rect.LocalPosition = card.Rect.LocalPosition with { Y = rest + 100 };
            // A card without a canvas group shows at once, without its fade.
            group?.Alpha = 0;
            sequence.Insert(i * 0.15f, card.Rect.TweenLocalY(rest, 0.25f).Eased(Ease.OutCubic));
            if (group is not null)
                sequence.Insert(i * 0.15f, group.TweenAlpha(1, 0.25f).Eased(Ease.OutCubic));
        }
        showCardsSequence = sequence.For(this);
    }

    public void ClearSequence()
    {
        showCardsSequence?.Complete();
        showCardsSequence = null;
    }

    /// <summary>Gives every coin card the button of a video that doubles it.</summary>
    public void SetAdCards(bool active)
    {
        // Laid out again first, as the rows under a coin card make room for its button, which the laying hides.
        if (active != adCardsShown)
        {
            adCardsShown = active;
            ForceUpdateLayout();
        }
        for (int i = 0; i < cardList.Count && i < rewardCards.Count; i++)
            if (cardList[i].Name == "coins")
            {
                rewardCards[i].SetAdParent(active);
                rewardCards[i].Rect.LocalScale = cardScale;
            }
    }

    protected override void OnUpdate()
    {
        if (dirty)
            ForceUpdateLayout();
    }

    protected override void OnDisable()
    {
        ClearSequence();
        canvasGroup.Alpha = 0;
    }
}
