using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Input;
using Ramparts.Platform.Widgets;

namespace Ramparts.Platform.Hosting;

/// <summary>
/// A seeded stream of what a restless player does, fed into a world's input one frame at a time: pointer presses
/// (mostly on the controls on screen, the rest anywhere), drags and releases, wheel turns, and keys held for a few
/// frames. For runs that hunt for faults; the same seed against the same world gives the same stream.
/// </summary>
public sealed class RandomInput
{
    /// <summary>Every key the game reads, for a stream that may press any of them.</summary>
    public static readonly IReadOnlyList<Key> AllKeys = Enumerable.Range(1, (int)Key.Count - 1).Select(k => (Key)k).ToArray();

    private const int ControlsRefreshFrames = 20;
    private readonly World world;
    private readonly GameRandom random;
    private readonly IReadOnlyList<Key> keys;
    private readonly Dictionary<Key, int> heldKeys = new();
    private readonly List<UiRect> controls = new();
    private readonly List<Key> released = new();
    private readonly List<Component> found = new();
    private Vector2 pointer;
    private bool pointerHeld;
    private int framesToControls;

    public RandomInput(World world, int seed, IReadOnlyList<Key>? keys = null)
    {
        this.world = world;
        random = new GameRandom(seed);
        this.keys = keys ?? AllKeys;
    }

    public int Presses { get; private set; }
    public int Drags { get; private set; }
    public int WheelTurns { get; private set; }
    public int KeyPresses { get; private set; }

    /// <summary>Feeds one frame's input; call it before each step of the world.</summary>
    public void Feed()
    {
        if (--framesToControls <= 0) FindControls();
        if (pointerHeld) HoldOrRelease();
        else if (random.Value < 0.08f) Press();
        else if (random.Value < 0.05f) world.Input.FeedPointerPosition(pointer = Anywhere());
        if (random.Value < 0.02f) Wheel();
        ReleaseDueKeys();
        if (random.Value < 0.06f) PressKey();
    }

    /// <summary>Lets go of the pointer and every key, so a run can end (or stop feeding) in a quiet state.</summary>
    public void ReleaseAll()
    {
        if (pointerHeld) world.Input.FeedRelease(pointer);
        pointerHeld = false;
        foreach (var key in heldKeys.Keys) world.Input.FeedKey(key, false);
        heldKeys.Clear();
    }

    private void Press()
    {
        pointer = controls.Count > 0 && random.Value < 0.7f ? Inside(controls[random.Range(0, controls.Count)]) : Anywhere();
        world.Input.FeedPress(pointer);
        pointerHeld = true;
        Presses++;
    }

    // Most presses are taps, some drag across the screen (the camera, sliders, the stick) before letting go.
    private void HoldOrRelease()
    {
        if (random.Value < 0.25f)
        {
            world.Input.FeedRelease(pointer);
            pointerHeld = false;
            return;
        }
        pointer = Clamp(pointer + new Vector2(random.Range(-40f, 40f), random.Range(-25f, 25f)));
        world.Input.FeedPointerPosition(pointer);
        Drags++;
    }

    private void Wheel()
    {
        world.Input.FeedPointerPosition(pointer = Anywhere());
        world.Input.FeedWheel(random.Range(-3, 4));
        WheelTurns++;
    }

    private void PressKey()
    {
        var key = keys[random.Range(0, keys.Count)];
        if (heldKeys.ContainsKey(key)) return;
        heldKeys[key] = random.Range(1, 12);
        world.Input.FeedKey(key, true);
        KeyPresses++;
    }

    private void ReleaseDueKeys()
    {
        released.Clear();
        released.AddRange(heldKeys.Keys);
        foreach (var key in released)
        {
            var left = heldKeys[key] - 1;
            if (left > 0) { heldKeys[key] = left; continue; }
            heldKeys.Remove(key);
            world.Input.FeedKey(key, false);
        }
    }

    // Every control that takes presses and shows on screen now, found afresh every few frames as panels come and go.
    private void FindControls()
    {
        framesToControls = ControlsRefreshFrames;
        controls.Clear();
        found.Clear();
        foreach (var canvas in world.Ui.Canvases) canvas.GameObject.GetComponentsInChildren(found);
        foreach (var component in found)
        {
            if (component is not IPointerHandler { Interactable: true, IsActiveAndEnabled: true }) continue;
            var rect = component.GetComponent<RectTransform>()?.ScreenRect;
            if (rect is { Width: > 1f, Height: > 1f } on && on.Right > 0 && on.Bottom > 0 && on.X < world.Screen.Width && on.Y < world.Screen.Height)
                controls.Add(on);
        }
    }

    private Vector2 Inside(UiRect rect) => Clamp(new Vector2(rect.X + random.Value * rect.Width, rect.Y + random.Value * rect.Height));

    private Vector2 Anywhere() => new(random.Value * world.Screen.Width, random.Value * world.Screen.Height);

    private Vector2 Clamp(Vector2 p) => Vector2.Clamp(p, Vector2.Zero, new Vector2(world.Screen.Width, world.Screen.Height));
}
