using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

/// <summary>The pause window: continue, restart (not in an online match: a real opponent would not wait) and menu.</summary>
public sealed class PausePanel : UIPanel
{
    public Label? Caption;
    public Button? ContinueButton;
    public Button? RestartButton;
    public Button? MenuButton;

    protected override void Start() =>
        RestartButton?.GameObject.SetActive(GameDataManager.Get(World).GameMode != GameModeType.Online);
}
