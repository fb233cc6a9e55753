namespace Ramparts.Platform.Animation;

/// <summary>An independent state machine of a controller; layer 0 holds a figure's body states.</summary>
public sealed class AnimatorLayer
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> anyState = new();
    private string? defaultStateName;

    internal AnimatorLayer(AnimatorController controller, string name, int index)
    {
        this.controller = controller;
        Name = name;
        Index = index;
    }

    public string Name { get; }
    public int Index { get; }
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;
    /// <summary>Where the layer starts, and where it returns when the bool of its current state turns false and no other bool is true.</summary>
    public AnimatorState DefaultState { get; private set; } = null!;

    internal AnimatorTransition[] AnyState = [];
    internal AnimatorState[] BoolFollowers = [];

    /// <summary>Adds a state; the first one added is the default unless <see cref="SetDefaultState"/> says otherwise.</summary>
    public AnimatorState AddState(string name, float length, bool loop = false)
    {
        controller.EnsureEditable();
        if (FindState(name) != null) throw new ArgumentException($"Layer \"{Name}\" of animator controller \"{controller.Name}\" already has a state \"{name}\".", nameof(name));
        var state = new AnimatorState(controller, this, name, length, loop, states.Count);
        states.Add(state);
        return state;
    }

    public AnimatorLayer SetDefaultState(string name)
    {
        controller.EnsureEditable();
        defaultStateName = name;
        return this;
    }

    /// <summary>From whatever state the layer is in (the target itself included, which restarts it), go to <paramref name="target"/> on the trigger.</summary>
    public AnimatorLayer AddAnyStateTransition(string trigger, string target)
    {
        controller.EnsureEditable();
        anyState.Add(new AnimatorTransition(trigger, target));
        return this;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in states)
            if (string.Equals(s.Name, name, StringComparison.Ordinal)) return s;
        return null;
    }

    internal void Resolve(List<string> problems)
    {
        if (states.Count == 0) { problems.Add($"layer \"{Name}\" has no states."); return; }
        DefaultState = defaultStateName == null ? states[0] : FindState(defaultStateName) ?? states[0];
        if (defaultStateName != null && DefaultState.Name != defaultStateName) problems.Add($"layer \"{Name}\": default state \"{defaultStateName}\" is not in the layer.");
        foreach (var t in anyState) ResolveTransition(t, $"layer \"{Name}\"", problems);
        AnyState = anyState.ToArray();
        foreach (var s in states) s.Resolve(problems);
        BoolFollowers = states.Where(s => s.FollowedBoolIndex >= 0).ToArray();
    }

    internal void ResolveTransition(AnimatorTransition t, string where, List<string> problems)
    {
        t.TriggerIndex = controller.ResolveParameter(t.Trigger, AnimatorParameterKind.Trigger, where, problems);
        t.TargetState = FindState(t.Target)!;
        if (t.TargetState == null) problems.Add($"{where}: transition target \"{t.Target}\" is not in layer \"{Name}\".");
    }

    public override string ToString() => Name;
}
