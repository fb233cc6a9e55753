using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Match;

/// <summary>
/// "Follow the front": on by default, the camera eases along the battlefield to keep the leading fight, or the
/// army's front, in view (<see cref="FrontRule"/>). Any pan by the player suspends it until <see cref="Resume"/> (a
/// key) brings it back. It gives way whenever the camera's horizontal panning is switched off: while a unit is
/// steered, while the camera glides to a fallen castle, or while a script has taken the camera with
/// <see cref="TakeCamera"/>. Miners do not count as a front: they only walk between their castle and its mine.
/// </summary>
public sealed class FrontFollow : Component
{
    private PanZoomCamera? pan;
    private GameLogicManager? match;
    private float focusX;
    private float home;
    private int scriptHolds;

    /// <summary>How fast the followed point closes on the front, per second of real time.</summary>
    public float Rate { get; set; } = 1.5f;
    /// <summary>Follow mode chosen by the player: on until they pan, on again with <see cref="Resume"/>.</summary>
    public bool On { get; private set; } = true;
    /// <summary>The mode is on and nothing else owns the camera, so the camera is following now.</summary>
    public bool Following => On && scriptHolds == 0 && pan is { PanRight: true };

    /// <summary>Where the camera's x starts, over the player's castle; the follow never looks further left.</summary>
    public float Home => home;

    /// <summary>Brings follow mode back after a manual pan, from wherever the camera is now.</summary>
    public void Resume()
    {
        if (!On) focusX = Transform.Position.X;
        On = true;
    }

    /// <summary>Sends the camera to <paramref name="x"/> and leaves follow mode off until it is resumed.</summary>
    public void JumpTo(float x)
    {
        On = false;
        pan?.SendTo(x);
    }

    /// <summary>
    /// A script (a tutorial) takes the camera: following and the player's horizontal panning stop until every taker
    /// has called <see cref="GiveBackCamera"/>. The script then moves the camera's transform itself.
    /// </summary>
    public void TakeCamera()
    {
        scriptHolds++;
        if (pan != null) pan.PanRight = false;
    }

    public void GiveBackCamera()
    {
        if (scriptHolds == 0) return;
        if (--scriptHolds > 0) return;
        focusX = Transform.Position.X;
        if (pan != null) pan.PanRight = match?.SelectedUnit == null;
    }

    protected override void Awake() => pan = GetComponent<PanZoomCamera>();

    protected override void Start() => focusX = home = Transform.Position.X;

    // After the pan component in the object's order, so a pan made this frame is already known.
    protected override void Update()
    {
        if (pan == null) return;
        if (pan.PannedByPlayer) On = false;
        match ??= World.FindSingle<GameLogicManager>();
        if (!Following || match?.Player == null || match.IsMatchOver)
        {
            focusX = Transform.Position.X;
            return;
        }
        var goal = FrontRule.Focus(OwnFront(match.Player), EnemyFront(match.Enemy), home, pan.HalfViewWidth);
        var share = 1f - MathF.Exp(-Rate * Time.UnscaledDeltaTime);
        focusX += (goal - focusX) * share;
        pan.SendTo(focusX);
    }

    private static float? OwnFront(GameActor side)
    {
        float? front = null;
        foreach (var unit in side.Units)
            if (IsFighter(unit) && (front == null || unit.Transform.Position.X > front)) front = unit.Transform.Position.X;
        return front;
    }

    private static float? EnemyFront(GameActor? side)
    {
        if (side == null) return null;
        float? front = null;
        foreach (var unit in side.Units)
            if (IsFighter(unit) && (front == null || unit.Transform.Position.X < front)) front = unit.Transform.Position.X;
        return front;
    }

    private static bool IsFighter(BattleUnit? unit) => unit != null && unit is not Miner && unit.IsAlive && unit.IsActiveAndEnabled;
}
