using System.Globalization;

namespace Ramparts.Game.Ai.Autoplay;

/// <summary>
/// The player's upgrades for a headless battle: as a player would have earned them by the campaign level ("auto"),
/// or every track at one level ("0", "1", …; a track with fewer levels stops at its highest).
/// </summary>
public readonly record struct UpgradePreset(bool Auto, int Level)
{
    public static UpgradePreset Earned => new(true, 0);

    public static UpgradePreset Every(int level) => new(false, level);

    /// <summary>Reads "auto" or a level of at least 0.</summary>
    public static bool TryParse(string text, out UpgradePreset preset)
    {
        preset = Earned;
        if (string.Equals(text, "auto", StringComparison.OrdinalIgnoreCase)) return true;
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var level)) return false;
        preset = Every(level);
        return true;
    }

    public override string ToString() => Auto ? "auto" : Level.ToString(CultureInfo.InvariantCulture);
}
