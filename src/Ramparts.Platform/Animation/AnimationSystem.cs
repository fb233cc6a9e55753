using Ramparts.Platform.Core;

namespace Ramparts.Platform.Animation;

/// <summary>Advances every enabled animator after the routines and tweens of the frame, in the order they were enabled.</summary>
public sealed class AnimationSystem
{
    private readonly World world;
    private readonly List<Animator?> animators = new();
    private readonly HashSet<(object Scope, string Name)> warned = new();
    private int holes;

    internal AnimationSystem(World world) => this.world = world;

    /// <summary>Enabled animators.</summary>
    public int Count => animators.Count - holes;

    internal void Register(Animator animator)
    {
        if (animator.RegistryIndex >= 0) return;
        animator.RegistryIndex = animators.Count;
        animators.Add(animator);
    }

    // Leaves a hole rather than shifting the list, so an event handler that disables an animator is safe.
    internal void Unregister(Animator animator)
    {
        var index = animator.RegistryIndex;
        if (index < 0) return;
        animators[index] = null;
        animator.RegistryIndex = -1;
        holes++;
    }

    internal void Advance()
    {
        var gameDelta = world.Time.DeltaTime;
        var realDelta = world.Time.UnscaledDeltaTime;
        // Animators enabled by event handlers during this pass start next frame; the count bound skips them.
        var count = animators.Count;
        for (var i = 0; i < count; i++)
        {
            var animator = animators[i];
            if (animator == null) continue;
            try { animator.Advance(gameDelta, realDelta); }
            catch (Exception e) { world.Log.Exception(e, $"animation of {animator}"); }
        }
        if (holes > 0) Compact();
    }

    /// <summary>True the first time a name is reported for a scope (a controller, or an animator without one); later reports stay quiet.</summary>
    internal bool FirstReport(object scope, string name) => warned.Add((scope, name));

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < animators.Count; read++)
        {
            var animator = animators[read];
            if (animator == null) continue;
            animator.RegistryIndex = write;
            animators[write++] = animator;
        }
        animators.RemoveRange(write, animators.Count - write);
        holes = 0;
    }
}
