using System.Numerics;
using Raylib_cs;
using Ramparts.Platform.Input;

namespace Ramparts.Desktop.Platform;

/// <summary>Copies the mouse and keyboard into the world's input once per frame, before the frame runs.</summary>
public sealed class InputFeeder
{
    private bool pointerSeen;

    public void Feed(InputState input)
    {
        FeedPointer(input);
        input.FeedWheel(Raylib.GetMouseWheelMove());
        foreach (var (key, codes) in KeyMap.Bindings) FeedKey(input, key, codes);
    }

    private void FeedPointer(InputState input)
    {
        // Under X the pointer position means nothing until the pointer first moves or presses.
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        if (!pointerSeen && (pressed || Raylib.GetMouseDelta() != Vector2.Zero)) pointerSeen = true;
        if (pointerSeen) input.FeedPointerPosition(Raylib.GetMousePosition());
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        // A click shorter than a frame still counts as a press and a release.
        if (pressed && !down) input.FeedPointerButton(true);
        input.FeedPointerButton(down);
    }

    // Held while any of its keyboard keys is held; a tap shorter than a frame on any of them still counts as a press.
    private static void FeedKey(InputState input, Key key, KeyboardKey[] codes)
    {
        bool down = false, tapped = false;
        foreach (var code in codes)
        {
            down |= Raylib.IsKeyDown(code);
            tapped |= Raylib.IsKeyPressed(code);
        }
        if (!down && tapped) input.FeedKey(key, true);
        input.FeedKey(key, down);
    }
}
