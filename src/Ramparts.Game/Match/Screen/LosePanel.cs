using Ramparts.Game.Services.Localization;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

/// <summary>The defeat window of the campaign and online modes: its buttons write "Restart Button" and "Menu Button".</summary>
public sealed class LosePanel : UIPanel
{
    public Label? Caption;
    public Label? MessageText;
    public Button? RestartButton;
    public Button? MenuButton;

    /// <summary>Opens with the level's loss message under the caption (Arabic shaped here).</summary>
    public void Show(string message)
    {
        if (MessageText != null) MessageText.Text = CSVLocalizationManager.Shape(message);
        Show();
    }
}
