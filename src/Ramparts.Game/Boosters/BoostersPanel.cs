using Ramparts.Game.Match;
using Ramparts.Platform.Core;
using Ramparts.Platform.Shared;

namespace Ramparts.Game.Boosters;

/// <summary>
/// The battle's spells window: one <see cref="BoosterButton"/> per booster, in list order. At the first frame it
/// closes, marks every owned booster ready ("1") and every other "0" for this battle, and makes its buttons.
/// </summary>
public sealed class BoostersPanel : UIPanel
{
    /// <summary>Makes one button under the given parent; the panel gives it its index and record.</summary>
    public Func<Component, BoosterButton>? ButtonTemplate;
    /// <summary>Where the buttons go; the panel itself when unset.</summary>
    public Component? ButtonsParent;
    public List<BoosterButton> Buttons { get; } = new();

    private BoostersDataList boostersData = new();

    protected override void Start()
    {
        Hide();
        boostersData = GameDataManager.Get(World).BoostersData;
        ResetReadiness(World, boostersData.Boosters.Count);
        MakeButtons();
    }

    /// <summary>Readiness of this battle: "1" for every booster owned, "0" for the others.</summary>
    public static void ResetReadiness(World world, int boosters)
    {
        var counts = world.SharedValues[SharedValueNames.BoostersCount];
        var readiness = world.SharedValues[SharedValueNames.BoostersReloading];
        readiness.Length = boosters + 1;
        for (var i = 0; i < boosters; i++) readiness.SetInt(i + 1, counts.GetInt(i + 1) > 0 ? 1 : 0);
    }

    private void MakeButtons()
    {
        if (ButtonTemplate == null) return;
        for (var i = 0; i < boostersData.Boosters.Count; i++)
        {
            var button = ButtonTemplate(ButtonsParent ?? this);
            button.Index = i;
            button.SetBoosterData(boostersData.Boosters[i]);
            Buttons.Add(button);
        }
    }
}
