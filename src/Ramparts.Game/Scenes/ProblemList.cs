using Ramparts.Platform.Core;
using Ramparts.Platform.Input;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Scenes;

/// <summary>
/// A list of problems longer than the screen, shown a window of lines at a time: the mouse wheel or the arrow keys
/// move through it, and the last line says which lines are shown, so a designer can read every problem.
/// </summary>
public sealed class ProblemList : Component
{
    public Label? Text;
    public Label? Position;
    public int VisibleLines = 22;

    private string[] lines = [];
    private int first;

    public int First => first;
    public int LineCount => lines.Length;

    /// <summary>Characters of a line before it is wrapped (the rest follows, indented, on the next lines).</summary>
    public int LineLength = 130;

    public void Show(string message)
    {
        var wrapped = new List<string>();
        foreach (var line in message.Replace("\r", "").Split('\n')) Wrap(line, wrapped);
        lines = wrapped.ToArray();
        Scroll(-first);
    }

    private void Wrap(string line, List<string> into)
    {
        var indent = "";
        while (indent.Length + line.Length > LineLength)
        {
            var room = LineLength - indent.Length;
            var cut = line.LastIndexOf(' ', room);
            if (cut <= room / 2) cut = room;
            into.Add(indent + line[..cut]);
            line = line[cut..].TrimStart();
            indent = "    ";
        }
        into.Add(indent + line);
    }

    protected override void Update()
    {
        var input = World.Input;
        var step = (input.GetKeyDown(Key.Down) ? 1 : 0) - (input.GetKeyDown(Key.Up) ? 1 : 0) - (int)MathF.Round(input.Wheel) * 3;
        if (step != 0) Scroll(step);
    }

    /// <summary>Moves the window by <paramref name="by"/> lines (down for positive), kept inside the list.</summary>
    public void Scroll(int by)
    {
        first = Math.Clamp(first + by, 0, Math.Max(0, lines.Length - VisibleLines));
        var shown = Math.Min(VisibleLines, lines.Length - first);
        if (Text != null) Text.Text = string.Join('\n', lines, first, shown);
        if (Position != null)
            Position.Text = lines.Length > VisibleLines ? $"Lines {first + 1}–{first + shown} of {lines.Length} (mouse wheel or arrow keys to read on)" : "";
    }
}
