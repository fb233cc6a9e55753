using Ramparts.Platform.Core;

namespace Ramparts.Game.Match;

/// <summary>
/// The spells button is there only on levels that allow boosters, and only while the screen has a spells window for
/// it to open: a button that does nothing would only puzzle the player. Decided at the first frame.
/// </summary>
public sealed class ShowWhenBoostersAvailable : Component
{
    public Func<LevelData?> Level { get; set; } = () => null;

    protected override void Start() =>
        GameObject.SetActive(Level() is not { BoostersAvailable: false } && World.FindSingle<UIManager>()?.BoostersPanel != null);
}
