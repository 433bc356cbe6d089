/*
 * Checks how a text such as "F#0;A*2" becomes a sequence of adverts, how it is sorted and limited,
 * and how a country's variant is chosen. Load parses a text directly; the country test fills
 * Remote before StartSdk and asks the running platform.
 */
namespace FWSDK.Tests;

public sealed class AdSequenceTests : SdkCoreTest
{
    [IsolatedFact]
    public void ReadsAndSortsEntries()
    {
        (string Text, string Read, string Sorted)[] cases =
        [
            (";CB;2-AB#1;RM&CB@menu;", "CB;AB;AB;RM", "AB;AB;CB;RM"),
            ("AB#0;CD;EF#0", "AB;CD", "AB;CD"),
            ("A;B#2;C#1;D", "A;B;C;D", "C;B;A;D"),
            ("x-A;1-2-B;0-C;D", "D", "D"),
        ];
        // In the first case empty entries vanish, "2-" repeats AB, and priority 1 moves both ahead
        // of the unmarked CB and RM, which keep their order. The second drops EF, a second entry
        // with #0. The last drops each entry whose count is unreadable or zero.
        foreach (var (text, read, sorted) in cases)
        {
            var sequence = Load(text);
            Assert.Equal(read, sequence.ToString());
            // Sorts in place, so the order as read has to be checked before.
            sequence.SortByPriorities();
            Assert.Equal(sorted, sequence.ToString());
        }
    }

    [IsolatedFact]
    public void ReadsMarks()
    {
        var ad = new Ad("RM&CB@menu%25&AL$*!");
        Assert.Equal(
            ("RM", "menu", 0.25f, true, true),
            (ad.Name, ad.Location, ad.Percentage, ad.AlwaysMoreGames, ad.Forever)
        );
        Assert.Equal(["CB", "AL"], ad.Alternative);
        // A percentage above 100 is read as 0, not capped at 1.
        Assert.Equal(0f, new Ad("A%150").Percentage);
        Assert.Equal(Ad.Forced, new Ad("A#first").Priority);
        Assert.Equal("unrecognized", Load("empty").GetNextAd().Variant);
        // Without entries the result is an inactive advert, not null.
        Assert.False(Load("").GetNextAd().IsActive);
    }

    [IsolatedFact]
    public void AForcedEntryGoesFirstOnceAndADayLimitHoldsUntilTomorrow()
    {
        var sequence = Load("F#0;A*2");
        string ShowNext()
        {
            sequence.SortByPriorities();
            Ad ad = sequence.GetNextAd();
            // Reporting the show is what uses up F's turn and counts towards A's limit of two.
            ad.AdShowed();
            return ad.Name;
        }

        Assert.Equal(["F", "A", "A", "Empty"], new[] { ShowNext(), ShowNext(), ShowNext(), ShowNext() });
        // The new day renews A's count, but F's single turn stays spent.
        Time.Advance(TimeSpan.FromDays(1));
        Assert.Equal("A", ShowNext());
    }

    [IsolatedFact]
    public void TheVariantForTheDevicesCountryWinsWhereverItStands()
    {
        // The US value is set first for EARLY and last for LATE, so the order of setting cannot
        // decide. FOREIGN has a French value only and falls back to AD_SEQUENCE.
        Remote["AD_VARIANT_EARLY___US"] = Remote["AD_VARIANT_LATE"] = "X";
        Remote["AD_VARIANT_EARLY"] = Remote["AD_VARIANT_LATE___US"] = "Y";
        Remote["AD_VARIANT_FOREIGN___FR"] = "Z";
        Remote["AD_SEQUENCE"] = "S";
        StartSdk();

        Assert.Equal(
            ["X", "Y", "S"],
            new[] { "EARLY", "LATE", "FOREIGN" }.Select(name => Platform.Sequences.GetVariant(name).ToString())
        );
    }

    static AdSequenceReader Load(string text) => AdSequenceReader.Load(text, "test", PMSequenceType.interstitial);
}
