/*
 * Gathers parameters and layers through chained Add calls, then locks them for playback.
 * Parameters are kept both in a list, whose order gives each its slot, and in a name lookup; the
 * two must stay in step. When an animator is assigned the controller, Freeze has each layer
 * resolve its states and transitions, which call back into ResolveParameter to turn names into
 * slots. Layers and states also call EnsureEditable before their own edits.
 */
namespace Ramparts.Platform.Animation;

/// <summary>
/// A reusable animation state machine definition: parameters with defaults and layers of states, built in code
/// and shared by every animator that plays it. It is checked and fixed the first time an animator takes it;
/// after that it can no longer be changed.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> parameters = new();
    /// <summary>
    /// Ordinal, so names differing only in case, such as "Run" and "run", are two parameters.
    /// </summary>
    private readonly Dictionary<string, AnimatorParameter> byName = new(StringComparer.Ordinal);
    private readonly List<AnimatorLayer> layers = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public bool IsFrozen { get; private set; }
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorLayer> Layers => layers;

    public AnimatorController AddBool(string name, bool defaultValue = false) => Add(name, AnimatorParameterKind.Bool, 0f, defaultValue ? 1 : 0);
    public AnimatorController AddFloat(string name, float defaultValue = 0f) => Add(name, AnimatorParameterKind.Float, defaultValue, 0);
    public AnimatorController AddInt(string name, int defaultValue = 0) => Add(name, AnimatorParameterKind.Int, 0f, defaultValue);
    public AnimatorController AddTrigger(string name) => Add(name, AnimatorParameterKind.Trigger, 0f, 0);

    public AnimatorLayer AddLayer(string name)
    {
        EnsureEditable();
        var layer = new AnimatorLayer(this, name, layers.Count);
        layers.Add(layer);
        return layer;
    }

    public AnimatorParameter? FindParameter(string name) => byName.GetValueOrDefault(name);

    private AnimatorController Add(string name, AnimatorParameterKind kind, float defaultFloat, int defaultInt)
    {
        EnsureEditable();
        if (byName.ContainsKey(name)) throw new ArgumentException($"Animator controller \"{Name}\" already has a parameter \"{name}\".", nameof(name));
        // The count before adding is the slot: 0 for the first parameter, 1 for the second,
        // whatever their kinds. Animators index their value arrays with it, so the list must never
        // be reordered.
        var parameter = new AnimatorParameter(name, kind, parameters.Count, defaultFloat, defaultInt);
        parameters.Add(parameter);
        byName.Add(name, parameter);
        return this;
    }

    internal void EnsureEditable()
    {
        if (IsFrozen) throw new InvalidOperationException($"Animator controller \"{Name}\" is already in use by an animator; define it completely before assigning it.");
    }

    /// <summary>Checks every cross-reference once and lists all problems together, naming layer, state and parameter.</summary>
    internal void Freeze()
    {
        if (IsFrozen) return;
        var problems = new List<string>();
        if (layers.Count == 0) problems.Add("it has no layers.");
        foreach (var layer in layers) layer.Resolve(problems);
        if (problems.Count > 0)
            throw new InvalidOperationException($"Animator controller \"{Name}\" is not valid:\n- {string.Join("\n- ", problems)}");
        // Set only after a clean check, so a rejected controller stays editable and can be
        // completed and assigned again.
        IsFrozen = true;
    }

    /// <summary>
    /// Returns -1 both for a null name, meaning an optional parameter was not asked for, and for a
    /// missing or wrong-kind one; only the latter adds a problem, which makes Freeze throw.
    /// </summary>
    internal int ResolveParameter(string? name, AnimatorParameterKind kind, string where, List<string> problems)
    {
        if (name == null) return -1;
        var parameter = FindParameter(name);
        if (parameter != null && parameter.Kind == kind) return parameter.Index;
        problems.Add(parameter == null
            ? $"{where}: parameter \"{name}\" is not defined (a {kind} is needed)."
            : $"{where}: parameter \"{name}\" is a {parameter.Kind}, not a {kind}.");
        return -1;
    }

    public override string ToString() => Name;
}
