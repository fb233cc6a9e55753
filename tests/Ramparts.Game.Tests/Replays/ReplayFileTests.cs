/*
 * Checks the recording file format from both ends: a written recording reads back equal, and a
 * damaged, foreign or newer one is refused with a message that names the file and the trouble. The
 * damage cases start from one small valid recording, unpack it to lines of text, change a line and
 * compress it again, so that the reader gets past the compression and meets the intended fault. A
 * second class checks that the folder of recordings drops its oldest entries.
 */
using System.IO.Compression;
using System.Text;
using Ramparts.Game.Match;
using Ramparts.Game.Replays;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Tests.Replays;

/// <summary>A recording that cannot be played is refused with a message naming the file and the problem.</summary>
public class ReplayFileTests
{
    /// <summary>
    /// Writes out as five lines: the header, two events, one state check and the end. The damage
    /// cases pick lines by index and expect line numbers in the messages, so adding or reordering
    /// entries here means changing them too.
    /// </summary>
    private static Recording Small()
    {
        var recording = new Recording(new ReplayHeader { Content = "abc123", Mode = GameModeType.Campaign, Level = 2, Seed = 4 });
        recording.Events.Add(new ReplayEvent(10, FramePhase.Update, ReplayEventKinds.Train, "Miner"));
        recording.Events.Add(new ReplayEvent(20, FramePhase.Interface, ReplayEventKinds.Hold, SharedValueNames.AttackPressed, 1));
        recording.Checks.Add(new StateCheck(300, [1, 2, 3, 4, 5, 6, 7, 8], "0000abcd"));
        recording.End = new ReplayEnd(400, BattleOutcomeNames.Victory, 401, 6.5, "{}");
        return recording;
    }

    private static byte[] Bytes(Recording recording)
    {
        using var stream = new MemoryStream();
        ReplayFile.Write(recording, stream);
        return stream.ToArray();
    }

    // Written as the game writes it: every line ends with its newline.
    private static byte[] Zipped(string text)
    {
        if (text.Length > 0 && !text.EndsWith('\n')) text += "\n";
        using var stream = new MemoryStream();
        // The compressor writes its last bytes when it is disposed, so it must close before the
        // stream is copied, or the test would hand over a file cut short by accident.
        using (var zip = new GZipStream(stream, CompressionLevel.Fastest)) zip.Write(Encoding.UTF8.GetBytes(text));
        return stream.ToArray();
    }

    private static string Unzipped(byte[] bytes)
    {
        using var zip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var reader = new StreamReader(zip);
        return reader.ReadToEnd();
    }

    private static string Refusal(byte[] bytes) =>
        Assert.Throws<ReplayFileException>(() => ReplayFile.Read(new MemoryStream(bytes), "battle.rec")).Message;

    [Fact]
    public void ARecordingReadsBackAsItWasWritten()
    {
        var read = ReplayFile.Read(new MemoryStream(Bytes(Small())), "battle.rec");

        Assert.Equal(Small().Header, read.Header);
        Assert.Equal(Small().Events, read.Events);
        // The check is compared by chosen members because it holds an array, which does not
        // compare by content under ordinary equality. Values[7] being 8 shows that the last of the
        // eight values came through.
        Assert.Equal((300L, "0000abcd", 8), (read.Checks[0].Frame, read.Checks[0].Checksum, read.Checks[0].Values[7]));
        Assert.Equal(Small().End, read.End);
    }

    [Theory]
    [InlineData("garbage", "damaged: its compressed data cannot be unpacked")]
    [InlineData("cut", "cut short")]
    [InlineData("no end", "cut short: it stops at line 4 without the end of the battle")]
    [InlineData("bad line", "damaged: line 2 is damaged: it is not JSON")]
    [InlineData("unknown event", "damaged: line 2 holds the unknown event \"dance\"")]
    [InlineData("backwards", "damaged: line 3 goes back to frame 5 after frame 10")]
    [InlineData("not ours", "is no recording of this game")]
    [InlineData("newer format", "is in recording format version 2; this game reads version 1")]
    [InlineData("empty", "is empty")]
    public void ADamagedOrTruncatedRecordingIsRefused(string damage, string message)
    {
        var good = Bytes(Small());
        // Dropping empty entries removes the piece after the final newline, so lines[^1] is the
        // end of the battle and not an empty string.
        var lines = Unzipped(good).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var bytes = damage switch
        {
            "garbage" => Encoding.UTF8.GetBytes("this is not compressed at all"),
            "cut" => good[..(good.Length / 2)],
            "no end" => Zipped(string.Join('\n', lines[..^1])),
            "bad line" => Zipped(lines[0] + "\n{\"f\":10,\"p\":\n" + string.Join("\n", lines[2..]) + "\n"),
            "unknown event" => Zipped(lines[0] + "\n{\"f\":10,\"p\":\"u\",\"k\":\"dance\"}\n" + string.Join('\n', lines[2..])),
            "backwards" => Zipped(string.Join('\n', lines[..2]) + "\n{\"f\":5,\"p\":\"u\",\"k\":\"popup\"}\n" + string.Join('\n', lines[2..])),
            "not ours" => Zipped("{\"format\":\"something else\"}\n"),
            "newer format" => Zipped(lines[0].Replace("\"version\":1", "\"version\":2") + "\n" + string.Join('\n', lines[1..])),
            _ => Zipped(""),
        };

        var refusal = Refusal(bytes);

        Assert.Contains("battle.rec", refusal);
        Assert.Contains(message, refusal);
    }

    [Fact]
    public void ARecordingOfOtherContentIsRefusedNamingBothVersions()
    {
        // The recording's header carries abc123, and the third argument plays the part of the
        // running game's content version. The full sentence is compared, so a change of wording
        // fails here.
        var refusal = Assert.Throws<ReplayFileException>(() => ReplayRun.CheckContent(Small(), "battle.rec", "fff999")).Message;

        Assert.Equal("The recording battle.rec was made with content version abc123; this game's content is version fff999, so it would play another battle.", refusal);
    }
}

/// <summary>The data folder's replays/ keeps the newest recordings and no more.</summary>
public class ReplayLibraryTests
{
    [Fact]
    public void TheFolderKeepsTheNewestTwenty()
    {
        var folder = Directory.CreateTempSubdirectory("ramparts-replays-").FullName;
        var log = new Ramparts.Platform.Diagnostics.Log(console: false);
        var written = new List<string>();
        // Writes three recordings more than the limit, so the three oldest must go. The paths are
        // collected in the order of writing for the checks below.
        for (var i = 0; i < ReplayLibrary.Kept + 3; i++)
            written.Add(ReplayLibrary.Add(folder, new Recording(new ReplayHeader { Level = i + 1 }) { End = new ReplayEnd(0, BattleOutcomeNames.Left, 0, 0, null) }, log)!);

        // The list is taken before the folder is deleted, so the checks work on names alone and a
        // failing one leaves no folder behind. Newest comes first, which is why kept[0] must be
        // the last path written.
        var kept = ReplayLibrary.List(folder);
        Directory.Delete(folder, recursive: true);

        Assert.Equal(ReplayLibrary.Kept, kept.Length);
        Assert.Equal(written[^1], kept[0]);
        Assert.DoesNotContain(written[0], kept);
    }
}

