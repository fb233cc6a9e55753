/*
 * Reads the arguments from left to right into an immutable HostOptions, each step returning a
 * changed copy and an error text or null. Split separates a name from an inline value, Apply sets
 * a flag or fetches the value, and WithValue converts and stores it. The first error ends the
 * reading. Rules between options wait for CheckCombination, after everything is read, so the order
 * on the command line doesn't affect them.
 */
using System.Globalization;
using Ramparts.Game.Ai.Autoplay;
using Ramparts.Game.Match;
using Ramparts.Platform.Services;

namespace Ramparts.Desktop.CommandLine;

/// <summary>The outcome of reading the command line: options, or the reason they could not be read.</summary>
public readonly record struct ParseResult(HostOptions? Options, string? Error)
{
    /// <summary>
    /// Parse fills exactly one of the two fields, so a null Options means Error holds the reason.
    /// </summary>
    public bool Succeeded => Options != null;
}

/// <summary>Reads the command line into <see cref="HostOptions"/>. Options take "--name value" or "--name=value".</summary>
public static class OptionsParser
{
    /// <summary>
    /// Both limits are inclusive and apply to width and height alike.
    /// </summary>
    private const int MinSide = 160;
    private const int MaxSide = 16384;

    /// <summary>
    /// No arguments gives the defaults. An option given twice keeps its last value: "--seed 1
    /// --seed 2" plays seed 2. --help does not end the reading, so a mistake elsewhere still fails.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inline) = Split(args[i]);
            // The index goes by reference because Apply may consume the next argument as a value;
            // "--seed 5" moves it on by one, and the loop then steps past the 5.
            string? error;
            (options, error) = Apply(options, name, inline, args, ref i);
            if (error != null) return new ParseResult(null, error);
        }
        var problem = CheckCombination(options);
        return problem == null ? new ParseResult(options, null) : new ParseResult(null, problem);
    }

    private static (string Name, string? Inline) Split(string arg)
    {
        // Cuts at the first '=', so "--scene=a=b" keeps "a=b" as the value.
        var eq = arg.IndexOf('=');
        // Needs at least one character of name after the dashes: "--=x" stays whole and ends up as
        // an unknown option, and so does "-h=1", which lacks the double dash.
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 2 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }

    private static (HostOptions, string?) Apply(HostOptions o, string name, string? inline, IReadOnlyList<string> args, ref int i)
    {
        switch (name)
        {
            case "--fullscreen": return Flag(o with { Fullscreen = true }, name, inline);
            case "--headless": return Flag(o with { Headless = true }, name, inline);
            case "--help" or "-h": return Flag(o with { Help = true }, name, inline);
            case "--bench-render": return Flag(o with { BenchRender = true }, name, inline);
            case "--autoplay": return Flag(o with { Autoplay = true }, name, inline);
            case "--no-ads": return Flag(o with { NoAds = true }, name, inline);
        }
        // Checked before a value is fetched, so a misspelt name is reported as unknown rather than
        // as lacking a value.
        if (!TakesValue(name)) return (o, $"unknown option '{name}'");
        // An inline value wins and leaves the next argument alone. "--seed=" gives an empty value
        // and a last "--seed" gives null; both are refused below. A single dash passes, so "--seed
        // -5" works, and a value that starts with two dashes has to be given inline.
        var value = inline ?? (i + 1 < args.Count ? args[++i] : null);
        if (string.IsNullOrEmpty(value)) return (o, $"option '{name}' needs a value");
        // "--data-dir --headless" forgot the folder; taking the next option as it would hide the mistake.
        if (inline == null && value.StartsWith("--", StringComparison.Ordinal)) return (o, $"option '{name}' needs a value, got the option '{value}'");
        return WithValue(o, name, value);
    }

    /// <summary>
    /// Must list the same names as WithValue. A name missing here is refused as unknown; one listed
    /// here without an arm there would be stored as the screenshot path.
    /// </summary>
    private static bool TakesValue(string name) =>
        name is "--data-dir" or "--lang" or "--size" or "--seed" or "--frames" or "--screenshot" or "--screenshot-frame" or "--scene"
            or "--mode" or "--level" or "--battle" or "--max-game-minutes" or "--upgrades" or "--units" or "--country-lookup"
            or "--record" or "--replay";

    /// <summary>
    /// Refuses "--headless=true" and the like: a flag is on by being present.
    /// </summary>
    private static (HostOptions, string?) Flag(HostOptions o, string name, string? inline) =>
        inline == null ? (o, null) : (o, $"option '{name}' takes no value");

    /// <summary>
    /// The last arm stands for --screenshot, the one name of TakesValue without an arm of its own.
    /// Paths and scene names are kept as typed; whether they exist is not checked here.
    /// </summary>
    private static (HostOptions, string?) WithValue(HostOptions o, string name, string value) => name switch
    {
        "--data-dir" => (o with { DataDirectory = value }, null),
        "--record" => (o with { RecordPath = value }, null),
        "--replay" => (o with { ReplayPath = value }, null),
        "--scene" => (o with { Scene = value }, null),
        "--country-lookup" => WebAddress.TryParse(value, out _) ? (o with { CountryLookup = value }, null) : (o, $"--country-lookup expects an absolute http or https address, got '{value}'"),
        "--lang" => Language(o, value),
        "--mode" => Mode(value, "--mode", out var mode) is { } modeError ? (o, modeError) : (o with { Mode = mode }, null),
        "--battle" => Mode(value, "--battle", out var battle) is { } battleError ? (o, battleError) : (o with { Battle = battle }, null),
        "--max-game-minutes" => Minutes(o, value),
        "--upgrades" => UpgradePreset.TryParse(value, out var preset) ? (o with { Upgrades = preset }, null) : (o, $"--upgrades expects auto or a level of at least 0, got '{value}'"),
        "--units" => Integer(value, 2, out var units) ? (o with { BenchUnits = units }, null) : (o, $"--units expects a number of units of at least 2 (both sides together), got '{value}'"),
        "--level" => Integer(value, 1, out var level) ? (o with { Level = level }, null) : (o, $"--level expects a level number of at least 1, got '{value}'"),
        "--size" => Size(o, value),
        "--seed" => Integer(value, int.MinValue, out var seed) ? (o with { Seed = seed }, null) : (o, $"--seed expects a whole number, got '{value}'"),
        "--frames" => Integer(value, 1, out var frames) ? (o with { Frames = frames }, null) : (o, $"--frames expects a number of frames of at least 1, got '{value}'"),
        "--screenshot-frame" => Integer(value, 1, out var shot) ? (o with { ScreenshotFrame = shot }, null) : (o, $"--screenshot-frame expects a frame number of at least 1, got '{value}'"),
        _ => (o with { ScreenshotPath = value }, null),
    };

    /// <summary>
    /// Checks the shape alone: "FR" becomes "fr" and "fra" is refused. LanguageOption.Checked tells
    /// whether the game has the language.
    /// </summary>
    private static (HostOptions, string?) Language(HostOptions o, string value)
    {
        var valid = value.Length == 2 && char.IsAsciiLetter(value[0]) && char.IsAsciiLetter(value[1]);
        return valid ? (o with { Language = value.ToLowerInvariant() }, null) : (o, $"--lang expects a two-letter language code such as 'fr', got '{value}'");
    }

    /// <summary>Reads a game mode; the reason it cannot, or null.</summary>
    private static string? Mode(string value, string name, out GameModeType mode)
    {
        (var known, mode) = value.ToLowerInvariant() switch
        {
            "campaign" => (true, GameModeType.Campaign),
            "survival" => (true, GameModeType.Survival),
            "online" => (true, GameModeType.Online),
            _ => (false, GameModeType.Campaign),
        };
        // For an unknown word the mode is just a filler; callers use it only when null comes back.
        return known ? null : $"{name} expects campaign, survival or online, got '{value}'";
    }

    private static (HostOptions, string?) Minutes(HostOptions o, string value)
    {
        // Allows digits and a decimal point, but no sign, spaces or exponent: "0.5" is read, while
        // "0,5" and "1e3" are not, whatever the system's culture.
        var read = double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var minutes);
        // The finite test refuses a number too large for a double, which parses as infinity.
        return read && minutes > 0.0 && double.IsFinite(minutes)
            ? (o with { MaxGameMinutes = minutes }, null)
            : (o, $"--max-game-minutes expects a number of game minutes above 0, such as 15 or 0.5, got '{value}'");
    }

    private static (HostOptions, string?) Size(HostOptions o, string value)
    {
        // Lower-casing lets "1280X720" through as well. "1280x" gives an empty second part, which
        // Integer refuses.
        var parts = value.ToLowerInvariant().Split('x');
        // Integer tests the lower limit and the comparisons here the upper one. SizeGiven is set
        // so that a typed 1280x720 can be told from the defaults.
        if (parts.Length == 2 && Integer(parts[0], MinSide, out var w) && Integer(parts[1], MinSide, out var h) && w <= MaxSide && h <= MaxSide)
            return (o with { Width = w, Height = h, SizeGiven = true }, null);
        return (o, $"--size expects WIDTHxHEIGHT between {MinSide} and {MaxSide} pixels, such as 1280x720, got '{value}'");
    }

    // A headless battle runs to its own end, with the autoplayer as the player.
    private static string? CheckBattle(HostOptions o)
    {
        // The autoplayer's demo in the window may start from a record as earned by the level, too.
        if (o.Battle == null)
            return o.MaxGameMinutes != null || (o.Upgrades != null && !o.Autoplay)
                ? "--max-game-minutes and --upgrades belong to a headless battle (--headless --battle MODE --autoplay); --upgrades also to the autoplayer's demo (--autoplay)"
                : null;
        // From here on a battle was asked for. The first unmet rule is reported, so --battle alone
        // is told about --headless before --autoplay.
        if (!o.Headless) return "--battle plays a headless battle and needs --headless (to watch one, use --mode and --autoplay)";
        if (!o.Autoplay) return "--battle needs --autoplay: nobody else plays the player's side";
        if (o.Mode != null) return "--battle names the mode itself; leave out --mode";
        if (o.Frames != null) return "--battle runs until the battle ends; cap it with --max-game-minutes rather than --frames";
        return o.Scene != null ? "--battle plays the battle; it cannot be used with --scene" : null;
    }

    /// <summary>
    /// Takes an optional leading sign and digits, no spaces or separators. A number outside int's
    /// range, such as 2147483648, fails like any other bad text. The value may be set even when the
    /// result is false, so use it only on true.
    /// </summary>
    private static bool Integer(string text, int min, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= min;

    // A replay brings its own battle; a recording belongs to a headless battle (the window keeps every battle's anyway).
    private static string? CheckReplay(HostOptions o)
    {
        // Tested whether or not a replay is asked for. As --replay in turn refuses --battle,
        // recording and replaying cannot be combined.
        if (o.RecordPath != null && o.Battle == null) return "--record belongs to a headless battle (--headless --battle MODE --autoplay --record FILE)";
        if (o.ReplayPath == null) return null;
        // These options default to null or false, so any other value means they were given.
        if (o.Battle != null || o.Mode != null || o.Level != null || o.Autoplay || o.Scene != null || o.Upgrades != null || o.Seed != null)
            return "--replay plays the recorded battle as it was; leave out --battle, --mode, --level, --seed, --upgrades, --autoplay and --scene";
        // The && binds first: --frames is refused for a headless replay, but may still cut short
        // one watched in the window.
        return o.BenchRender || o.Frames != null && o.Headless ? "--replay runs to the recording's end; it cannot be used with --bench-render or --frames headless" : null;
    }

    /// <summary>
    /// Returns the first problem found, or null when the options fit together. Battle and replay
    /// rules come first, so the later checks can rely on them.
    /// </summary>
    private static string? CheckCombination(HostOptions o)
    {
        if (CheckBattle(o) is { } battle) return battle;
        if (CheckReplay(o) is { } replay) return replay;
        if (o.BenchUnits != null && !o.BenchRender) return "--units belongs to the render bench (--bench-render --units N)";
        if (o.BenchRender && (o.Headless || o.Scene != null || o.Autoplay || o.Frames != null))
            return "--bench-render draws its own battle in the window; it cannot be used with --headless, --scene, --autoplay or --frames";
        // Matters for runs without --battle; CheckBattle has already refused a scene with one.
        if (o.Autoplay && o.Scene != null) return "--autoplay plays the battle; it cannot be used with --scene";
        if (o.ScreenshotFrame != null && o.ScreenshotPath == null) return "--screenshot-frame needs --screenshot PATH";
        if (o.ScreenshotPath != null && o.Headless) return "--screenshot needs a window; it cannot be used with --headless";
        // Frames count from 1 and the last is included: with --frames 60, picture 60 is accepted
        // and 61 refused. Without --screenshot-frame there is nothing to compare, as
        // EffectiveScreenshotFrame then takes the last frame.
        if (o.ScreenshotFrame is { } shot && o.Frames is { } frames && shot > frames)
            return $"--screenshot-frame {shot} comes after the last frame ({frames})";
        return null;
    }
}
