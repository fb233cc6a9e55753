using Ramparts.Game.Match;
using Ramparts.Game.Services.Localization;
using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Menus;

/// <summary>
/// A menu text known by its translation key: it reads its words when enabled and again whenever the language
/// changes, so an open screen follows a language switch at once.
/// </summary>
public sealed class MenuText : Component
{
    public string Key = "";
    private Label? label;
    private CSVLocalizationManager? words;

    /// <summary>Puts a translated text on the label and keeps it in the current language.</summary>
    public static Label Bind(Label label, string key)
    {
        var text = label.GameObject.AddComponent<MenuText>();
        text.Key = key;
        text.Refresh();
        return label;
    }

    public void Refresh()
    {
        label ??= GetComponent<Label>();
        if (label != null) label.Text = ScreenWords.Get(World, Key);
    }

    protected override void OnEnable()
    {
        words = World.FindSingle<CSVLocalizationManager>();
        if (words != null) words.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (words != null) words.LanguageChanged -= Refresh;
    }
}
