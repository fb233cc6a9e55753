/*
 * Drives a ProblemList through the world's input, as a player would, and checks which lines it
 * shows and how it words its position. A second test checks how one overlong problem is broken
 * into lines.
 */
using Ramparts.Game.Scenes;
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Platform.Input;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Tests.Scenes;

/// <summary>A problem list longer than the screen can be read to its end, by wheel or by arrow keys.</summary>
public class ProblemListTests
{
    private readonly GameTestWorld test = new();

    [Theory]
    [InlineData(5, 0, 0, 0, "")]
    [InlineData(100, 3, 0, 3, "Lines 4–25 of 100")]
    [InlineData(100, 0, -2, 6, "Lines 7–28 of 100")]
    [InlineData(30, 20, 0, 8, "Lines 9–30 of 30")]
    public void TheArrowKeysAndTheWheelMoveTheWindowOfLinesWithinTheList(int problems, int downPresses, float wheel, int first, string position)
    {
        var list = test.Object("Problems").AddComponent<ProblemList>();
        list.Text = test.Object("Text").AddComponent<Label>();
        list.Position = test.Object("Position").AddComponent<Label>();
        list.Show(string.Join('\n', Enumerable.Range(1, problems).Select(i => $"problem {i}")));
        test.Frames();

        for (var i = 0; i < downPresses; i++) Press(Key.Down);
        test.World.Input.FeedWheel(wheel);
        test.Frames();

        Assert.Equal(first, list.First);
        // The line break after the number keeps "problem 1" from matching "problem 10"; the one
        // added to the text lets a last line match too.
        Assert.StartsWith($"problem {first + 1}\n", list.Text.Text + "\n");
        Assert.StartsWith(position, list.Position.Text);
    }

    [Fact]
    public void ALongProblemIsWrappedAndItsRestIndented()
    {
        var list = test.Object("Problems").AddComponent<ProblemList>();
        list.Text = test.Object("Text").AddComponent<Label>();
        list.Show(string.Join(' ', Enumerable.Repeat("word", 60)));

        Assert.Equal(3, list.LineCount);
        Assert.StartsWith("    word", list.Text.Text.Split('\n')[1]);
    }

    /// <summary>
    /// Press and release each get their own frame, so the next call counts as a new press and not
    /// as a held key.
    /// </summary>
    private void Press(Key key)
    {
        test.World.Input.FeedKey(key, true);
        test.Frames();
        test.World.Input.FeedKey(key, false);
        test.Frames();
    }
}
