/*
 * Checks how the bow parts are read from the configuration text and how each gets an icon of its
 * own. The reader is tried on small documents made to mislead it and on the shipped one, against a
 * full JSON parse. The icons are compared as markup, which the helpers at the end compose from a
 * drawing for the slot or bow and the part's data, and are then shown on pages to find missing
 * art.
 */
using Quiverhall.Engine.Ui;
using Quiverhall.Harness;

namespace Quiverhall.Content.Tests;

public class PartIconsTests : ScreenTest
{
    /// <summary>
    /// Reads the whole catalogue again at each use, so a test that needs it more than once keeps a
    /// copy.
    /// </summary>
    static List<PartIcons.Part> Parts => [.. PartIcons.PartsOf(Catalog.Load<string>("Core/config"))];

    [IsolatedFact]
    public void EveryPartHasAnIconOfItsOwnThatTellsBowSlotAndRarityApart()
    {
        var parts = Parts;
        // Guards the checks below, which an empty list would pass.
        Assert.True(parts.Count >= 96, $"Only {parts.Count} parts were read from the catalogue.");
        // Building the dictionary throws on a repeated name, so this also proves that the names
        // are unique.
        var markups = parts.ToDictionary(part => part.Name, part => Markup(part));
        Assert.Equal(parts.Count, markups.Values.Distinct().Count());
        Assert.All(parts, part => Assert.NotNull(Catalog.Find<Sprite>(PartIcons.Folder + part.Name)));

        // Each rarity adds its own sign beside the colour: no gem, a gem, a violet gem, a gem with glow and sparkles.
        var sunforged = Markup(parts.Single(part => part.Name == "SunforgedRiser"));
        var fieldcraft = Markup(parts.Single(part => part.Name == "FieldcraftRiser"));
        Assert.Contains("qh-glow", sunforged);
        Assert.DoesNotContain("qh-glow", fieldcraft);
        Assert.DoesNotContain("M100 8L116 22", fieldcraft);
        // Both names have fifteen letters, so a name written into the markup could not make the
        // lengths differ: the drawings must.
        Assert.NotEqual(
            Markup(parts.Single(part => part.Name == "HedgerowLongbow")).Length,
            Markup(parts.Single(part => part.Name == "KestrelShortbow")).Length
        );
    }

    [IsolatedFact]
    public void TheIconsSideBySide()
    {
        foreach (var bow in Parts.GroupBy(part => part.Bow))
        {
            // Rarity is text here, so within a slot the order is alphabetical, not from common to
            // rare.
            var parts = bow.OrderBy(part => part.Type).ThenBy(part => part.Rarity).ToList();
            Show(
                Kit.Page(
                    Kit.Title().Raw(bow.Key),
                    null,
                    Kit.Grid(6, 150, 170, parts.Select(part => Kit.Picture(PartIcons.Folder + part.Name, 140)))
                )
            );
            Run(0.5f);
        }
        // Asked once after the loop, so that it covers the pages of every bow.
        Assert.Empty(Art.Missing);
    }

    [IsolatedFact]
    public void AListReadAheadServesOnlyADocumentOfTheSameText()
    {
        // Three dollar signs make three braces the mark of an inserted value, so the JSON's own
        // pairs of closing braces stay plain text.
        static byte[] Naming(string name) =>
            System.Text.Encoding.UTF8.GetBytes(
                $$$"""{"ComponentsConfig": {"Types": [{"Components": [{"Name": "{{{name}}}"}]}]}}"""
            );
        PartIcons.ListAhead(Naming("Ahead"));
        Assert.Equal(["Other"], PartIcons.PartsOfCatalogue(Naming("Other")).Select(part => part.Name));
        // Listed ahead again, so that this half does not depend on what the call for the other
        // document did with the first list.
        PartIcons.ListAhead(Naming("Ahead"));
        Assert.Equal(["Ahead"], PartIcons.PartsOfCatalogue(Naming("Ahead")).Select(part => part.Name));
    }

    [IsolatedFact]
    public void OnlyTheTextsOfThePartsOfTheCatalogueNodeAreRead()
    {
        // Nearly every entry is a trap: parts under another node, a Types list nested in a skipped
        // array, a rarity that is a number, a Name inside a nested object, bare numbers among the
        // parts and types, and a type with no parts.
        const string Document = """
            {"Other": {"Types": [{"Components": [{"Name": "Elsewhere"}]}]},
             "ComponentsConfig": {"Skipped": [1, {"Types": []}], "Types": [
               {"Type": "t", "Components": [
                 {"Name": "A", "Type": "Riser", "Rarity": 3, "Extra": {"Name": "no"}, "bowModeRequirement": "LongBow",
                  "SetNameLocaleKey": "s"},
                 5,
                 {"Name": "B"}]},
               7,
               {"Components": []}]}}
            """;

        // A keeps its own name, not the nested one, and its rarity of 3 is read as empty text
        // because it is no string. B has only a name, so the rest is empty.
        Assert.Equal(
            [new("A", "Riser", "", "LongBow", "s"), new("B", "", "", "", "")],
            PartIcons.PartsOf(Document).ToList()
        );
    }

    [IsolatedFact]
    public void TheShippedCatalogueReadsAsTheWholeDocumentTreeHoldsIt()
    {
        string document = Catalog.Load<string>("Core/config");
        using var tree = System.Text.Json.JsonDocument.Parse(document);
        // GetProperty throws on a missing key and GetString on a number, so every shipped part
        // must have all five texts. The comparison also holds the reader to the document's order.
        List<PartIcons.Part> expected =
        [
            .. tree
                .RootElement.GetProperty("ComponentsConfig")
                .GetProperty("Types")
                .EnumerateArray()
                .SelectMany(type => type.GetProperty("Components").EnumerateArray())
                .Select(part => new PartIcons.Part(
                    part.GetProperty("Name").GetString()!,
                    part.GetProperty("Type").GetString()!,
                    part.GetProperty("Rarity").GetString()!,
                    part.GetProperty("bowModeRequirement").GetString()!,
                    part.GetProperty("SetNameLocaleKey").GetString()!
                )),
        ];

        Assert.Equal(expected, PartIcons.PartsOf(document).ToList());
    }

    /// <summary>
    /// Only the main part is drawn after its bow; any other takes the drawing of its slot, so a
    /// Riser loads slots/Riser for every bow.
    /// </summary>
    static string Markup(PartIcons.Part part) =>
        PartIcons.Markup(
            Catalog.Load<string>(part.Type == "MainPart" ? MainArt(part.Bow) : "slots/" + part.Type),
            part
        );

    /// <summary>
    /// Any value other than the two named, empty text included, falls to the composite bow.
    /// </summary>
    static string MainArt(string bow) =>
        bow switch
        {
            "LongBow" => "bows/long",
            "ShortBow" => "bows/short",
            _ => "bows/composite",
        };
}
