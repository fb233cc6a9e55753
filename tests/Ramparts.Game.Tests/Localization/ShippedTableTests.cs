/*
 * Checks the translation table that ships beside the test binaries, not a sample one. Each test
 * loads it afresh from the default path, then looks for load problems and blank cells, for Arabic
 * that does not shape fully, or for words the battle asks for.
 */
using Ramparts.Game.Services.Localization;

namespace Ramparts.Game.Tests.Localization;

public class ShippedTableTests
{
    [Fact]
    public void ShippedTableLoadsCleanly()
    {
        var table = TranslationTable.Load(Path.Combine(AppContext.BaseDirectory, CSVLocalizationManager.DefaultTablePath));

        Assert.Empty(table.Problems);
        Assert.NotEmpty(table.Keys);
        // Gaps are collected first and asserted once, so a failing run lists the blank cells
        // together. A cell holding nothing but spaces counts as blank.
        var missing = new List<string>();
        foreach (var key in table.Keys)
            foreach (var language in LanguageCodes.All)
                if (table.Get(language, key).Trim().Length == 0) missing.Add($"{language} of \"{key}\"");
        Assert.Empty(missing);
    }

    // The renderer draws each glyph with its own advance, so vowel marks would stand apart from their letters.
    [Fact]
    public void EveryArabicTextShapesIntoPresentationFormsWithoutVowelMarks()
    {
        var table = TranslationTable.Load(Path.Combine(AppContext.BaseDirectory, CSVLocalizationManager.DefaultTablePath));

        // The range U+0621 to U+065F holds the plain Arabic letters and the vowel marks. Shaped
        // letters sit in the presentation form blocks from U+FB50 up, so a character left inside
        // the range was either not shaped or is a mark.
        var unshaped = new List<string>();
        foreach (var key in table.Keys)
            foreach (var c in ArabicShaper.Shape(table.Get(LanguageCodes.Arabic, key)))
                if (c is >= '\u0621' and <= '\u065F') unshaped.Add($"U+{(int)c:X4} in \"{key}\"");
        Assert.Empty(unshaped);
    }

    /// <summary>
    /// These keys are their own English text, so a lookup that finds nothing returns empty text and
    /// fails the comparison.
    /// </summary>
    [Theory]
    [InlineData("VICTORY")]
    [InlineData("DEFEAT")]
    [InlineData("Wave")]
    [InlineData("Goal")]
    [InlineData("You survived")]
    [InlineData("waves")]
    [InlineData("- Train miner")]
    [InlineData("- Don't forget to train your army for defense!")]
    public void TheBattleFindsItsWords(string key)
    {
        var table = TranslationTable.Load(Path.Combine(AppContext.BaseDirectory, CSVLocalizationManager.DefaultTablePath));

        Assert.Equal(key, table.Get(LanguageCodes.English, key));
    }
}
