using Ramparts.Platform.Core;

namespace Ramparts.Game.Replays;

/// <summary>One line of a recording after its header: what the player did (or the frame time changed to) in a frame of the battle.</summary>
/// <param name="Frame">The battle's frame, counted from the frame its scene was built in.</param>
/// <param name="Phase">The step of the frame it came in, so a replay gives it back at the same point.</param>
/// <param name="Kind">One of the <see cref="ReplayEventKinds"/>.</param>
/// <param name="Text">The command's text, kind or booster name, the shared value's name of a held button.</param>
/// <param name="Number">The unit's place in the army, 1 for a held button pressed, the frame time.</param>
public readonly record struct ReplayEvent(long Frame, FramePhase Phase, string Kind, string Text = "", double Number = 0);

/// <summary>The kinds of recorded events.</summary>
public static class ReplayEventKinds
{
    /// <summary>A write of the shared value UserIntent (orders, speed, pause, continue, shop, release).</summary>
    public const string Intent = "intent";
    /// <summary>A new steering deflection (the shared value JoystickDirection's text).</summary>
    public const string Steer = "steer";
    /// <summary>A held unit button (its shared value's name) pressed or let go.</summary>
    public const string Hold = "hold";
    public const string Train = "train";
    public const string Untrain = "untrain";
    /// <summary>The player took the unit at this place of his army under control.</summary>
    public const string Select = "select";
    public const string Booster = "booster";
    /// <summary>The opening or wave popup closed.</summary>
    public const string ClosePopup = "popup";
    /// <summary>The screens over the battle (shops, the special offer) closed.</summary>
    public const string CloseScreens = "screens";
    /// <summary>The real frame time from this frame on (a window's frames vary; a headless run's never do).</summary>
    public const string FrameTime = "dt";

    public static readonly string[] All = [Intent, Steer, Hold, Train, Untrain, Select, Booster, ClosePopup, CloseScreens, FrameTime];
}
