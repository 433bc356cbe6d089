/*
 * Checks that a document read ahead serves a single load of the same text, while a later load or a
 * load of different text reads what it was given.
 */
using Keystane;

namespace Quiverhall.Framework.Tests.Startup;

public class ConfigReadAheadTests : EngineTest
{
    const string Shipped = """{"bows": {"power": 1}}""";

    static string? PowerIn(Config config) => config.GetPropertyTree("bows")?.GetProperty("power")?.Value;

    [IsolatedFact]
    public void A_document_read_ahead_is_taken_by_one_load_and_every_later_load_reads_its_own()
    {
        ConfigTools.ReadAhead(Shipped);

        Config first = ConfigTools.LoadConfig(Shipped);
        // Changing the first tree exposes sharing: were it handed out twice, the second load would
        // read 7 too.
        first.GetPropertyTree("bows")!.GetProperty("power")!.Value = "7";
        Config second = ConfigTools.LoadConfig(Shipped);

        Assert.Equal(("7", "1"), (PowerIn(first), PowerIn(second)));
    }

    [IsolatedFact]
    public void A_load_of_another_text_than_the_one_read_ahead_reads_the_text_it_was_given()
    {
        ConfigTools.ReadAhead(Shipped);

        Config patched = ConfigTools.LoadConfig("""{"bows": {"power": 3}}""");

        Assert.Equal("3", PowerIn(patched));
    }
}
