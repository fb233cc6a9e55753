using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Platform.Core;
using Ramparts.Platform.Shared;

namespace Ramparts.Game.Replays;

/// <summary>
/// Plays a recording's commands back into the battle in the autoplayer's place: each at its frame and in the step of
/// the frame it came in (those of the interface as the interface finishes, the others in this component's Update or
/// LateUpdate), through the same shared values and match commands the controls use. It compares every state check
/// with the recorded one and keeps the first that differs.
/// </summary>
public sealed class ReplayDriver : Component
{
    private Recording recording = null!;
    private GameLogicManager match = null!;
    private BattleRecorder recorder = null!;
    private int next;
    private int nextCheck;
    private int timeCursor;
    private float frameTime;
    private Action onInterface = null!;
    private Action<StateCheck> onCheck = null!;

    /// <summary>Where the replay first parted from its recording, in words; null while it agrees.</summary>
    public string? Divergence { get; private set; }

    /// <summary>True once every recorded frame has been played.</summary>
    public bool Finished => recorder.Frame >= recording.LastFrame;

    internal void Begin(Recording played, GameLogicManager battle, BattleRecorder own)
    {
        (recording, match, recorder) = (played, battle, own);
        frameTime = (float)played.Header.FrameTime;
        onInterface = () => Apply(FramePhase.Interface);
        onCheck = Compare;
        World.InterfaceHandled += onInterface;
        recorder.CheckTaken += onCheck;
    }

    /// <summary>The real seconds the given battle frame lasted when it was recorded.</summary>
    /// <summary>Asked frame after frame, never backwards, so it walks the events once.</summary>
    public float FrameTimeAt(long frame)
    {
        var events = recording.Events;
        for (; timeCursor < events.Count && events[timeCursor].Frame <= frame; timeCursor++)
            if (events[timeCursor].Kind == ReplayEventKinds.FrameTime) frameTime = (float)events[timeCursor].Number;
        return frameTime;
    }

    protected override void Update() => Apply(FramePhase.Update);

    protected override void LateUpdate() => Apply(FramePhase.After);

    protected override void OnDestroy()
    {
        World.InterfaceHandled -= onInterface;
        recorder.CheckTaken -= onCheck;
    }

    // Everything recorded for this frame up to this step; the interface's turn also takes what came before it.
    private void Apply(FramePhase upTo)
    {
        var frame = recorder.Frame;
        var events = recording.Events;
        while (next < events.Count && (events[next].Frame < frame || (events[next].Frame == frame && events[next].Phase <= upTo)))
        {
            var e = events[next++];
            if (e.Frame == frame) Play(e);
            else Diverged($"frame {e.Frame}: the recorded {e.Kind} came in a frame the replay did not reach in time");
        }
    }

    private void Play(ReplayEvent e)
    {
        switch (e.Kind)
        {
            case ReplayEventKinds.Intent: World.SharedValues[SharedValueNames.UserIntent].Text = e.Text; break;
            case ReplayEventKinds.Steer: World.SharedValues[SharedValueNames.JoystickDirection].Text = e.Text; break;
            case ReplayEventKinds.Hold when BattleRecorder.IsHeldValue(e.Text): World.SharedValues[e.Text].Bool = e.Number == 1; break;
            case ReplayEventKinds.Train or ReplayEventKinds.Untrain: Train(e); break;
            case ReplayEventKinds.Select: Select(e); break;
            case ReplayEventKinds.Booster: Cast(e); break;
            case ReplayEventKinds.ClosePopup: World.FindSingle<UIManager>()?.PopupPanel?.Hide(); break;
            case ReplayEventKinds.CloseScreens: Ai.Autoplay.AutoPlayer.CloseScreens(ScenesLoadingManager.Get(World)); break;
            case ReplayEventKinds.FrameTime: break;
            default: Diverged($"frame {e.Frame}: the recording holds a {e.Kind} this game cannot give back"); break;
        }
    }

    private void Train(ReplayEvent e)
    {
        var units = GameDataManager.Get(World).MainUnitsData.Units;
        foreach (var unit in units)
        {
            if (unit.Name != e.Text) continue;
            if (e.Kind == ReplayEventKinds.Train) match.TryAddUnitToPlayerQueue(unit);
            else match.RemoveUnitFromPlayerQueue(unit);
            return;
        }
        Diverged($"frame {e.Frame}: the recording trains \"{e.Text}\", a kind this game does not have");
    }

    private void Select(ReplayEvent e)
    {
        var army = match.Player?.Units;
        var place = (int)e.Number;
        if (army != null && place >= 0 && place < army.Count) match.SelectUnit(army[place]);
        else Diverged($"frame {e.Frame}: the recording takes unit {place} of the army, which has {army?.Count ?? 0}");
    }

    private void Cast(ReplayEvent e)
    {
        foreach (var booster in GameDataManager.Get(World).BoostersData.Boosters)
        {
            if (booster.Name != e.Text) continue;
            match.UsePlayerBooster(booster);
            return;
        }
        Diverged($"frame {e.Frame}: the recording casts \"{e.Text}\", a booster this game does not have");
    }

    private void Compare(StateCheck now)
    {
        var checks = recording.Checks;
        while (nextCheck < checks.Count && checks[nextCheck].Frame < now.Frame) nextCheck++;
        if (nextCheck >= checks.Count || checks[nextCheck].Frame != now.Frame) return;
        var difference = checks[nextCheck++].Difference(now);
        if (difference.Length > 0) Diverged($"frame {now.Frame}: the state check differs ({difference})");
    }

    private void Diverged(string where) => Divergence ??= where;
}
