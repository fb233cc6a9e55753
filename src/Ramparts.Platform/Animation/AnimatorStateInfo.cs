namespace Ramparts.Platform.Animation;

/// <summary>What a layer is playing now. <see cref="NormalizedTime"/> counts passes: 1.5 is half-way through the second.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, float normalizedTime)
    {
        State = state;
        NormalizedTime = normalizedTime;
    }

    /// <summary>The state's definition; null when the animator has no controller or the layer does not exist.</summary>
    public AnimatorState? State { get; }
    public float NormalizedTime { get; }
    public string Name => State?.Name ?? "";
    public float Length => State?.Length ?? 0f;
    public bool Loop => State?.Loop ?? false;

    /// <summary>Position within the current pass: the fractional part for a looping clip, held at 1 once a one-shot clip has ended.</summary>
    public float Time01 => Loop ? NormalizedTime - MathF.Floor(NormalizedTime) : MathF.Min(NormalizedTime, 1f);

    public bool IsName(string name) => State != null && string.Equals(State.Name, name, StringComparison.Ordinal);

    public override string ToString() => $"{Name} at {NormalizedTime:0.###}";
}
