using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Services.Localization;

/// <summary>Puts the translation of a fixed key into the text labels of its object; an unknown key keeps the designed text.</summary>
public sealed class LocaleString : Component
{
    private readonly List<Label> labels = new();

    public string Key { get; set; } = string.Empty;

    /// <summary>The manager to ask; when unset, the game's single one.</summary>
    public CSVLocalizationManager? Localization { get; set; }

    protected override void Start() => RefreshString();

    public void RefreshString()
    {
        var manager = Localization ?? World.FindSingle<CSVLocalizationManager>();
        if (manager == null) return;
        var word = manager.GetWord(Key);
        if (word.Length == 0) return;
        word = manager.ShapeForLanguage(word);
        if (labels.Count == 0) GameObject.GetComponents(labels);
        foreach (var label in labels) label.Text = word;
    }
}
