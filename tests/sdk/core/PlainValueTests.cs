/*
 * Checks small functions whose result depends on their arguments, without starting the SDK: the
 * privacy area, push types, the button grid, collection and XML extensions, and the refusal of bad
 * XML. Mostly tables of inputs, they fix edge cases such as case, empty text and which source
 * comes first.
 */
using Quiverhall.Engine.Ui;
using SolvaryExtension;

namespace FWSDK.Tests;

public sealed class PlainValueTests
{
    /// <summary>
    /// A known network code beats both other sources. With "901" or no code the address decides,
    /// and only "Unknown" passes the decision on to the region: an empty or lower-case address
    /// country counts as outside.
    /// </summary>
    [Theory]
    [InlineData("262", "US", "US", true)]
    [InlineData("310", "DE", "DE", false)]
    [InlineData("901", "FR", "US", true)]
    [InlineData("", "US", "DE", false)]
    [InlineData("", "Unknown", "PL", true)]
    [InlineData("", "", "PL", false)]
    [InlineData("", "de", "DE", false)]
    public void TheMostReliableSourceDecidesThePrivacyArea(
        string network,
        string byAddress,
        string region,
        bool isInside
    ) => Assert.Equal(isInside, PrivacyArea.Contains(network, byAddress, region));

    /// <summary>
    /// The prefix must match in case to count as ours, yet "orvex_START" still yields its moment.
    /// Anything but exactly two parts falls back to "NORMAL".
    /// </summary>
    [Theory]
    [InlineData("ORVEX_START", "START", true)]
    [InlineData("orvex_START", "START", false)]
    [InlineData("ORVEX", "NORMAL", false)]
    [InlineData("ORVEX_A_B", "NORMAL", false)]
    public void APushTypeGivesItsOriginAndMoment(string type, string when, bool isOurs) =>
        Assert.Equal(new PMPush("text", "data", when, isOurs), PMPush.OfType(type, "text", "data"));

    [Fact]
    public void TheButtonGridWrapsAndThenStartsOverWithAnotherColumn()
    {
        var grid = new ButtonArranger(buttonsInRow: 6, buttonHeightRatio: 0.5f, Gui.Skin.Button, startHeightRatio: 0f);
        // Six cells fill a row and two rows of half height fill the screen. Cell 6 therefore opens
        // the second row, and cell 12 returns to the corner in a grid of seven columns.
        Area[] cells = [grid.GetFirstButtonRect(), .. Enumerable.Range(0, 12).Select(_ => grid.GetNextButtonRect())];

        Assert.Equal(new Vector2(0, Display.Height / 2), cells[6].Min);
        Assert.Equal(Vector2.Zero, cells[12].Min);
        Assert.Equal(Display.Width / 7f, cells[12].Width, 0.01f);
    }

    [Fact]
    public void ExtensionsQueueSplitAndLookUpDirectChildrenOnly()
    {
        var error = Assert.Throws<InvalidOperationException>(() => new List<int>().Dequeue());
        Assert.Equal("The Queue<System.Int32> is empty.", error.Message);
        Assert.Equal("[a,b]", ";a;;b;".SplitWithoutEmpty(';').ToDetailedString());

        var root = XmlLoader.ReadDocument("<r><a n='1'><a n='2'/></a><A n='3'/><a n='4'/></r>").GetChild("r");
        // The nested "a" is no direct child and "A" differs in case, so only 1 and 4 remain.
        Assert.Equal(["1", "4"], root?.GetChildsWithName("a").Select(child => child.GetAttribute("n")));
    }

    [Theory]
    [InlineData("<!DOCTYPE r [<!ENTITY e 'x'>]><r><a>&e;</a></r>")]
    [InlineData("<r><a>1</a>")]
    [InlineData("<r><a>1</b></r>")]
    public void AConfigurationThatIsNoPlainDocumentIsRefused(string xml) =>
        Assert.Throws<System.Xml.XmlException>(() => XmlLoader.ReadDocument(xml));
}
