using System.Numerics;

namespace Ramparts.Platform.Input;

/// <summary>
/// Pointer, wheel and keys as of the current frame. The host (or a test) feeds raw state between frames;
/// the world turns it into pressed-this-frame and released-this-frame edges at the start of each frame.
/// A press and release that both land between two frames still count as one press and one release.
/// </summary>
public sealed class InputState
{
    private readonly bool[] keysHeld = new bool[(int)Key.Count];
    private readonly bool[] keysFedHeld = new bool[(int)Key.Count];
    private readonly bool[] keysDown = new bool[(int)Key.Count];
    private readonly bool[] keysUp = new bool[(int)Key.Count];
    private readonly bool[] keysFedPress = new bool[(int)Key.Count];
    private bool fedHeld;
    private bool fedPress;
    private bool fedRelease;
    private Vector2 fedPosition;
    private float fedWheel;

    public Vector2 PointerPosition { get; private set; }
    /// <summary>Pointer movement since the previous frame, in pixels.</summary>
    public Vector2 PointerDelta { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerUp { get; private set; }
    /// <summary>Wheel turn this frame; positive away from the user.</summary>
    public float Wheel { get; private set; }
    /// <summary>False until the host has reported a pointer position.</summary>
    public bool HasPointer { get; private set; }

    public bool GetKey(Key key) => keysHeld[(int)key];
    public bool GetKeyDown(Key key) => keysDown[(int)key];
    public bool GetKeyUp(Key key) => keysUp[(int)key];
    /// <summary>Some key is held (or was pressed) this frame.</summary>
    public bool AnyKeyHeld { get; private set; }
    /// <summary>Some key went down this frame.</summary>
    public bool AnyKeyDown { get; private set; }
    public bool ShiftHeld => GetKey(Key.LeftShift) || GetKey(Key.RightShift);
    public bool ControlHeld => GetKey(Key.LeftControl) || GetKey(Key.RightControl);
    public bool AltHeld => GetKey(Key.LeftAlt) || GetKey(Key.RightAlt);

    public void FeedPointerPosition(Vector2 position)
    {
        fedPosition = position;
        HasPointer = true;
    }

    public void FeedPointerButton(bool held)
    {
        if (held && !fedHeld) fedPress = true;
        if (!held && fedHeld) fedRelease = true;
        fedHeld = held;
    }

    public void FeedWheel(float amount) => fedWheel += amount;

    public void FeedKey(Key key, bool held)
    {
        var i = (int)key;
        if (held && !keysFedHeld[i]) keysFedPress[i] = true;
        keysFedHeld[i] = held;
    }

    /// <summary>Convenience for tests and bots: a press at a point, seen on the next frame.</summary>
    public void FeedPress(Vector2 position)
    {
        FeedPointerPosition(position);
        FeedPointerButton(true);
    }

    public void FeedRelease(Vector2 position)
    {
        FeedPointerPosition(position);
        FeedPointerButton(false);
    }

    /// <summary>
    /// Hides this frame's key presses and releases from everything that reads them later in the frame, because a
    /// window on top has taken them. Held keys stay held, so a key kept down is not pressed anew next frame.
    /// </summary>
    public void SwallowKeyEdges()
    {
        Array.Clear(keysDown);
        Array.Clear(keysUp);
        AnyKeyDown = false;
    }

    internal void BeginFrame()
    {
        PointerDelta = HasPointer ? fedPosition - PointerPosition : Vector2.Zero;
        PointerPosition = fedPosition;
        PointerDown = fedPress;
        PointerUp = fedRelease || (fedPress && !fedHeld);
        PointerHeld = fedHeld || fedPress;
        fedPress = fedRelease = false;
        Wheel = fedWheel;
        fedWheel = 0f;
        AnyKeyHeld = AnyKeyDown = false;
        for (var i = 0; i < keysHeld.Length; i++)
        {
            var wasHeld = keysHeld[i];
            var pressed = keysFedPress[i] || (keysFedHeld[i] && !wasHeld);
            keysDown[i] = pressed;
            keysUp[i] = wasHeld && !keysFedHeld[i] || (keysFedPress[i] && !keysFedHeld[i]);
            keysHeld[i] = keysFedHeld[i] || keysFedPress[i];
            keysFedPress[i] = false;
            AnyKeyHeld |= keysHeld[i];
            AnyKeyDown |= pressed;
        }
    }

    internal void EndFrame()
    {
        // A press and release inside one frame leaves the button held for that frame only.
        if (PointerUp) PointerHeld = false;
        for (var i = 0; i < keysHeld.Length; i++)
            if (keysUp[i]) keysHeld[i] = false;
    }
}
