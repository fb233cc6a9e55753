/*
 * Assembles the rating window and wires its buttons to the RateGamePanel that it returns. The
 * store address and the lowest rating that opens it come from the game's content, while the panel
 * holds the chosen stars and acts on them.
 */
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Menus;

/// <summary>Builds the rating window: a question, five stars, Rate and Later.</summary>
public static class RateGameWindow
{
    public static RateGamePanel Build(RectTransform root)
    {
        var (panel, box) = MenuStyle.Modal<RateGamePanel>(root, "Rate Game Panel", "Rate the game", new Vector2(900, 520));
        var settings = GameDataManager.Get(root.World).Content.Menus.RateGame;
        (panel.url, panel.minStarsToOpenURL) = (settings.StoreUrl, settings.MinStarsToOpenUrl);
        MenuStyle.Line(box, "Question", "Do you enjoy the game?", Anchor.Top, new Vector2(0, 120), new Vector2(820, 60), 38f);
        for (var i = 0; i < RateGamePanel.MaxStars; i++)
        {
            // A fresh variable for each pass: a click handler using i would see its final value,
            // so every star would count as five. Offsets run from -260 to 260, centring the row.
            var n = i + 1;
            var star = UiBuilder.Button(box, "Star " + n, n.ToString(System.Globalization.CultureInfo.InvariantCulture), Anchor.Top,
                new Vector2((i - 2) * 130, 210), new Vector2(110, 110), ScreenStyle.Gold, () => panel.SetStars(n), 55f, 44f);
            // Added from left to right, since SetStars lights the first n entries.
            panel.stars.Add(star.Image);
        }
        panel.rateGameButton = MenuStyle.Button(box, "Rate Button", "Rate", Anchor.Bottom, new Vector2(-170, -36), new Vector2(300, 90), ScreenStyle.Green, panel.RateGame);
        MenuStyle.Button(box, "Later Button", "Later", Anchor.Bottom, new Vector2(170, -36), new Vector2(300, 90), ScreenStyle.Grey, panel.Hide);
        return panel;
    }
}
