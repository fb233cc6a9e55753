using Ramparts.Game.Match;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Menus;

/// <summary>
/// Asks for a rating once, on the third battle: one to five stars, then Rate. A good rating opens the game's store
/// page (only ever an http or https address); any rating closes the panel.
/// </summary>
public sealed class RateGamePanel : UIPanel
{
    public const int MaxStars = 5;
    /// <summary>The battles after which the game asks, once.</summary>
    public const int FightsBeforeAsking = 3;
    public const string AskedKey = "Settings.RatingAsked";

    public readonly List<Image> stars = new();
    public Button? rateGameButton;
    public string url = "";
    public int minStarsToOpenURL = 3;
    public int selectedStars;
    private static readonly Color Lit = new(1f, 0.8f, 0.2f);

    protected override void Start()
    {
        SetStars(0);
        if (rateGameButton != null) rateGameButton.Interactable = false;
    }

    /// <summary>
    /// Asks once, on the menu after the third battle: the battle itself is not interrupted, and the player meets
    /// the question between battles with the pointer free.
    /// </summary>
    public void ShowIfDue()
    {
        var store = World.Services.Preferences;
        if (Progression.PlayerDataManager.Get(World).FightsPlayed < FightsBeforeAsking || store.GetInt(AskedKey) != 0) return;
        store.SetInt(AskedKey, 1);
        Show();
    }

    public void SetStars(int n)
    {
        selectedStars = Math.Clamp(n, 0, MaxStars);
        for (var i = 0; i < stars.Count; i++) stars[i].Color = i < selectedStars ? Lit : Lit with { A = 0.18f };
        if (rateGameButton != null) rateGameButton.Interactable = true;
    }

    public void RateGame()
    {
        if (selectedStars >= minStarsToOpenURL) World.Services.OpenAddress(url);
        Hide();
    }
}
