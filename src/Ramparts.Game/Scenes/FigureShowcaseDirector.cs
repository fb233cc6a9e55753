using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Animation;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Scenes;

/// <summary>
/// Holds each showcase figure in its state the way unit code does (exactly one state bool true) and starts the
/// one-shot states again every few seconds, so a running showcase keeps falling, lying stunned and getting up.
/// </summary>
public sealed class FigureShowcaseDirector : Component
{
    private readonly List<Entry> entries = new();

    /// <summary>Puts the animator into the state; a positive <paramref name="replaySeconds"/> restarts it that often.</summary>
    public void Hold(Animator animator, string state, float startAt, float replaySeconds)
    {
        SetState(animator, state);
        animator.Play(state, 0, startAt);
        entries.Add(new Entry(animator, state, startAt, replaySeconds, replaySeconds));
    }

    protected override void Update()
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Replay <= 0f) continue;
            e.Left -= Time.DeltaTime;
            if (e.Left <= 0f)
            {
                e.Left += e.Replay;
                e.Animator.Play(e.State, 0, e.StartAt);
            }
            entries[i] = e;
        }
    }

    private static void SetState(Animator animator, string state)
    {
        foreach (var name in UnitAnimations.StateBools) animator.SetBool(name, name == state);
    }

    private record struct Entry(Animator Animator, string State, float StartAt, float Replay, float Left);
}
