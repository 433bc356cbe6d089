/*
 * Checks the choice of the word form that agrees with a number in a given language. Choose gets a
 * pattern, the name of the language and the numbers as text, and replaces a mark such as
 * {0|coin|coins} by one of its forms. string.Format then fills in the plain {0} that remains, also
 * one inside the chosen form.
 */
using Keystane.Localization;

namespace Quiverhall.Framework.Tests;

public class CountFormsTests
{
    /// <summary>
    /// The forms stand in the order one, few, many: 1 and 21 take the first, 2 and 104 the second,
    /// 5, 11 and 14 the third.
    /// </summary>
    const string RussianCoins = "{0} {0|монета|монеты|монет}";

    // Two of a thing are one word in Arabic, which needs no number before it.
    const string ArabicCoins = "{0|{0} عملة|{0} عملة|عملتان|{0} عملات|{0} عملة|{0} عملة}";

    /// <summary>
    /// Numbers arrive already formatted, so their group separators have to be skipped: "1,000" read
    /// as 1 would take the wrong form. Zero is singular in French and plural in English.
    /// </summary>
    [Theory]
    [InlineData("Russian", RussianCoins, "1", "1 монета")]
    [InlineData("Russian", RussianCoins, "2", "2 монеты")]
    [InlineData("Russian", RussianCoins, "5", "5 монет")]
    [InlineData("Russian", RussianCoins, "11", "11 монет")]
    [InlineData("Russian", RussianCoins, "14", "14 монет")]
    [InlineData("Russian", RussianCoins, "21", "21 монета")]
    [InlineData("Russian", RussianCoins, "104", "104 монеты")]
    [InlineData("Russian", RussianCoins, "1\u00a0000", "1\u00a0000 монет")]
    [InlineData("Arabic", ArabicCoins, "2", "عملتان")]
    [InlineData("Arabic", ArabicCoins, "1", "1 عملة")]
    [InlineData("Arabic", ArabicCoins, "10", "10 عملات")]
    [InlineData("Arabic", ArabicCoins, "103", "103 عملات")]
    [InlineData("Arabic", ArabicCoins, "11", "11 عملة")]
    [InlineData("Arabic", ArabicCoins, "250", "250 عملة")]
    [InlineData("Arabic", ArabicCoins, "1,000", "1,000 عملة")]
    [InlineData("French", "{0} {0|pièce|pièces}", "0", "0 pièce")]
    [InlineData("English", "{0} {0|coin|coins}", "1", "1 coin")]
    [InlineData("English", "{0} {0|coin|coins}", "0", "0 coins")]
    public void A_word_takes_the_form_that_agrees_with_its_number(
        string language,
        string text,
        string number,
        string expected
    ) => Assert.Equal(expected, string.Format(CountForms.Choose(text, language, [number]), number));

    [Fact]
    public void A_mark_without_a_number_stays_and_one_with_too_few_forms_uses_its_last()
    {
        // Five asks for the third Russian form, but the mark has two.
        Assert.Equal("5 монеты", string.Format(CountForms.Choose("{0} {0|монета|монеты}", "Russian", ["5"]), 5));
        Assert.Equal("{1|coin|coins} of {0}", CountForms.Choose("{1|coin|coins} of {0}", "English", ["1"]));
        Assert.Equal("{0|coin|coins}", CountForms.Choose("{0|coin|coins}", "English", ["many"]));
    }
}
