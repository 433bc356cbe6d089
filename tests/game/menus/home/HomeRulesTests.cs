/*
 * Checks small rules of the home screen by calling the methods that decide them, with no menu
 * loaded. The grid and the currency flight are built by hand with bare objects to fill their
 * members.
 */
using Chests;
using Quiverhall.Engine.Ui;
using UI;
using UI.Chests;
using UI.Controls;
using UI.Menu.Play;

namespace Quiverhall.Game.Tests;

public class HomeRulesTests
{
    /// <summary>
    /// With both extras on offer, a chance above 0.5 picks the mystery one and 0.5 itself the gold.
    /// With one on offer the chance does not matter.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0.51f, true, false)]
    [InlineData(true, true, 0.5f, false, true)]
    [InlineData(true, false, 0.1f, true, false)]
    [InlineData(false, true, 0.9f, false, true)]
    [InlineData(false, false, 0.7f, false, false)]
    public void AVideoPaysForOneExtraAtMost(
        bool mystery,
        bool gold,
        float chance,
        bool expectMystery,
        bool expectGold
    ) => Assert.Equal((expectMystery, expectGold), OpenChestModal.ChooseExtra(mystery, gold, chance));

    [Theory]
    [InlineData(0.5f, "1800s")]
    [InlineData(3f, "3h")]
    [InlineData(60 / 3600f, "60s")]
    public void OpeningTimesReadInSecondsUnderAnHour(float hours, string expected) =>
        Assert.Equal(expected, UINormalChestSlot.FormatHours(hours));

    [Fact]
    public void AnIncompleteLastRowOfCardsIsCentred()
    {
        var grid = new CardGridDisplay
        {
            cardsParent = new RectObject("cards") { SizeDelta = new Vector2(1000, 800) },
            canvasGroup = new CanvasGroup(),
            cardTemplate = new Template<RewardCard>(() => new SceneObject("card")),
            foundLabel = new SceneObject("found"),
            bonusLabel = new SceneObject("bonus"),
        };
        var size = new Vector2(200, 280);
        // Seven cards in rows of five leave two in the second row. Its three empty cells of 200
        // are shared by both sides, so its first card starts 1.5 cells, or 300, further right.
        float cell = 1000 / 5f;
        float firstOfFirstRow = grid.CellPosition(0, 7, 5, 2, 2, cell, size).X;
        float firstOfSecondRow = grid.CellPosition(5, 7, 5, 2, 2, cell, size).X;
        Assert.Equal(1.5f * cell, firstOfSecondRow - firstOfFirstRow, 3);
    }

    /// <summary>
    /// A million does not take the highest row but row 0, as 5 does.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(10, 1)]
    [InlineData(999, 2)]
    [InlineData(1_000_000, 0)]
    public void AnAmountFindsItsRowOfIcons(int amount, int row)
    {
        var flight = new CurrencyAnimationController
        {
            prefab = new Template<CurrencyObject>(() => new SceneObject("icon")),
        };
        Assert.Equal(row, flight.RowOf(amount));
    }
}
