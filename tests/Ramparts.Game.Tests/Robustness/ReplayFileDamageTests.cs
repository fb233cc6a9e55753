/*
 * Records one short battle, writes it once and feeds 300 damaged copies of it to the reader. Even
 * seeds damage the compressed bytes; odd seeds damage the decompressed text and compress it again,
 * so the gzip layer is intact and the damage reaches the parser behind it. A copy passes if Read
 * returns or throws a ReplayFileException naming the file; any other exception fails the test with
 * its seed, which is enough to rebuild that copy.
 */
using System.IO.Compression;
using System.Text;
using Ramparts.Game.Replays;
using Ramparts.Game.Tests.Replays;

namespace Ramparts.Game.Tests.Robustness;

/// <summary>Seeded damage to a real recording: every copy either reads or is refused with a message, never anything else.</summary>
public class ReplayFileDamageTests
{
    [Fact]
    public void DamagedCopiesAreReadOrRefusedNeverThrownOtherwise()
    {
        var (_, recording) = RecordedBattle.Record(new Ramparts.Game.Ai.Autoplay.BattleSetup { Level = 1, MaxGameMinutes = 1 }, 3);
        using var good = new MemoryStream();
        ReplayFile.Write(recording, good);
        var zipped = good.ToArray();
        var text = Encoding.UTF8.GetBytes(Unzip(zipped));
        for (var seed = 0; seed < 300; seed++)
        {
            var random = new Random(seed);
            var damaged = seed % 2 == 0 ? Flip(zipped, random) : Zip(Flip(text, random));
            try
            {
                ReplayFile.Read(new MemoryStream(damaged), "battle.rec");
            }
            catch (ReplayFileException e)
            {
                Assert.Contains("battle.rec", e.Message);
            }
            catch (Exception e)
            {
                Assert.Fail($"seed {seed}: {e.GetType().Name} escaped: {e.Message}");
            }
        }
    }

    private static byte[] Flip(byte[] bytes, Random random)
    {
        var copy = (byte[])bytes.Clone();
        // Overwrites one to three bytes, perhaps with the value they already had. Then about one
        // copy in four is cut to a random shorter length, which can be zero.
        for (var i = random.Next(1, 4); i > 0; i--) copy[random.Next(copy.Length)] = (byte)random.Next(256);
        return random.Next(4) == 0 ? copy[..random.Next(copy.Length)] : copy;
    }

    private static string Unzip(byte[] bytes)
    {
        using var zip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        return new StreamReader(zip).ReadToEnd();
    }

    private static byte[] Zip(byte[] bytes)
    {
        using var stream = new MemoryStream();
        // The gzip stream has to be disposed before ToArray, because only then are its last data
        // and trailer written. ToArray still works on the MemoryStream this closes.
        using (var zip = new GZipStream(stream, CompressionLevel.Fastest)) zip.Write(bytes);
        return stream.ToArray();
    }
}
