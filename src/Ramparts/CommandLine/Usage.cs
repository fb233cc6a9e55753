/*
 * Gives the process its exit codes and its help text. DesktopHost.Run returns the failure code
 * when no window opens, and FrameLoop.Run picks between success and failure once its loop ends.
 * The text is fixed, so the defaults and ranges it quotes are typed by hand and have to be changed
 * together with the code that applies them.
 */
namespace Ramparts.Desktop.CommandLine;

/// <summary>The text printed by --help and after a bad option.</summary>
public static class Usage
{
    public const int ExitOk = 0;
    /// <summary>
    /// Also the result of a windowed run that played normally but could not save its --screenshot,
    /// so a script can notice the missing picture.
    /// </summary>
    public const int ExitFailure = 1;
    /// <summary>
    /// Keep these values distinct from CrashReport.ExitCode, which is 3, or a caller could not tell
    /// a crash from an ordinary failure.
    /// </summary>
    public const int ExitUsage = 2;

    /// <summary>
    /// A raw string literal: the indentation of the closing quotes is cut from every line, so
    /// "Usage:" prints at column 0 and the options two spaces in. A line indented less than the
    /// closing quotes does not compile. Frames are counted from 1 here: --screenshot-frame 60 is
    /// taken in the step that starts with FrameLoop.Frame at 59.
    /// </summary>
    public const string Text = """
        Usage: Ramparts [options]

          --data-dir DIR          keep the player record, settings and log in DIR
          --lang XX               play in the language with this two-letter code (en, fr, de, es, ru, ar)
          --size WxH              window size in pixels (default 1280x720)
          --fullscreen            start in fullscreen (F11 or Alt+Enter toggles it)
          --seed N                seed of the game's random numbers
          --frames N              quit after N frames
          --screenshot PATH       save a PNG of one frame to PATH, then go on
          --screenshot-frame N    the frame to save (default: the last of --frames, else frame 60)
          --mode MODE             the battle's game mode: campaign (default), survival or online
          --level N               the campaign level to play, from 1 (default: the saved position)
          --scene NAME            open this scene instead of the first one (Demo; FigureShowcase: units in every pose;
                                  SiegeDrill: two castles and their armies; CastleShowcase; UnitSkirmish;
                                  KindsBattle: all seven kinds on both sides; Kinds.Archer and the other kinds)
          --country-lookup URL    ask this http(s) address for the country at the consent question (for testing)
          --headless              run without a window
          --autoplay              the autoplayer plays your side (in the window: a demo to watch)
          --battle MODE           with --headless --autoplay: play one battle (campaign, survival or online) to its end
                                  as fast as possible and print one JSON line of how it went; exit 1 if an error was logged
          --max-game-minutes M    with --battle: stop after M minutes of game time as a "timeout" (default 30)
          --upgrades auto|N       with --battle or --autoplay: the player's upgrades and boosters as earned by the level
                                  (auto), or every track at N
          --record FILE           with --battle: also write the battle's recording to FILE
          --replay FILE           play a recording: with --headless re-run it and print the battle's JSON line, saying
                                  where it diverged (exit 1); in the window watch it (Space pauses, 1-4 pick 1x/2x/4x/8x)
          --no-ads                show no advertisements: every interstitial goes straight on, and rewarded videos are
                                  never available (headless battles never show any)
          --bench-render          draw the shipped battle's clash of all seven kinds unthrottled at 100, 200, 400 and 800 units
                                  and print frame times split into step, gathering, drawing and present, then one JSON line
          --units N               with --bench-render: only the clash of N units (both sides together)
          --help                  show this text
        """;
}
