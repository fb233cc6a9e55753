using Ramparts.Platform.Core;
using System.Globalization;
using Ramparts.Game.Progression;
using Ramparts.Game.Units;
using Ramparts.Platform.Rendering;
using Ramparts.Platform.Shared;
using Ramparts.Platform.Widgets;
using Ramparts.Game.Services.Localization;

namespace Ramparts.Game.Match;

/// <summary>
/// The row of training buttons along the bottom of the battle screen, one per kind the level offers. Built at its
/// first frame: the level's available kinds, or every unlocked kind of the main list when the level names none.
/// </summary>
public sealed class HireUnitsPanel : UIPanel
{
    private readonly List<HireUnitButton> buttons = new();
    private UnitData[] unitsData = [];
    private bool built;

    /// <summary>Creates one button under the given parent with the given object name and key hint.</summary>
    public Func<Component, string, string, HireUnitButton> ButtonPrefab { get; set; } = HireUnitButtonLook.Create;
    public string buttonNameFormat { get; set; } = "Hire {0} Button";
    public SharedValue? TrainingValuesSource { get; set; }
    public SharedValue? QueuesSource { get; set; }
    /// <summary>The level being played; none means the unlocked kinds.</summary>
    public Func<LevelData?> Level { get; set; } = () => null;
    /// <summary>The kinds' pictures, when drawn.</summary>
    public Func<UnitData, Picture?> Pictures { get; set; } = _ => null;
    public ITrainingCommands? Commands { get; set; }
    /// <summary>The element the buttons are laid out in (the panel itself unless set).</summary>
    public Component? Row { get; set; }

    public IReadOnlyList<HireUnitButton> Buttons => buttons;
    /// <summary>The kinds offered, in button order.</summary>
    public IReadOnlyList<UnitData> OfferedUnits => unitsData;

    /// <summary>Raised once the buttons exist, so that shortcuts and tutorials can reach them.</summary>
    public event Action ButtonsBuilt = delegate { };

    protected override void Start() => BuildButtons();

    /// <summary>Builds the buttons now if the first frame has not yet; a second call does nothing.</summary>
    public void BuildButtons()
    {
        if (built) return;
        built = true;
        unitsData = OfferedKinds();
        // The match manager offers the training operations once the match branch gives it them.
        Commands ??= World.FindSingle<GameLogicManager>() as ITrainingCommands;
        TrainingValuesSource ??= World.SharedValues[SharedValueNames.UnitsTrainingValues];
        QueuesSource ??= World.SharedValues[SharedValueNames.UnitsQueues];
        // Element 0 carries no kind, so n kinds need n + 1 elements; a shorter array would cut off the last kind's count.
        TrainingValuesSource.Length = unitsData.Length + 1;
        QueuesSource.Length = unitsData.Length + 1;
        for (var i = 0; i < unitsData.Length; i++) AddButton(i, unitsData[i]);
        ButtonsBuilt();
    }

    private void AddButton(int index, UnitData kind)
    {
        var hint = index < 9 ? (index + 1).ToString(CultureInfo.InvariantCulture) : string.Empty;
        var button = ButtonPrefab(Row ?? this, string.Format(CultureInfo.InvariantCulture, buttonNameFormat, kind.Name), hint);
        button.Index = index;
        button.Commands = Commands;
        button.SetUnitData(kind, Pictures(kind));
        button.SetSharedValues(TrainingValuesSource!, QueuesSource!);
        Tooltips(button, kind, hint);
        (button.GetComponent<HireUnitAffordability>() ?? button.GameObject.AddComponent<HireUnitAffordability>()).Refresh();
        buttons.Add(button);
    }

    // Each tooltip is shaped as one line, so in Arabic its words and numbers stand in reading order.
    private void Tooltips(HireUnitButton button, UnitData kind, string hint)
    {
        var train = ScreenWords.Raw(World, "Train") + " " + ScreenWords.Raw(World, kind.Name) + " (" + kind.Cost.ToString(CultureInfo.InvariantCulture) + ")";
        if (button.Button != null) button.Button.Tooltip = CSVLocalizationManager.Shape(hint.Length == 0 ? train : train + " [" + hint + "]");
        if (button.RemoveUnitButton != null)
            button.RemoveUnitButton.Tooltip = CSVLocalizationManager.Shape(ScreenWords.Raw(World, "Remove one") + (hint.Length == 0 ? "" : " [Shift+" + hint + "]"));
    }

    private UnitData[] OfferedKinds()
    {
        var level = Level();
        if (level is { AvailableUnits.Count: > 0 }) return [.. level.AvailableUnits];
        var main = GameDataManager.Get(World).MainUnitsData.Units;
        var locked = PlayerDataManager.Get(World).UnitsLocked;
        var offered = new List<UnitData>(main.Count);
        for (var k = 0; k < main.Count; k++)
            if (k >= locked.Length || !locked[k]) offered.Add(main[k]);
        return [.. offered];
    }
}
