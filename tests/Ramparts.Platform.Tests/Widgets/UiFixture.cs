using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Tests.Fixtures;
using Ramparts.Platform.Widgets;

namespace Ramparts.Platform.Tests.Widgets;

/// <summary>A 1280x720 screen with a canvas of the same reference size (one pixel per unit) and a pointer to drive.</summary>
public sealed class UiFixture
{
    public UiFixture(int width = 1280, int height = 720)
    {
        Test.World.Screen.Resize(width, height);
        Canvas = UiBuilder.CreateCanvas(Test.World, "canvas", width, height);
    }

    public TestWorld Test { get; } = new();
    public Canvas Canvas { get; }
    public UiSystem Ui => Test.World.Ui;
    public List<string> Events { get; } = new();

    public void Press(float x, float y) => Frame(() => Test.World.Input.FeedPress(new Vector2(x, y)));
    public void MoveTo(float x, float y) => Frame(() => Test.World.Input.FeedPointerPosition(new Vector2(x, y)));
    public void Release(float x, float y) => Frame(() => Test.World.Input.FeedRelease(new Vector2(x, y)));

    public void Tap(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    /// <summary>Presses at the start, moves there in equal steps (one frame each) and releases at the end.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Press(from.X, from.Y);
        for (var i = 1; i <= steps; i++) MoveTo(from.X + (to.X - from.X) * i / steps, from.Y + (to.Y - from.Y) * i / steps);
        Release(to.X, to.Y);
    }

    /// <summary>A button at a top-left position that records its events as "name pressed/released/clicked".</summary>
    public Button Button(string name, float x, float y, float width = 100, float height = 50, Component? parent = null)
    {
        Button button = UiBuilder.Button(parent ?? Canvas, name, name, Anchor.TopLeft, new Vector2(x, y), new Vector2(width, height), Color.White);
        Record(button);
        return button;
    }

    public void Record(Button button)
    {
        button.Pressed += () => Events.Add($"{button.Name} pressed");
        button.Released += () => Events.Add($"{button.Name} released");
        button.Clicked += () => Events.Add($"{button.Name} clicked");
    }

    private void Frame(Action feed)
    {
        feed();
        Test.Frames(1);
    }
}
