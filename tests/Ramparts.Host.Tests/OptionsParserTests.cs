/*
 * Pins down what the command line accepts, what it refuses and the words it refuses with.
 * OptionsParser.Parse returns either Options or an Error and judges the arguments alone. Checks
 * that need the game's data come afterwards: LevelRange compares the level with the campaign's
 * length, and LanguageOption compares a code with the languages available. One test starts the
 * built game to see such a refusal reach the error output and the exit code.
 */
using Ramparts.Desktop.CommandLine;
using Ramparts.Game.Ai.Autoplay;
using Ramparts.Game.Match;

namespace Ramparts.Host.Tests;

public class OptionsParserTests
{
    /// <summary>
    /// For command lines that must be accepted: a refusal fails the test with the parser's own
    /// message instead of a null reference later on.
    /// </summary>
    private static HostOptions Parse(params string[] args)
    {
        var result = OptionsParser.Parse(args);
        Assert.True(result.Succeeded, result.Error);
        return result.Options!;
    }

    [Fact]
    public void ReadsEveryOptionInBothSpellings()
    {
        // Mixes "--name value" with "--name=value". The seed shows that a value may begin with a
        // minus sign.
        var o = Parse("--data-dir", "/tmp/r", "--lang=FR", "--size", "800x600", "--fullscreen", "--seed=-7",
            "--frames", "120", "--screenshot", "shot.png", "--screenshot-frame=30", "--scene", "FigureShowcase",
            "--mode", "Survival", "--level=3", "--no-ads", "--country-lookup", "http://127.0.0.1:8080/json");

        Assert.Equal("/tmp/r", o.DataDirectory);
        // The code was given as FR, so the parser lowers its case.
        Assert.Equal("fr", o.Language);
        Assert.Equal((800, 600), (o.Width, o.Height));
        Assert.True(o.Fullscreen && o.NoAds);
        Assert.Equal(-7, o.Seed);
        Assert.Equal(120, o.Frames);
        Assert.Equal("shot.png", o.ScreenshotPath);
        Assert.Equal(30, o.EffectiveScreenshotFrame);
        Assert.Equal("FigureShowcase", o.Scene);
        Assert.Equal((GameModeType.Survival, 3), (o.Mode, o.Level));
        Assert.Equal("http://127.0.0.1:8080/json", o.CountryLookup);
    }

    [Fact]
    public void ReadsTheHeadlessBattleCommand()
    {
        var o = Parse("--headless", "--battle", "Survival", "--autoplay", "--level=2", "--max-game-minutes", "2.5", "--upgrades", "AUTO");
        var battle = o.BattleSetup!;

        Assert.True(o.Autoplay);
        Assert.Equal((GameModeType.Survival, 2, 2.5), (battle.Mode, battle.Level, battle.MaxGameMinutes));
        // The word auto is matched whatever its case and means Earned; a number, as in the next
        // check, means that level for every upgrade.
        Assert.Equal(UpgradePreset.Earned, battle.Upgrades);
        Assert.Equal(UpgradePreset.Every(3), Parse("--headless", "--battle=online", "--autoplay", "--upgrades=3").Upgrades);
        Assert.Equal(BattleSetup.DefaultMaxGameMinutes, Parse("--headless", "--battle", "campaign", "--autoplay").BattleSetup!.MaxGameMinutes);
        // Without --battle there is no battle setup, even though --autoplay and --mode are both
        // given.
        Assert.Null(Parse("--autoplay", "--mode", "online").BattleSetup);
    }

    [Fact]
    public void ReadsTheRenderBenchAndItsArmySize()
    {
        var o = Parse("--bench-render", "--units=400", "--size", "1920x1080", "--screenshot", "bench.png");
        Assert.True(o.BenchRender);
        Assert.Equal(400, o.BenchUnits);
        // Null keeps "no army size given" apart from a chosen number.
        Assert.Null(Parse("--bench-render").BenchUnits);
    }

    [Fact]
    public void DefaultsAndTheScreenshotFrameFallBackToTheLastFrame()
    {
        var o = Parse();
        Assert.Equal((1280, 720), (o.Width, o.Height));
        Assert.False(o.Headless || o.Fullscreen || o.Help);
        // Without --screenshot-frame the picture is taken on the last frame, here 120. With no
        // --frames either, it is taken on frame 60.
        Assert.Equal(120, Parse("--frames", "120", "--screenshot", "a.png").EffectiveScreenshotFrame);
        Assert.Equal(60, Parse("--screenshot", "a.png").EffectiveScreenshotFrame);
    }

    /// <summary>
    /// Each case starts with a fragment of the expected message, followed by the arguments. Some
    /// break one option's own rule, such as 0 frames or a size of 100000x600; others combine
    /// options that exclude or need each other. A following option such as --headless is not
    /// swallowed as a value, whereas -1 or -3 is taken as one and then refused by the option's own
    /// range.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--speed'", "--speed", "2")]
    [InlineData("unknown option 'play'", "play")]
    [InlineData("'--frames' needs a value", "--frames")]
    [InlineData("--frames expects", "--frames", "0")]
    [InlineData("--frames expects", "--frames", "ten")]
    [InlineData("--size expects", "--size", "800")]
    [InlineData("--size expects", "--size", "800x-5")]
    [InlineData("--size expects", "--size", "100000x600")]
    [InlineData("--seed expects", "--seed", "1.5")]
    [InlineData("--lang expects", "--lang", "french")]
    [InlineData("--mode expects campaign, survival or online", "--mode", "arcade")]
    [InlineData("--level expects", "--level", "0")]
    [InlineData("--country-lookup expects an absolute http or https address", "--country-lookup", "file:///etc/hosts")]
    [InlineData("'--fullscreen' takes no value", "--fullscreen=yes")]
    [InlineData("--screenshot-frame needs --screenshot", "--screenshot-frame", "3")]
    [InlineData("comes after the last frame", "--frames", "10", "--screenshot", "a.png", "--screenshot-frame", "11")]
    [InlineData("cannot be used with --headless", "--headless", "--screenshot", "a.png")]
    [InlineData("--battle expects campaign, survival or online", "--headless", "--battle", "arena", "--autoplay")]
    [InlineData("--battle plays a headless battle and needs --headless", "--battle", "campaign", "--autoplay")]
    [InlineData("--battle needs --autoplay", "--headless", "--battle", "campaign")]
    [InlineData("leave out --mode", "--headless", "--battle", "campaign", "--autoplay", "--mode", "online")]
    [InlineData("rather than --frames", "--headless", "--battle", "campaign", "--autoplay", "--frames", "60")]
    [InlineData("--max-game-minutes expects", "--headless", "--battle", "campaign", "--autoplay", "--max-game-minutes", "0")]
    [InlineData("--max-game-minutes expects", "--headless", "--battle", "campaign", "--autoplay", "--max-game-minutes", "-3")]
    [InlineData("--max-game-minutes expects", "--headless", "--battle", "campaign", "--autoplay", "--max-game-minutes", "soon")]
    [InlineData("--upgrades expects auto or a level", "--headless", "--battle", "campaign", "--autoplay", "--upgrades", "max")]
    [InlineData("--upgrades expects auto or a level", "--headless", "--battle", "campaign", "--autoplay", "--upgrades", "-1")]
    [InlineData("belong to a headless battle", "--headless", "--upgrades", "auto")]
    [InlineData("belong to a headless battle", "--max-game-minutes", "5")]
    [InlineData("'--autoplay' takes no value", "--autoplay=yes")]
    [InlineData("--autoplay plays the battle", "--autoplay", "--scene", "Demo")]
    [InlineData("--units expects a number of units of at least 2", "--bench-render", "--units", "1")]
    [InlineData("--units belongs to the render bench", "--units", "400")]
    [InlineData("--bench-render draws its own battle", "--bench-render", "--frames", "100")]
    [InlineData("--bench-render draws its own battle", "--bench-render", "--headless")]
    [InlineData("--record belongs to a headless battle", "--headless", "--record", "r.rec")]
    [InlineData("--replay plays the recorded battle as it was", "--headless", "--replay", "r.rec", "--level", "2")]
    [InlineData("--replay plays the recorded battle as it was", "--headless", "--replay", "r.rec", "--battle", "campaign", "--autoplay")]
    [InlineData("option '--data-dir' needs a value, got the option '--headless'", "--data-dir", "--headless")]
    [InlineData("option '--lang' needs a value, got the option '--level'", "--lang", "--level", "2")]
    public void MalformedCommandLinesAreRefusedWithTheReason(string reason, params string[] args)
    {
        // Parse reports bad input through its result, not by throwing, so the reason can be
        // compared as text.
        var result = OptionsParser.Parse(args);
        Assert.False(result.Succeeded);
        Assert.Contains(reason, result.Error);
    }

    /// <summary>
    /// The parser accepts 999, since it knows only the lower bound. With a campaign of 14 levels,
    /// 14 passes and 15 is refused. Survival has no such limit, while a headless campaign battle is
    /// held to it like a windowed one. A null problem means the level is accepted.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--level", "14" }, 14, null)]
    [InlineData(new[] { "--level", "15" }, 14, "from 1 to 14, got 15")]
    [InlineData(new[] { "--level", "999" }, 14, "from 1 to 14, got 999")]
    [InlineData(new[] { "--level", "999", "--mode", "survival" }, 14, null)]
    [InlineData(new[] { "--headless", "--autoplay", "--battle", "campaign", "--level", "20" }, 14, "got 20")]
    [InlineData(new[] { "--level", "999" }, null, null)]   // data that cannot be read: the game shows why
    public void ALevelPastTheEndOfTheCampaignIsRefused(string[] args, int? campaignLength, string? problem)
    {
        // The length is passed as a function, so the test can stand in for the campaign data,
        // including data that gives no length.
        var problemFound = LevelRange.Problem(OptionsParser.Parse(args).Options!, () => campaignLength);
        if (problem == null) Assert.Null(problemFound);
        else Assert.Contains(problem, problemFound);
    }

    /// <summary>
    /// Runs the built game, so the limit comes from the campaign data it ships with. The expected
    /// text stops at "from 1 to" so that adding levels doesn't break the test. The reason and the
    /// usage must both be on the error output.
    /// </summary>
    [Fact]
    public void TheGameRefusesALevelPastTheShippedCampaignWithTheUsageAndExitCode2()
    {
        var run = GameProcess.Run(["--headless", "--level", "999", "--frames", "2"], TimeSpan.FromSeconds(60));
        Assert.Equal(Usage.ExitUsage, run.ExitCode);
        Assert.Contains("--level expects a level of the campaign, from 1 to", run.Errors);
        Assert.Contains("Usage: Ramparts", run.Errors);
    }

    /// <summary>
    /// A known code comes back exactly as written, so AR stays in capitals. An unknown one gives
    /// null, even when it is a real language code such as it.
    /// </summary>
    [Theory]
    [InlineData("fr", "fr")]
    [InlineData("AR", "AR")]
    [InlineData("xx", null)]
    [InlineData("it", null)]
    public void ALanguageTheGameDoesNotHaveIsSaidToBeUnknownWithTheLanguagesItHas(string code, string? kept)
    {
        var log = new Ramparts.Platform.Diagnostics.Log(console: false);
        var warnings = new List<string>();
        // Messages of every level are collected, so a known language must log nothing at all.
        log.Logged += (level, message) => warnings.Add(message);

        Assert.Equal(kept, LanguageOption.Checked(code, log));

        // Single also checks the count: an unknown language gives exactly one message, and that
        // message lists the choices.
        if (kept != null) Assert.Empty(warnings);
        else Assert.Contains("it has en, fr, de, ru, es, ar", Assert.Single(warnings));
    }
}
