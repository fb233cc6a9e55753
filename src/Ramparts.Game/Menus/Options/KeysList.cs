namespace Ramparts.Game.Menus;

/// <summary>The keys the game answers, as the options list them: translation keys of what is done, and the key.</summary>
public static class KeysList
{
    public static readonly (string What, string Keys)[] Menu =
    [
        ("Start the campaign", "Enter"),
        ("Survival", "S"),
        ("Online", "N"),
        ("Upgrades", "U"),
        ("Settings", "O"),
        ("Previous / next figure", "Left / Right"),
        ("Buy an upgrade", "1-3"),
        ("Back / quit", "Esc"),
        ("Fullscreen", "F11, Alt+Enter"),
    ];

    public static readonly (string What, string Keys)[] Battle =
    [
        ("Train a unit", "1-7"),
        ("Remove one", "Shift+1-7"),
        ("Shelter / Defense / Attack", "S / D / A"),
        ("Game speed", "Space"),
        ("Pause", "Esc"),
        ("Take a unit / release it", "Tab / Q"),
        ("Steer the unit", "Arrows, W A S D"),
        ("Attack, mine, shoot, summon", "F E R C"),
        ("Pan and zoom", "Left / Right, - +"),
    ];
}
