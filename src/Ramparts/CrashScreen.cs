using Raylib_cs;

namespace Ramparts.Desktop;

/// <summary>
/// A plain window with the crash message, drawn with the built-in font and nothing of the game's, until a key,
/// a click or closing it (at most two minutes), or for a moment only in unattended runs. It never throws: the
/// message is on the console already.
/// </summary>
public static class CrashScreen
{
    private const int Width = 760;
    private const int Height = 220;
    private const int MomentFrames = 30;
    private const int LongestFrames = 30 * 120;

    public static void Show(string message, bool waitForKey)
    {
        try
        {
            Raylib.InitWindow(Width, Height, "Ramparts stopped");
            if (!Raylib.IsWindowReady()) return;
            try { Loop(Wrap(message, 64), waitForKey ? LongestFrames : MomentFrames); }
            finally { Raylib.CloseWindow(); }
        }
        catch (Exception)
        {
            // The console has the message; a window that cannot be shown adds nothing.
        }
    }

    private static void Loop(List<string> lines, int frames)
    {
        Raylib.SetTargetFPS(30);
        for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            if (frame > 10 && (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left))) return;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(30, 30, 36, 255));
            for (var i = 0; i < lines.Count; i++) Raylib.DrawText(lines[i], 24, 24 + 26 * i, 20, Color.RayWhite);
            Raylib.DrawText("Press any key to close.", 24, Height - 40, 18, Color.LightGray);
            Raylib.EndDrawing();
        }
    }

    private static List<string> Wrap(string text, int width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                lines.Add(line);
                line = "";
            }
            line = line.Length == 0 ? word : line + " " + word;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}
