/*
 * Pairs names with functions that build object hierarchies, and keeps them in a library for lookup
 * by exact, case-sensitive name. Build runs the function anew on each call.
 */
namespace Ramparts.Platform.Core;

/// <summary>A named builder of an object hierarchy. Builders set designer fields; creation steps run after the builder returns.</summary>
public sealed class Template
{
    private readonly Func<World, GameObject> builder;

    public Template(string name, Func<World, GameObject> builder)
    {
        Name = name;
        this.builder = builder;
    }

    public string Name { get; }

    internal GameObject Build(World world)
    {
        var root = builder(world);
        // The template's name is only a fallback; a name set by the builder stays.
        if (string.IsNullOrEmpty(root.Name)) root.Name = Name;
        return root;
    }

    public override string ToString() => Name;
}

public sealed class TemplateLibrary
{
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);

    public Template Register(Template template)
    {
        // Registering a name again replaces the earlier template without an error.
        templates[template.Name] = template;
        return template;
    }

    public Template Register(string name, Func<World, GameObject> builder) => Register(new Template(name, builder));

    public bool TryGet(string name, out Template template) => templates.TryGetValue(name, out template!);

    /// <summary>
    /// For names that must exist: a missing one throws, where TryGet returns false.
    /// </summary>
    public Template Get(string name) =>
        templates.TryGetValue(name, out var t) ? t : throw new KeyNotFoundException($"No template named \"{name}\" is registered.");

    public IEnumerable<string> Names => templates.Keys;
}
