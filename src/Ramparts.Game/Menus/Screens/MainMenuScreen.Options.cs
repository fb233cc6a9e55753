using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Services.Localization;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Menus;

// The options window and its list of keys.
public static partial class MainMenuScreen
{
    private static readonly (string Code, string Name)[] Languages =
    [
        (LanguageCodes.English, "English"), (LanguageCodes.French, "Français"), (LanguageCodes.German, "Deutsch"),
        (LanguageCodes.Russian, "Русский"), (LanguageCodes.Spanish, "Español"), (LanguageCodes.Arabic, "العربية"),
    ];

    private static OptionsPanel Options(RectTransform root)
    {
        var (panel, box) = MenuStyle.Modal<OptionsPanel>(root, "Options Panel", "Settings", new Vector2(1120, 900));
        panel.musicToggle = Switch(box, "Music", 130f, panel.OnMusicSettingChanged);
        panel.musicSlider = Level(box, "Music Volume", 130f, panel.OnMusicVolumeChanged);
        panel.soundToggle = Switch(box, "Sound", 230f, panel.OnSoundSettingChanged);
        panel.effectsSlider = Level(box, "Effects Volume", 230f, panel.OnEffectsVolumeChanged);
        panel.fullscreenToggle = Switch(box, "Fullscreen", 330f, panel.OnFullscreenChanged);
        MenuStyle.Line(box, "Language Caption", "Language", Anchor.TopLeft, new Vector2(70, 440), new Vector2(400, 60), 38f, ScreenStyle.Gold, TextAnchor.MiddleLeft);
        for (var i = 0; i < Languages.Length; i++)
        {
            var (code, name) = Languages[i];
            var at = new Vector2(70 + (i % 3) * 330, 510 + (i / 3) * 100);
            UiBuilder.Button(box, "Language " + code, CSVLocalizationManager.Shape(name), Anchor.TopLeft, at, new Vector2(310, 84), ScreenStyle.Blue,
                () => panel.OnLanguageChosen(code), 14f, 34f);
        }
        MenuStyle.Button(box, "Keys Button", "Keys", Anchor.Bottom, new Vector2(-200, -36), new Vector2(340, 90), ScreenStyle.Violet, () => panel.keysPanel?.Show(), "K");
        MenuStyle.Button(box, "Close Button", "Close", Anchor.Bottom, new Vector2(200, -36), new Vector2(340, 90), ScreenStyle.Grey, panel.Hide, "Esc");
        panel.keysPanel = Keys(root);
        return panel;
    }

    private static Toggle Switch(Image box, string key, float y, Action<bool> changed)
    {
        var parts = UiBuilder.Toggle(box, key + " Toggle", "", Anchor.TopLeft, new Vector2(70, y), new Vector2(440, 70));
        MenuText.Bind(parts.Label, key);
        parts.Toggle.ValueChanged += changed;
        return parts.Toggle;
    }

    private static Slider Level(Image box, string name, float y, Action<float> changed)
    {
        var slider = UiBuilder.Slider(box, name, Anchor.TopLeft, new Vector2(560, y + 24), new Vector2(480, 22), 0f, 1f, 1f);
        slider.ValueChanged += changed;
        return slider;
    }

    private static UIPanel Keys(RectTransform root)
    {
        var (panel, box) = MenuStyle.Modal<UIPanel>(root, "Keys Panel", "Keys", new Vector2(1500, 900));
        KeyColumn(box, "Main menu", KeysList.Menu, 40f);
        KeyColumn(box, "Battle", KeysList.Battle, 770f);
        MenuStyle.Button(box, "Close Keys Button", "Close", Anchor.Bottom, new Vector2(0, -30), new Vector2(340, 90), ScreenStyle.Grey, panel.Hide, "Esc");
        return panel;
    }

    private static void KeyColumn(Image box, string caption, (string What, string Keys)[] rows, float x)
    {
        MenuStyle.Line(box, caption, caption, Anchor.TopLeft, new Vector2(x, 120), new Vector2(680, 56), 38f, ScreenStyle.Gold, TextAnchor.MiddleLeft);
        for (var i = 0; i < rows.Length; i++)
        {
            var y = 190 + i * 60;
            MenuStyle.Line(box, rows[i].What, rows[i].What, Anchor.TopLeft, new Vector2(x, y), new Vector2(430, 52), 30f, Color.White, TextAnchor.MiddleLeft);
            ScreenStyle.Line(box, rows[i].What + " Keys", rows[i].Keys, Anchor.TopLeft, new Vector2(x + 440, y), new Vector2(250, 52), 30f, new Color(0.75f, 0.9f, 1f), TextAnchor.MiddleLeft);
        }
    }
}
