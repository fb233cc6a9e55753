using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Ramparts.Desktop.Text;
using Ramparts.Game.Replays;
using Ramparts.Platform.Core;

namespace Ramparts.Desktop;

/// <summary>
/// Watching a recording in the window: the battle steps at its recorded frame times, 1, 2, 4 or 8 recorded frames to
/// a drawn one, or not at all while paused; the bar along the bottom shows how far it has got, and a click on it (or
/// the right arrow, ten seconds) runs ahead to that point at full speed without drawing. The player's own input never
/// reaches the battle, so it plays only what was recorded.
/// </summary>
public sealed class ReplayWatch(World world, Recording recording, FontAtlas font)
{
    public static readonly int[] Speeds = [1, 2, 4, 8];
    /// <summary>Recorded frames run ahead per drawn frame while seeking: a few seconds of battle each, so the window stays alive.</summary>
    public const int SeekFramesPerDraw = 1200;
    private const int BarHeight = 26;
    private const float TextSize = 17f;

    private int speed;
    private bool paused;
    private long seekTo = -1;

    public int Speed => Speeds[speed];
    public bool Paused => paused;

    private ReplaySession Session => ReplaySession.Get(world);
    private long Frame => Session.Recorder?.Frame ?? 0;
    private long LastFrame => Math.Max(1, recording.LastFrame);

    public void Step(float realDelta)
    {
        ReadControls();
        var steps = seekTo > Frame ? (int)Math.Min(SeekFramesPerDraw, seekTo - Frame) : paused ? 0 : Speed;
        if (seekTo <= Frame) seekTo = -1;
        for (var i = 0; i < steps && !world.QuitRequested; i++) world.Step(Session.Driver?.FrameTimeAt(Frame + 1) ?? realDelta);
    }

    public void Draw()
    {
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var top = height - BarHeight;
        Raylib.DrawRectangle(0, top, width, BarHeight, new Color(0, 0, 0, 170));
        var done = (int)(width * Math.Clamp(Frame / (double)LastFrame, 0, 1));
        Raylib.DrawRectangle(0, top, done, 5, new Color(230, 190, 60, 255));
        Raylib.DrawRectangle(done - 2, top - 4, 4, 13, Color.White);
        Raylib.DrawTextEx(font.Font, Caption(), new Vector2(12, top + 6), TextSize, 1f, Color.White);
    }

    private string Caption()
    {
        var state = seekTo > 0 ? "running ahead" : paused ? "paused" : $"{Speed}x";
        var divergence = Session.Driver?.Divergence is { } where ? $"   diverged at {where}" : "";
        return $"Replay {state}   {Clock(Frame)} / {Clock(LastFrame)}   Space pause, 1-4 speed 1x/2x/4x/8x, click the bar or Right to run ahead{divergence}";
    }

    private string Clock(long frame)
    {
        var seconds = (int)(frame * recording.Header.FrameTime);
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 60}:{seconds % 60:00}");
    }

    private void ReadControls()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Space)) paused = !paused;
        for (var i = 0; i < Speeds.Length; i++)
            if (Raylib.IsKeyPressed(KeyboardKey.One + i) || Raylib.IsKeyPressed(KeyboardKey.Kp1 + i)) speed = i;
        if (Raylib.IsKeyPressed(KeyboardKey.Right)) seekTo = Frame + (long)(10.0 / recording.Header.FrameTime);
        if (!Raylib.IsMouseButtonPressed(MouseButton.Left)) return;
        var mouse = Raylib.GetMousePosition();
        if (mouse.Y < Raylib.GetScreenHeight() - BarHeight - 6) return;
        // Ahead only: the battle cannot run backwards, and going back means watching it again from the start.
        var target = (long)(LastFrame * Math.Clamp(mouse.X / Raylib.GetScreenWidth(), 0f, 1f));
        if (target > Frame) seekTo = target;
    }
}
