using Ramparts.Platform.Core;

namespace Ramparts.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: keeps parameter values, moves each layer between
/// states and fires animation events into the object's components. Parameter changes take effect at the next
/// animation step of the frame; <see cref="Play"/> takes effect at once. Names the controller does not know
/// are ignored with one warning per name. Disabling pauses it where it is; enabling again carries on.
/// </summary>
public sealed partial class Animator : Component
{
    private AnimatorController? controller;
    private float[] floats = [];
    private int[] ints = [];
    private LayerPlayback[] layers = [];
    private int entries;
    internal int RegistryIndex = -1;

    public AnimatorController? Controller
    {
        get => controller;
        set => Assign(value);
    }

    /// <summary>Multiplies the speed of every state; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;
    public AnimatorUpdateMode UpdateMode { get; set; }
    public int LayerCount => layers.Length;

    /// <summary>Raised with (layer, old state, new state) whenever a layer enters a state, including a restart of the same one.</summary>
    public event Action<int, AnimatorState, AnimatorState> StateChanged = delegate { };

    public void SetBool(string name, bool value)
    {
        if (TryFind(name, AnimatorParameterKind.Bool, out var i)) ints[i] = value ? 1 : 0;
    }

    public bool GetBool(string name) => TryFind(name, AnimatorParameterKind.Bool, out var i) && ints[i] != 0;

    public void SetFloat(string name, float value)
    {
        if (TryFind(name, AnimatorParameterKind.Float, out var i)) floats[i] = value;
    }

    public float GetFloat(string name) => TryFind(name, AnimatorParameterKind.Float, out var i) ? floats[i] : 0f;

    public void SetInteger(string name, int value)
    {
        if (TryFind(name, AnimatorParameterKind.Int, out var i)) ints[i] = value;
    }

    public int GetInteger(string name) => TryFind(name, AnimatorParameterKind.Int, out var i) ? ints[i] : 0;

    /// <summary>Sets a trigger; it stays set until a transition consumes it or it is reset.</summary>
    public void SetTrigger(string name)
    {
        if (TryFind(name, AnimatorParameterKind.Trigger, out var i)) ints[i] = 1;
    }

    public void ResetTrigger(string name)
    {
        if (TryFind(name, AnimatorParameterKind.Trigger, out var i)) ints[i] = 0;
    }

    public bool HasParameter(string name) => controller?.FindParameter(name) != null;

    public bool HasParameter(string name, AnimatorParameterKind kind) => controller?.FindParameter(name)?.Kind == kind;

    /// <summary>Enters a state now at the given normalised time; events before that time do not fire.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        if (!IsLayer(layer, stateName)) return;
        var state = controller!.Layers[layer].FindState(stateName);
        if (state == null)
        {
            if (FirstReport(stateName)) Warn($"no state \"{stateName}\" on layer {layer}");
            return;
        }
        Enter(layer, state, float.IsNaN(normalizedTime) || normalizedTime < 0f ? 0f : normalizedTime);
    }

    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0) =>
        (uint)layer < (uint)layers.Length ? new AnimatorStateInfo(layers[layer].State, (float)layers[layer].Time) : default;

    /// <summary>Position within the current pass of the layer's state (see <see cref="AnimatorStateInfo.Time01"/>).</summary>
    public float CurrentStateTime01(int layer = 0) => GetCurrentStateInfo(layer).Time01;

    public int GetLayerIndex(string name)
    {
        for (var i = 0; i < layers.Length; i++)
            if (controller!.Layers[i].Name == name) return i;
        return -1;
    }

    protected internal override void OnEnable() => World.Animation.Register(this);
    protected internal override void OnDisable() => World.Animation.Unregister(this);
    protected internal override void OnCloned() => RegistryIndex = -1;

    private void Assign(AnimatorController? value)
    {
        if (ReferenceEquals(controller, value)) return;
        value?.Freeze();
        controller = value;
        var parameters = value?.Parameters ?? [];
        floats = new float[parameters.Count];
        ints = new int[parameters.Count];
        foreach (var p in parameters) (floats[p.Index], ints[p.Index]) = (p.DefaultFloat, p.DefaultInt);
        layers = new LayerPlayback[value?.Layers.Count ?? 0];
        for (var i = 0; i < layers.Length; i++) Begin(ref layers[i], value!.Layers[i].DefaultState, 0f);
    }

    private bool TryFind(string name, AnimatorParameterKind kind, out int index)
    {
        var parameter = controller?.FindParameter(name);
        index = parameter?.Index ?? -1;
        if (parameter != null && parameter.Kind == kind) return true;
        // PERF: the message is built only for the first report, so a repeated bad name costs nothing per frame.
        if (!FirstReport(name)) return false;
        Warn(parameter == null ? $"no parameter \"{name}\"" : $"parameter \"{name}\" is a {parameter.Kind}, not a {kind}");
        return false;
    }

    private bool IsLayer(int layer, string what)
    {
        if ((uint)layer < (uint)layers.Length) return true;
        if (FirstReport(what)) Warn($"no layer {layer} (asked for \"{what}\")");
        return false;
    }

    private bool FirstReport(string name) => World.Animation.FirstReport((object?)controller ?? this, name);

    private void Warn(string problem)
    {
        var owner = controller == null ? "no controller" : $"controller \"{controller.Name}\"";
        World.Log.Warning($"Animator on \"{GameObject.Name}\" ({owner}): {problem}; ignored.");
    }
}
