using Ramparts.Platform.Core;
using Ramparts.Platform.Rendering;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Rewards;

/// <summary>One reward slot: an icon and its amount. The chest screen and the special offer show their rewards in these.</summary>
public sealed class ChestReward : Component
{
    public Image? rewardIcon;
    public Label? rewardText;

    public void SetReward(Picture? icon, string text)
    {
        if (rewardIcon != null) rewardIcon.Picture = icon;
        if (rewardText != null) rewardText.Text = text;
    }
}
