using System.Numerics;
using Raylib_cs;
using Ramparts.Desktop.Text;
using Ramparts.Game.Services.Localization;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Desktop;

/// <summary>
/// A plain window with the crash message in the game's font and language, until a key, a click or closing it (at
/// most two minutes), or for a moment only in unattended runs. It never throws: the message is on the console already.
/// </summary>
public static class CrashScreen
{
    private const int Width = 760;
    private const int Height = 240;
    private const float TextSize = 20f;
    private const int MomentFrames = 30;
    private const int LongestFrames = 30 * 120;

    public static void Show(string message, string pressAnyKey, bool rightToLeft, bool waitForKey, Log? log)
    {
        try
        {
            Raylib.InitWindow(Width, Height, "Ramparts stopped");
            if (!Raylib.IsWindowReady()) return;
            try
            {
                // The font is checked before raylib reads it, so loading it here cannot bring a second crash.
                using var font = FontAtlas.Load(DesktopHost.ContentPath("fonts", "DejaVuSans.ttf"), log ?? new Log(console: false));
                var lines = Wrap(message, font, Width - 48f);
                if (rightToLeft) (lines, pressAnyKey) = (lines.ConvertAll(CSVLocalizationManager.Shape), CSVLocalizationManager.Shape(pressAnyKey));
                Loop(font, lines, pressAnyKey, rightToLeft, waitForKey ? LongestFrames : MomentFrames);
            }
            finally { Raylib.CloseWindow(); }
        }
        catch (Exception)
        {
            // The console has the message; a window that cannot be shown adds nothing.
        }
    }

    private static void Loop(FontAtlas font, List<string> lines, string pressAnyKey, bool rightToLeft, int frames)
    {
        Raylib.SetTargetFPS(30);
        for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            if (frame > 10 && (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left))) return;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(30, 30, 36, 255));
            for (var i = 0; i < lines.Count; i++) Raylib.DrawTextEx(font.Font, lines[i], At(font, lines[i], 24 + 26 * i, TextSize, rightToLeft), TextSize, 0f, Color.RayWhite);
            Raylib.DrawTextEx(font.Font, pressAnyKey, At(font, pressAnyKey, Height - 40, TextSize * 0.9f, rightToLeft), TextSize * 0.9f, 0f, Color.LightGray);
            Raylib.EndDrawing();
        }
    }

    // Right-to-left lines start at the right margin.
    private static Vector2 At(FontAtlas font, string line, float y, float size, bool rightToLeft) =>
        new(rightToLeft ? Width - 24 - font.Width(line, 0, line.Length, size) : 24, y);

    private static List<string> Wrap(string text, FontAtlas font, float width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && font.Width(longer, 0, longer.Length, TextSize) > width)
            {
                lines.Add(line);
                longer = word;
            }
            line = longer;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}
