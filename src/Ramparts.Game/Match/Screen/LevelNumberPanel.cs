using System.Globalization;
using Ramparts.Game.Progression;
using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

/// <summary>"LEVEL n" at the top of the battle: the campaign position in the campaign, the plain level number otherwise.</summary>
public sealed class LevelNumberPanel : Component
{
    public Label? LevelNumberText;
    public Window? window;

    protected override void Start()
    {
        if (LevelNumberText == null) return;
        var player = PlayerDataManager.Get(World);
        var campaign = GameDataManager.Get(World).GameMode == GameModeType.Campaign;
        var number = (campaign ? player.CurrentCampaignLevel : player.CurrentSimpleLevel) + 1;
        LevelNumberText.Text = Services.Localization.CSVLocalizationManager.Shape(ScreenWords.Raw(World, "LEVEL") + " " + number.ToString(CultureInfo.InvariantCulture));
    }

    public void Show() => window?.Show();

    public void Hide() => window?.Hide();
}
