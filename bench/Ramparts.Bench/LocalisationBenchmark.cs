/*
 * Times Arabic shaping, table loading and the record cipher on inputs prepared before each timing.
 * The table is loaded once up front, which supplies the Arabic prompt and the key count; the timed
 * loads then read the same path again. The text without Arabic shows what shaping costs when there
 * is nothing to shape.
 */
using Ramparts.Game;
using Ramparts.Game.Progression;
using Ramparts.Game.Services.Localization;

namespace Ramparts.Bench;

/// <summary>What a text change and a save cost: shaping a sentence, loading the whole table, enciphering a record.</summary>
public sealed class LocalisationBenchmark : IBenchmark
{
    public string Name => "localisation";
    public string Description => "Arabic shaping of a prompt, loading the translation table, save-record cipher";

    public void Run(BenchReport report)
    {
        var path = Path.Combine(AppContext.BaseDirectory, CSVLocalizationManager.DefaultTablePath);
        var table = TranslationTable.Load(path);
        var prompt = table.Get(LanguageCodes.Arabic, "- We survived this attack! Click Defense icon for the miners to continue working!");
        report.Measure("shape one Arabic prompt", () => ArabicShaper.Shape(prompt), 5000);
        report.Measure("shape a text without Arabic", () => ArabicShaper.Shape("VICTORY"), 5000);
        report.Measure($"load the table ({table.Keys.Count} keys)", () => TranslationTable.Load(path), 200);
        var record = new string('x', 1500);
        // Enciphered once outside the timing, with the same key that Decrypt gets below, so the
        // last case prices deciphering alone.
        var cipher = Crypto.Encrypt(record, GameInfo.ProductName);
        report.Measure("encipher a 1.5 kB record", () => Crypto.Encrypt(record, GameInfo.ProductName), 2000);
        report.Measure("decipher a 1.5 kB record", () => Crypto.Decrypt(cipher, GameInfo.ProductName), 2000);
    }
}
