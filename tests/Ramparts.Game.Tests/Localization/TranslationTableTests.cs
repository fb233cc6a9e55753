/*
 * Checks how a translation table is read from CSV text or from a file, and how it reports bad
 * input. The Table helper joins lines into one text for TranslationTable.Parse, while the file
 * tests go through TranslationTable.Load. Bad rows do not throw: they are left out and described
 * in Problems by line number, and the good rows remain available through Get.
 */
using Ramparts.Game.Services.Localization;

namespace Ramparts.Game.Tests.Localization;

public class TranslationTableTests
{
    private static TranslationTable Table(params string[] lines) => TranslationTable.Parse(string.Join("\n", lines), "test.csv");

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    [InlineData("\r")]
    public void CellsAreReadWithQuotesCommasAndAnyLineEndAndLinesAreCounted(string lineEnd)
    {
        var csv = string.Join(lineEnd, "ID,KEY,EN,FR", "1,Hello,\"Hello, you\",\"Il a dit \"\"oui\"\"\"", "2,Bye,\"Two\nlines\",Salut", "lonely", "");
        var table = TranslationTable.Parse(csv, "test.csv");

        Assert.Contains("test.csv line 5", Assert.Single(table.Problems));
        Assert.Equal(["ID", "KEY", "EN", "FR"], table.Header);
        Assert.Equal("Hello, you", table.Get("EN", "Hello"));
        Assert.Equal("Il a dit \"oui\"", table.Get("FR", "Hello"));
        Assert.Equal("Two\nlines", table.Get("EN", "Bye"));
        Assert.Equal("Salut", table.Get("FR", "Bye"));
    }

    [Fact]
    public void EveryCellIsStoredUnderItsColumnAndTheKeyOfTheSecondColumn()
    {
        var table = Table("KEY,EN,RU", "greeting,Hello,Привет");

        // The second column here is EN, so the row's key is "Hello". The column headed KEY is an
        // ordinary cell, which is why "greeting" can be read from it but finds nothing when used
        // as a key.
        Assert.Equal("Привет", table.Get("RU", "Hello"));
        Assert.Equal("greeting", table.Get("KEY", "Hello"));
        Assert.Equal("", table.Get("RU", "greeting"));
        Assert.Equal("", table.Get("PT", "Hello"));
    }

    [Fact]
    public void BadRowsAreAllReportedByLineAndKeyAndTheGoodRowsStillLoad()
    {
        var table = Table(
            "ID,KEY,EN",
            "1,Wave,Wave",
            "lonely",
            "3,Wave,Second wave",
            "4,Goal,Goal",
            "5,Day,Day, with comma");

        Assert.Equal(["Wave", "Goal"], table.Keys);
        Assert.Equal("Wave", table.Get("EN", "Wave"));
        Assert.Collection(table.Problems,
            p => Assert.Contains("test.csv line 3", p),
            p => Assert.Matches("line 4 .*\"Wave\".*already used on line 2", p),
            p => Assert.Matches("line 6 .*\"Day\".*quotes", p));
        Assert.Contains("at least two cells", table.Problems[0]);
    }

    [Fact]
    public void BrokenQuotingIsReportedAndSkipped()
    {
        // Text after a closing quote makes the row invalid, but reading picks up again at the next
        // line.
        var table = Table("ID,KEY,EN", "1,Bad,\"closed\" too early", "2,Good,Fine");

        Assert.Equal(["Good"], table.Keys);
        Assert.Contains("test.csv line 2", Assert.Single(table.Problems));
    }

    [Fact]
    public void AMissingFileGivesAnEmptyTableThatSaysWhy()
    {
        // Load returns a usable empty table here instead of throwing, with one problem naming the
        // file.
        var table = TranslationTable.Load(Path.Combine(Path.GetTempPath(), "no-such-table.csv"));

        Assert.Equal("", table.Get("EN", "Wave"));
        Assert.Contains("no-such-table.csv", Assert.Single(table.Problems));
    }

    // A table saved in another encoding or cut off loads what it can, and says where it went wrong.
    [Theory]
    [InlineData("latin-1", "line 3: the file is not UTF-8 text (byte 0xE9")]
    [InlineData("cut inside a letter", "line 3: the file is not UTF-8 text")]
    [InlineData("cut inside a row", "line 3 (key \"Wave\"): 3 cells but the header has 4")]
    public void ATableInAnotherEncodingOrCutOffWarnsNamingTheLineAndKeepsTheRest(string damage, string problem)
    {
        var good = System.Text.Encoding.UTF8.GetBytes("CONTEXT,KEY,EN,FR\nHud,Gold,Gold,Or\nHud,Wave,Wave,Vague déjà\n");
        // In Latin-1, é is the single byte 0xE9, which is the byte the first case expects to see
        // named. In UTF-8, à is C3 A0, so cutting just after the last C3 leaves half a letter. The
        // last "Wave," is the EN cell, so cutting before it leaves "Hud,Wave,", which is three
        // cells with the last one empty.
        var bytes = damage switch
        {
            "latin-1" => System.Text.Encoding.Latin1.GetBytes("CONTEXT,KEY,EN,FR\nHud,Gold,Gold,Or\nHud,Wave,Wave,Vague déjà\n"),
            "cut inside a letter" => good[..(Array.LastIndexOf(good, (byte)0xC3) + 1)],
            _ => good[..good.AsSpan().LastIndexOf("Wave,"u8)],
        };
        // A fresh GUID in the name keeps the cases from sharing a file.
        var path = Path.Combine(Path.GetTempPath(), $"ramparts-table-{Guid.NewGuid():N}.csv");
        File.WriteAllBytes(path, bytes);

        var table = TranslationTable.Load(path);
        File.Delete(path);

        Assert.Contains(table.Problems, p => p.Contains(problem));
        Assert.Equal("Or", table.Get("FR", "Gold"));
    }
}
