namespace Ramparts.Platform.Animation;

/// <summary>
/// One state of a layer: a clip of <see cref="Length"/> seconds, looping or not, with its events and the ways
/// out of it. Defined in code with the fluent methods before the controller is first given to an animator.
/// </summary>
public sealed class AnimatorState
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorEvent> events = new();
    private readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(AnimatorController controller, AnimatorLayer layer, string name, float length, bool loop, int index)
    {
        this.controller = controller;
        Layer = layer;
        Name = name;
        Length = length;
        Loop = loop;
        Index = index;
    }

    public AnimatorLayer Layer { get; }
    public string Name { get; }
    /// <summary>Clip length in seconds at speed 1.</summary>
    public float Length { get; }
    public bool Loop { get; }
    public int Index { get; }
    public float Speed { get; private set; } = 1f;
    /// <summary>Float parameter that multiplies <see cref="Speed"/>, such as "AttackAnimationSpeed".</summary>
    public string? SpeedParameter { get; private set; }
    /// <summary>Bool parameter this state follows: the layer moves here when it is true and leaves when it turns false.</summary>
    public string? FollowedBool { get; private set; }
    /// <summary>Where a non-looping clip goes when it ends; without one the clip holds its last pose.</summary>
    public string? ExitState { get; private set; }
    public IReadOnlyList<AnimatorEvent> Events => events;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    internal int SpeedParameterIndex = -1;
    internal int FollowedBoolIndex = -1;
    internal AnimatorState? Exit;
    internal AnimatorEvent[] SortedEvents = [];
    internal AnimatorTransition[] TriggerTransitions = [];

    public AnimatorState WithSpeed(float speed) => Edit(() => Speed = speed);
    public AnimatorState WithSpeedParameter(string floatParameter) => Edit(() => SpeedParameter = floatParameter);
    /// <summary>Follows the bool of the given name, or of the state's own name when none is given.</summary>
    public AnimatorState FollowsBool(string? boolParameter = null) => Edit(() => FollowedBool = boolParameter ?? Name);
    public AnimatorState ExitTo(string state) => Edit(() => ExitState = state);
    /// <summary>Leaves this state for <paramref name="target"/> when the trigger is set.</summary>
    public AnimatorState OnTrigger(string trigger, string target) => Edit(() => transitions.Add(new AnimatorTransition(trigger, target)));

    public AnimatorState AddEvent(float time, string operation) =>
        AddEvent(new AnimatorEvent(time, operation, AnimationEventArgument.None, null, 0f, 0));
    public AnimatorState AddEvent(float time, string operation, string argument) =>
        AddEvent(new AnimatorEvent(time, operation, AnimationEventArgument.String, argument, 0f, 0));
    public AnimatorState AddEvent(float time, string operation, float argument) =>
        AddEvent(new AnimatorEvent(time, operation, AnimationEventArgument.Float, null, argument, 0));
    public AnimatorState AddEvent(float time, string operation, int argument) =>
        AddEvent(new AnimatorEvent(time, operation, AnimationEventArgument.Int, null, 0f, argument));

    private AnimatorState AddEvent(AnimatorEvent e) => Edit(() => events.Add(e));

    private AnimatorState Edit(Action change)
    {
        controller.EnsureEditable();
        change();
        return this;
    }

    /// <summary>Checks the definition against the controller and resolves names to slots once, so playback never looks them up.</summary>
    internal void Resolve(List<string> problems)
    {
        var where = $"state \"{Layer.Name}/{Name}\"";
        if (!(Length > 0f) || float.IsInfinity(Length)) problems.Add($"{where}: length {Length} s must be a positive number of seconds.");
        if (!(Speed >= 0f) || float.IsInfinity(Speed)) problems.Add($"{where}: speed {Speed} must be zero or more.");
        SpeedParameterIndex = controller.ResolveParameter(SpeedParameter, AnimatorParameterKind.Float, where, problems);
        FollowedBoolIndex = controller.ResolveParameter(FollowedBool, AnimatorParameterKind.Bool, where, problems);
        ResolveExit(where, problems);
        foreach (var t in transitions) Layer.ResolveTransition(t, where, problems);
        TriggerTransitions = transitions.ToArray();
        ResolveEvents(where, problems);
    }

    private void ResolveExit(string where, List<string> problems)
    {
        if (ExitState == null) return;
        Exit = Layer.FindState(ExitState);
        if (Exit == null) problems.Add($"{where}: exit state \"{ExitState}\" is not in the layer.");
        if (Loop) problems.Add($"{where}: a looping clip never ends, so its exit to \"{ExitState}\" would never be taken.");
    }

    private void ResolveEvents(string where, List<string> problems)
    {
        foreach (var e in events)
        {
            if (!(e.Time >= 0f && e.Time <= 1f)) problems.Add($"{where}: event {e.Operation} at {e.Time} must be at a normalised time from 0 to 1.");
            if (string.IsNullOrWhiteSpace(e.Operation)) problems.Add($"{where}: an event at {e.Time} names no operation.");
        }
        // Stable by time, so events sharing a time fire in the order they were added.
        SortedEvents = events.OrderBy(e => e.Time).ToArray();
    }

    public override string ToString() => Name;
}
