/*
 * Turns key presses into calls on the map and its scroll arrows, both looked up once in Start.
 * Each frame handles at most one key, Escape first.
 */
using Ramparts.Platform.Core;
using Ramparts.Platform.Input;

namespace Ramparts.Game.Menus;

/// <summary>The map's keyboard: Escape goes back to the menu, Enter plays the next level, the arrows scroll.</summary>
public sealed class MapKeys : Component
{
    private CampaignMap? map;
    private ScrollViewButtons? arrows;

    protected override void Start()
    {
        map = GetComponent<CampaignMap>();
        arrows = map?.map?.GetComponent<ScrollViewButtons>();
    }

    protected override void Update()
    {
        // Another screen may hold the keys while the map is loaded; then the map must not react.
        if (map == null || !ScenesLoadingManager.Get(World).HasTheKeys(SceneNames.CampaignMap)) return;
        var input = World.Input;
        if (input.GetKeyDown(Key.Escape)) map.OnCloseClick();
        else if (input.GetKeyDown(Key.Enter)) map.OnLevelIconClick(map.lastComletedLevelIndex + 1);
        else if (input.GetKeyDown(Key.Left)) arrows?.OnLeftButtonClick();
        else if (input.GetKeyDown(Key.Right)) arrows?.OnRightButtonClick();
    }
}
