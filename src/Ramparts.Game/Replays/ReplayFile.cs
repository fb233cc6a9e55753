/*
 * Turns a Recording into compressed text and back, one JSON object per line. Writing streams the
 * header line, then the merged events and checks, then the end, straight into the compressor.
 * Reading unpacks the whole text into memory first, so that it can tell a cut-off tail before
 * parsing, then builds the header and feeds the remaining lines one by one into the growing
 * Recording. That half-built Recording is also the parser's state: its LastFrame and End decide
 * whether the next line may follow. Each writing helper has a parsing counterpart, and a change to
 * a key or a default must be made in both.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ramparts.Game.Match;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Replays;

/// <summary>
/// The recording on disk: gzip-compressed JSON lines, the header first, then the events and state checks in frame
/// order, then the end. Reading checks every line and refuses a damaged, cut-short or foreign file with a
/// <see cref="ReplayFileException"/> that says what is wrong and where.
/// </summary>
public static class ReplayFile
{
    public const string FormatName = "ramparts-replay";
    /// <summary>
    /// ParseHeader accepts this exact number and no other, so raising it makes recordings already
    /// on disk unreadable.
    /// </summary>
    public const int FormatVersion = 1;
    public const string Extension = ".rec";
    /// <summary>
    /// Shares the "k" key with the event kinds. ParseLine tests for this word and for EndKind
    /// first, so no event kind may be spelled like either of them.
    /// </summary>
    private const string CheckKind = "check";
    // The file is read by people and tools, never put in a web page: the battle's line keeps its quotes readable.
    private static readonly JsonSerializerOptions Compact = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private const string EndKind = "end";

    /// <summary>
    /// Leaves the stream open for the caller. The writer is disposed before the compressor, so
    /// buffered text reaches it before the compressed data is finished; swapping the two
    /// declarations is not possible without losing that order.
    /// </summary>
    public static void Write(Recording recording, Stream stream)
    {
        using var zip = new GZipStream(stream, CompressionLevel.Optimal, leaveOpen: true);
        // The newline is fixed rather than the platform's because Decompress splits on it and
        // takes it as proof that the last line is whole.
        using var writer = new StreamWriter(zip, new UTF8Encoding(false)) { NewLine = "\n" };
        writer.WriteLine(HeaderLine(recording.Header));
        foreach (var line in BodyLines(recording)) writer.WriteLine(line);
    }

    /// <summary>
    /// Replaces a file already at this path. Unlike Read, it lets file system exceptions through
    /// unchanged.
    /// </summary>
    public static void Write(Recording recording, string path)
    {
        using var file = File.Create(path);
        Write(recording, file);
    }

    public static Recording Read(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            return Read(file, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Failures to open or read the file become the one exception type callers need to
            // handle. A ReplayFileException from the inner Read is neither of the filtered types,
            // so it passes with its own message.
            throw new ReplayFileException($"The recording {path} cannot be opened: {e.Message}");
        }
    }

    public static Recording Read(Stream stream, string name)
    {
        var lines = Decompress(stream, name);
        if (lines.Length == 0) throw new ReplayFileException($"The recording {name} is empty.");
        var recording = new Recording(ParseHeader(lines[0], name));
        for (var i = 1; i < lines.Length; i++)
        {
            // Line numbers in messages start at 1 with the header, hence i + 1; empty lines were
            // dropped before and are not counted.
            if (recording.End != null) throw Problem(name, i + 1, "comes after the end of the battle");
            ParseLine(recording, lines[i], name, i + 1);
        }
        if (recording.End == null) throw new ReplayFileException($"The recording {name} is cut short: it stops at line {lines.Length} without the end of the battle.");
        return recording;
    }

    private static string[] Decompress(Stream stream, string name)
    {
        string text;
        try
        {
            using var zip = new GZipStream(stream, CompressionMode.Decompress, leaveOpen: true);
            // With throwOnInvalidBytes a bad byte raises DecoderFallbackException; otherwise it
            // would silently turn into a replacement character inside a name or command.
            using var reader = new StreamReader(zip, new UTF8Encoding(false, throwOnInvalidBytes: true));
            text = reader.ReadToEnd();
        }
        catch (InvalidDataException e)
        {
            throw new ReplayFileException($"The recording {name} is damaged: its compressed data cannot be unpacked ({e.Message}).");
        }
        catch (DecoderFallbackException)
        {
            throw new ReplayFileException($"The recording {name} is damaged: it holds bytes that are no text.");
        }
        catch (EndOfStreamException)
        {
            throw new ReplayFileException($"The recording {name} is cut short: its compressed data stops early.");
        }
        // Every line is written whole with its newline; text that stops inside a line was cut off there.
        if (text.Length > 0 && text[^1] != '\n') throw new ReplayFileException($"The recording {name} is cut short: its last line stops halfway.");
        // The final newline would leave one empty entry, which the split option removes. Empty
        // text therefore gives an array of length zero, which Read reports as an empty recording.
        return [.. text.Split('\n', StringSplitOptions.RemoveEmptyEntries)];
    }

    private static string HeaderLine(ReplayHeader h)
    {
        // Player is parsed so that it nests as an object instead of an escaped string; it must
        // hold valid JSON or this throws, and ParseHeader insists on an object. A null level or
        // maxGameMinutes is written as JSON null and reads back as null.
        var node = new JsonObject
        {
            ["format"] = FormatName, ["version"] = h.Version, ["content"] = h.Content, ["game"] = h.Game,
            ["mode"] = h.Mode.ToString().ToLowerInvariant(), ["level"] = h.Level, ["seed"] = h.Seed, ["reseeded"] = h.Reseeded,
            ["autoplay"] = h.Autoplay, ["frameTime"] = h.FrameTime, ["maxGameMinutes"] = h.MaxGameMinutes,
            ["player"] = JsonNode.Parse(h.Player), ["skins"] = new JsonArray(h.PlayerSkin, h.EnemySkin), ["recorded"] = h.Recorded,
        };
        return node.ToJsonString(Compact);
    }

    private static IEnumerable<string> BodyLines(Recording recording)
    {
        // Events and checks are each in frame order; merged, a check comes after the events of its frame.
        var (e, c) = (0, 0);
        var (events, checks) = (recording.Events, recording.Checks);
        while (e < events.Count || c < checks.Count)
        {
            // Events at frames 3, 5, 5 and checks at 5, 8 come out as event 3, event 5, event 5,
            // check 5, check 8. Frames thus never fall from line to line, which ParseLine demands.
            if (c >= checks.Count || (e < events.Count && events[e].Frame <= checks[c].Frame)) yield return EventLine(events[e++]);
            else yield return CheckLine(checks[c++]);
        }
        // End must be set before writing: without it no end line is written, and Read refuses the
        // result as cut short.
        if (recording.End is { } end) yield return EndLine(end);
    }

    private static string EventLine(ReplayEvent e)
    {
        var node = new JsonObject { ["f"] = e.Frame, ["p"] = PhaseCode(e.Phase), ["k"] = e.Kind };
        // Empty text and a zero number are left out to keep lines short; ParseLine restores the
        // same defaults. A released button, with Number 0, simply has no "n".
        if (e.Text.Length > 0) node["t"] = e.Text;
        if (e.Number != 0) node["n"] = e.Number;
        return node.ToJsonString(Compact);
    }

    private static string CheckLine(StateCheck check) =>
        new JsonObject { ["f"] = check.Frame, ["k"] = CheckKind, ["h"] = check.Checksum, ["v"] = new JsonArray([.. check.Values.Select(v => (JsonNode)v)]) }.ToJsonString(Compact);

    private static string EndLine(ReplayEnd end)
    {
        var node = new JsonObject
        {
            ["f"] = end.Frame, ["k"] = EndKind, ["outcome"] = end.Outcome, ["worldFrames"] = end.WorldFrames, ["gameSeconds"] = end.GameSeconds,
        };
        if (end.Line != null) node["line"] = end.Line;
        return node.ToJsonString(Compact);
    }

    private static ReplayHeader ParseHeader(string line, string name)
    {
        var node = Object(line, name, 1, "header");
        // Format and version are tested before any other field, so a file in another version is
        // reported as such and not as damaged.
        if (Text(node, "format") != FormatName) throw new ReplayFileException($"The file {name} is no recording of this game: its first line is not a recording's header.");
        var version = Int(node, "version", name, 1);
        if (version != FormatVersion)
            throw new ReplayFileException($"The recording {name} is in recording format version {version}; this game reads version {FormatVersion}.");
        var mode = Text(node, "mode");
        if (!Enum.TryParse<GameModeType>(mode, ignoreCase: true, out var parsedMode)) throw Problem(name, 1, $"names the game mode \"{mode}\", which does not exist");
        var skins = node["skins"] as JsonArray;
        // Seed, frameTime and player are required. Missing content, game or recorded read as empty
        // text, and missing flags as false.
        return new ReplayHeader
        {
            Version = version, Content = Text(node, "content"), Game = Text(node, "game"), Mode = parsedMode,
            Level = node["level"] is null ? null : Int(node, "level", name, 1), Seed = Int(node, "seed", name, 1),
            Reseeded = Bool(node, "reseeded"), Autoplay = Bool(node, "autoplay"), FrameTime = Number(node, "frameTime", name, 1),
            MaxGameMinutes = node["maxGameMinutes"] is null ? null : Number(node, "maxGameMinutes", name, 1),
            Player = node["player"] is JsonObject player ? player.ToJsonString(Compact) : throw Problem(name, 1, "has no player record"),
            PlayerSkin = Skin(skins, 0), EnemySkin = Skin(skins, 1),
            Recorded = Text(node, "recorded"),
        };
    }

    // A skin the game does not have falls back to the first as the battle sets up; only a missing one reads as 0 here.
    private static int Skin(JsonArray? skins, int index) =>
        skins != null && index < skins.Count && skins[index] is JsonValue v && v.TryGetValue<int>(out var skin) ? skin : 0;

    private static void ParseLine(Recording recording, string line, string name, int number)
    {
        var node = Object(line, name, number, "line");
        var frame = (long)Number(node, "f", name, number);
        // An equal frame is allowed, a lower one is not: after frame 40, 40 passes and 39 fails.
        // LastFrame starts at 0, so negative frames fail too. ReplayDriver's cursors only move
        // forward and depend on this order.
        if (frame < recording.LastFrame) throw Problem(name, number, $"goes back to frame {frame} after frame {recording.LastFrame}");
        var kind = Text(node, "k");
        switch (kind)
        {
            case CheckKind: recording.Checks.Add(ParseCheck(node, frame, name, number)); break;
            case EndKind:
                recording.End = new ReplayEnd(frame, Text(node, "outcome"), (long)Number(node, "worldFrames", name, number),
                    Number(node, "gameSeconds", name, number), node["line"] is null ? null : Text(node, "line"));
                break;
            default:
                // A new event kind must be listed in ReplayEventKinds.All, or it can be written
                // but not read. A line without "k" gives empty text and ends here as well.
                if (Array.IndexOf(ReplayEventKinds.All, kind) < 0) throw Problem(name, number, $"holds the unknown event \"{kind}\"");
                recording.Events.Add(new ReplayEvent(frame, ParsePhase(Text(node, "p"), name, number), kind, Text(node, "t"),
                    node["n"] is null ? 0 : Number(node, "n", name, number)));
                break;
        }
    }

    private static StateCheck ParseCheck(JsonObject node, long frame, string name, int number)
    {
        // The count must match ValueNames exactly, so adding or removing a name there makes
        // existing recordings with checks unreadable.
        if (node["v"] is not JsonArray values || values.Count != StateCheck.ValueNames.Length)
            throw Problem(name, number, $"is a state check without its {StateCheck.ValueNames.Length} values");
        var parsed = new int[values.Count];
        for (var i = 0; i < values.Count; i++)
            parsed[i] = values[i] is JsonValue v && v.TryGetValue<int>(out var x) ? x : throw Problem(name, number, $"has a state value that is no whole number");
        return new StateCheck(frame, parsed, Text(node, "h"));
    }

    private static JsonObject Object(string line, string name, int number, string what)
    {
        try
        {
            // Valid JSON that is an array, a plain value or null fails the cast and gets this
            // message. Problem's exception is no JsonException, so the catch below does not
            // replace it.
            return JsonNode.Parse(line) as JsonObject ?? throw Problem(name, number, $"is no JSON object (the {what})");
        }
        catch (JsonException)
        {
            throw Problem(name, number, $"is damaged: it is not JSON (the {what})");
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in throw expressions.
    /// The text in what continues the sentence after the line number and so starts with a verb.
    /// </summary>
    private static ReplayFileException Problem(string name, int line, string what) => new($"The recording {name} is damaged: line {line} {what}.");

    /// <summary>
    /// Lenient: a missing key or a value of another type gives empty text, and the caller decides
    /// whether that is acceptable.
    /// </summary>
    private static string Text(JsonObject node, string key) => node[key] is JsonValue v && v.TryGetValue<string>(out var s) ? s : "";
    private static bool Bool(JsonObject node, string key) => node[key] is JsonValue v && v.TryGetValue<bool>(out var b) && b;

    /// <summary>
    /// Strict where Text and Bool are lenient: a missing, non-numeric or non-finite value throws.
    /// </summary>
    private static double Number(JsonObject node, string key, string name, int line) =>
        node[key] is JsonValue v && v.TryGetValue<double>(out var d) && double.IsFinite(d) ? d : throw Problem(name, line, $"has no number \"{key}\"");

    private static int Int(JsonObject node, string key, string name, int line)
    {
        var d = Number(node, key, name, line);
        // The range is tested before the cast, which would give a meaningless result outside it.
        // 3.0 passes as 3; 3.5 and 2147483648 are refused.
        return d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue ? (int)d : throw Problem(name, line, $"has no whole number \"{key}\"");
    }

    /// <summary>
    /// The default arm writes "a", which reads back as After; a new phase needs its own code here
    /// and in ParsePhase.
    /// </summary>
    private static string PhaseCode(FramePhase phase) => phase switch
    {
        FramePhase.Begin => "b", FramePhase.Interface => "i", FramePhase.Fixed => "x", FramePhase.Update => "u", _ => "a",
    };

    private static FramePhase ParsePhase(string code, string name, int line) => code switch
    {
        "b" => FramePhase.Begin, "i" => FramePhase.Interface, "x" => FramePhase.Fixed, "u" => FramePhase.Update, "a" => FramePhase.After,
        _ => throw Problem(name, line, $"names the frame step \"{code}\", which does not exist"),
    };
}
