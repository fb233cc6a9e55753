using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Menus;

/// <summary>
/// The purchase screen of one figure: a row per upgrade track of its unit kind, or of the castle for the castle
/// figure. A purchase redresses the figure at once and re-checks every row against the points left.
/// </summary>
public sealed class EnhancementsPanel : UIPanel
{
    /// <summary>Builds one row inside the list; the screen's builder sets it.</summary>
    public Func<RectTransform, UpgradePanel>? upgradePanelPrefab;
    public RectTransform? upgradesList;
    public Label? unitNameText;
    public Image? unitIcon;
    public readonly List<UpgradePanel> upgradePanels = new();
    /// <summary>Played after every purchase.</summary>
    public Action? PlayUpgradeSound;
    private UnitData? _unitData;
    private MenuUnit? _unit;
    private MenuTower? _tower;
    private TowerData? _towerData;

    /// <summary>The figure whose tracks are shown.</summary>
    public MenuUnit? ShownFigure => (MenuUnit?)_tower ?? _unit;

    public void Show(MenuUnit unit)
    {
        DropRows();
        if (unit is MenuTower tower)
        {
            (_unit, _tower) = (null, tower);
            SetTowerData(tower.TowerData ?? GameDataManager.Get(World).TowerData);
        }
        else
        {
            (_unit, _tower) = (unit, null);
            if (unit.Data != null) SetUnitData(unit.Data);
        }
        Show();
    }

    public void SetUnitData(UnitData data)
    {
        _unitData = data;
        Fill(data.Name, data.Upgrades);
    }

    public void SetTowerData(TowerData data)
    {
        _towerData = data;
        Fill(data.Name, data.Upgrades);
    }

    public void OnUpgradePurchased(UpgradeData track)
    {
        PlayUpgradeSound?.Invoke();
        if (_unit != null) _unit.SetUpgrades(true);
        else _tower?.SetUpgrades(true);
        foreach (var row in upgradePanels) row.SetButton();
    }

    /// <summary>Re-reads every text in the current language.</summary>
    public void Relabel()
    {
        var name = _unitData?.Name ?? _towerData?.Name;
        if (unitNameText != null && name != null) unitNameText.Text = ScreenWords.Get(World, name);
        foreach (var row in upgradePanels) row.SetValues();
    }

    protected override void OnDisable()
    {
        foreach (var row in upgradePanels) row.UpgradePurchased -= OnUpgradePurchased;
    }

    protected override void OnEnable()
    {
        foreach (var row in upgradePanels)
        {
            row.UpgradePurchased -= OnUpgradePurchased;
            row.UpgradePurchased += OnUpgradePurchased;
        }
    }

    private void Fill(string name, IReadOnlyList<UpgradeData> tracks)
    {
        if (unitNameText != null) unitNameText.Text = ScreenWords.Get(World, name);
        if (upgradePanelPrefab == null || upgradesList == null) return;
        foreach (var track in tracks)
        {
            var row = upgradePanelPrefab(upgradesList);
            row.UpgradeData = track;
            row.UpgradePurchased += OnUpgradePurchased;
            upgradePanels.Add(row);
        }
    }

    private void DropRows()
    {
        foreach (var row in upgradePanels)
        {
            row.UpgradePurchased -= OnUpgradePurchased;
            World.Destroy(row.GameObject);
        }
        upgradePanels.Clear();
    }
}
