using Ramparts.Platform.Services;

namespace Ramparts.Game.Menus;

/// <summary>
/// The options the player sets beside the record's music and sound switches, kept in the same preferences file:
/// music and effects levels, the language, and whether the game fills the screen. Read at launch, written on change.
/// </summary>
public static class GameSettings
{
    public const string MusicVolumeKey = "Settings.MusicVolume";
    public const string EffectsVolumeKey = "Settings.EffectsVolume";
    public const string LanguageKey = "Settings.Language";
    public const string FullscreenKey = "Settings.Fullscreen";
    public const string InterfaceScaleKey = "Settings.InterfaceScale";
    public const string WindowWidthKey = "Settings.WindowWidth";
    public const string WindowHeightKey = "Settings.WindowHeight";

    /// <summary>A level 0..1, stored as a whole percentage; full when never set or unreadable.</summary>
    public static float Volume(PreferencesStore store, string key) => Math.Clamp(store.GetInt(key, 100), 0, 100) / 100f;

    public static void SetVolume(PreferencesStore store, string key, float level) => store.SetInt(key, (int)MathF.Round(Math.Clamp(level, 0f, 1f) * 100f));

    /// <summary>The language code the player chose, or null when the system's language should be used.</summary>
    public static string? Language(PreferencesStore store) => store.HasKey(LanguageKey) && store.GetString(LanguageKey).Length == 2 ? store.GetString(LanguageKey) : null;

    public static void SetLanguage(PreferencesStore store, string code) => store.SetString(LanguageKey, code);

    /// <summary>The interface size as a factor (1 when never set), stored as a whole percentage.</summary>
    public static float InterfaceScale(PreferencesStore store) => store.GetInt(InterfaceScaleKey, 100) / 100f;

    public static void SetInterfaceScale(PreferencesStore store, float scale) => store.SetInt(InterfaceScaleKey, (int)MathF.Round(scale * 100f));

    public static bool Fullscreen(PreferencesStore store) => store.GetInt(FullscreenKey) != 0;

    /// <summary>The window's size at the last quit, or null when none was kept (or it is out of reason).</summary>
    public static (int Width, int Height)? WindowSize(PreferencesStore store)
    {
        int w = store.GetInt(WindowWidthKey), h = store.GetInt(WindowHeightKey);
        return w is >= 320 and <= 16384 && h is >= 180 and <= 16384 ? (w, h) : null;
    }

    public static void SetWindowSize(PreferencesStore store, int width, int height)
    {
        store.SetInt(WindowWidthKey, width);
        store.SetInt(WindowHeightKey, height);
    }

    public static void SetFullscreen(PreferencesStore store, bool on) => store.SetInt(FullscreenKey, on ? 1 : 0);
}
