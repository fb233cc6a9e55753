/*
 * Builds the settings window and the window listing the keys, which opens from it. Options stacks
 * its rows by fixed heights, and the small helpers Switch and Level create one control each and
 * connect it to the panel's handler. The current settings are not read here: the controls are
 * stored on the panel, which can set them later. The keys window is a sibling under the same root,
 * made after the settings so that it comes up over them.
 */
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Services.Localization;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Menus;

// The options window and its list of keys.
public static partial class MainMenuScreen
{
    /// <summary>
    /// The order here is the order of the buttons. The code goes to the panel when a button is
    /// pressed; the name is written in its own language, so players can find theirs whatever
    /// language is on.
    /// </summary>
    private static readonly (string Code, string Name)[] Languages =
    [
        (LanguageCodes.English, "English"), (LanguageCodes.French, "Français"), (LanguageCodes.German, "Deutsch"),
        (LanguageCodes.Russian, "Русский"), (LanguageCodes.Spanish, "Español"), (LanguageCodes.Arabic, "العربية"),
    ];

    private static OptionsPanel Options(RectTransform root)
    {
        var (panel, box) = MenuStyle.Modal<OptionsPanel>(root, "Options Panel", "Settings", new Vector2(1120, 900));
        // A switch and its slider share one height, which puts them on the same row.
        panel.musicToggle = Switch(box, "Music", 130f, panel.OnMusicSettingChanged);
        panel.musicSlider = Level(box, "Music Volume", 130f, panel.OnMusicVolumeChanged);
        panel.soundToggle = Switch(box, "Sound", 220f, panel.OnSoundSettingChanged);
        panel.effectsSlider = Level(box, "Effects Volume", 220f, panel.OnEffectsVolumeChanged);
        panel.fullscreenToggle = Switch(box, "Fullscreen", 310f, panel.OnFullscreenChanged);
        InterfaceSizes(box, panel);
        MenuStyle.Line(box, "Language Caption", "Language", Anchor.TopLeft, new Vector2(70, 490), new Vector2(400, 60), 38f, ScreenStyle.Gold, TextAnchor.MiddleLeft);
        for (var i = 0; i < Languages.Length; i++)
        {
            // Declared inside the loop so that each button's callback keeps its own code.
            var (code, name) = Languages[i];
            // Three to a row, 330 apart and 96 down: the fifth language (i = 4) falls in column 1,
            // row 1, at (400, 652).
            var at = new Vector2(70 + (i % 3) * 330, 556 + (i / 3) * 96);
            UiBuilder.Button(box, "Language " + code, CSVLocalizationManager.Shape(name), Anchor.TopLeft, at, new Vector2(310, 84), ScreenStyle.Blue,
                () => panel.OnLanguageChosen(code), 14f, 34f);
        }
        // The keys panel is assigned further down, so the callback looks it up at the click
        // instead of capturing it now.
        MenuStyle.Button(box, "Keys Button", "Keys", Anchor.Bottom, new Vector2(-200, -36), new Vector2(340, 90), ScreenStyle.Violet, () => panel.keysPanel?.Show(), "K");
        MenuStyle.Button(box, "Close Button", "Close", Anchor.Bottom, new Vector2(200, -36), new Vector2(340, 90), ScreenStyle.Grey, panel.Hide, "Esc");
        panel.keysPanel = Keys(root);
        return panel;
    }

    /// <summary>
    /// The key is both object name and caption; the scale is the factor handed to the panel.
    /// </summary>
    private static readonly (string Key, float Scale)[] Sizes = [("Small", 0.85f), ("Normal", 1f), ("Large", 1.2f)];

    private static void InterfaceSizes(Image box, OptionsPanel panel)
    {
        MenuStyle.Line(box, "Interface Size Caption", "Interface size", Anchor.TopLeft, new Vector2(70, 400), new Vector2(440, 70), 40f, Color.White, TextAnchor.MiddleLeft);
        for (var i = 0; i < Sizes.Length; i++)
        {
            // Copied per pass: a callback reading Sizes[i] would see i after the loop, 3, and go
            // out of range.
            var scale = Sizes[i].Scale;
            // Buttons start at 560, 725 and 890; the last ends at 1040, level with the right end
            // of the sliders above.
            MenuStyle.Button(box, "Size " + Sizes[i].Key, Sizes[i].Key, Anchor.TopLeft, new Vector2(560 + i * 165, 400), new Vector2(150, 70), ScreenStyle.Grey,
                () => panel.OnInterfaceScaleChosen(scale), "", 28f);
        }
    }

    private static Toggle Switch(Image box, string key, float y, Action<bool> changed)
    {
        var parts = UiBuilder.Toggle(box, key + " Toggle", "", Anchor.TopLeft, new Vector2(70, y), new Vector2(440, 70));
        // The toggle is made without a caption, and the binding supplies it from the key.
        MenuText.Bind(parts.Label, key);
        parts.Toggle.ValueChanged += changed;
        return parts.Toggle;
    }

    private static Slider Level(Image box, string name, float y, Action<float> changed)
    {
        // 24 down centres the 22 high bar in a 70 high row. The handler is attached afterwards, so
        // it does not hear the starting value of 1.
        var slider = UiBuilder.Slider(box, name, Anchor.TopLeft, new Vector2(560, y + 24), new Vector2(480, 22), 0f, 1f, 1f);
        slider.ValueChanged += changed;
        return slider;
    }

    private static UIPanel Keys(RectTransform root)
    {
        var (panel, box) = MenuStyle.Modal<UIPanel>(root, "Keys Panel", "Keys", new Vector2(1500, 900));
        // A column is 690 wide with its keys, so the two span 40 to 730 and 770 to 1460 in the
        // 1500 wide box.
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
            // Rows step by 60 from 190, under the caption. Nine rows end at 722, clear of the
            // Close button, whose top is at 780.
            var y = 190 + i * 60;
            MenuStyle.Line(box, rows[i].What, rows[i].What, Anchor.TopLeft, new Vector2(x, y), new Vector2(430, 52), 30f, Color.White, TextAnchor.MiddleLeft);
            ScreenStyle.Line(box, rows[i].What + " Keys", rows[i].Keys, Anchor.TopLeft, new Vector2(x + 440, y), new Vector2(250, 52), 30f, new Color(0.75f, 0.9f, 1f), TextAnchor.MiddleLeft);
        }
    }
}
