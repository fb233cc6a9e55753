using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Progression;

/// <summary>
/// A short notice across the top of the window, over every scene, when the player's progress is in danger: a save
/// that did not reach the disk, or a saved game that could not be read and was kept aside for a new one. The log has
/// the details; this makes sure the player hears of it. It takes no clicks, and goes after a few seconds.
/// </summary>
public sealed class StorageNotice : SingletonManager<StorageNotice>
{
    public const string SaveFailedKey = "Your progress could not be saved to";
    public const string ReadFailedKey = "Your saved game could not be read and a new game has started. The old one was kept in";
    /// <summary>Seconds of real time the notice stays.</summary>
    public const float ShownSeconds = 12f;
    /// <summary>Above the menus, the battle screen and its windows; placed between the columns of buttons at the sides.</summary>
    public const int SortOrder = 900;

    private Label label = null!;
    private Image box = null!;
    private float left;
    private string? pendingKey;
    private string pendingDetail = "";

    /// <summary>The notice on screen, or "" when none is.</summary>
    public string Text => box.GameObject.ActiveSelf ? label.Text : string.Empty;

    protected override void OnReady()
    {
        var canvas = UiBuilder.CreateCanvas(World, "Storage notice", 1920f, 1080f, SortOrder);
        World.Scenes.KeepAcrossScenes(canvas.GameObject);
        box = UiBuilder.Panel(canvas, "Box", Anchor.Top, new Vector2(0f, 120f), new Vector2(1180f, 120f), ScreenStyle.Box, 20f);
        box.RaycastTarget = false;
        label = UiBuilder.Text(box, "Message", "", Anchor.Center, Vector2.Zero, new Vector2(1120f, 112f), 28f, ScreenStyle.Gold);
        box.GameObject.SetActive(false);
    }

    /// <summary>Shows the words of <paramref name="key"/> in the player's language, then <paramref name="detail"/> (a path) as it is.</summary>
    public void Show(string key, string detail)
    {
        // Worded on the next frame: the record (and its troubles) wakes before the translation table is read.
        (pendingKey, pendingDetail) = (key, detail);
        left = ShownSeconds;
    }

    protected override void Update()
    {
        if (pendingKey != null)
        {
            label.Text = Ramparts.Game.Services.Localization.CSVLocalizationManager.Shape(ScreenWords.Raw(World, pendingKey) + " " + pendingDetail);
            box.GameObject.SetActive(true);
            pendingKey = null;
        }
        if (left <= 0f) return;
        left -= Time.UnscaledDeltaTime;
        if (left <= 0f) box.GameObject.SetActive(false);
    }
}
