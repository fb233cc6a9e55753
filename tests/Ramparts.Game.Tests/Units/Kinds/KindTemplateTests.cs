/*
 * Checks the game's unit records, upgrade tracks, piece catalog and animation controllers against
 * each other, because they are linked by strings such as prefab names and event operations. The
 * constructor registers the templates and then takes the content from the world's GameDataManager.
 * The tests walk that data and the template list, so a new record or kind is covered without an
 * edit here.
 */
using System.Numerics;
using System.Reflection;
using Ramparts.Game.Content;
using Ramparts.Game.Match;
using Ramparts.Game.Units;
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Animation;
using Ramparts.Platform.Core;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Tests.Units.Kinds;

public sealed class KindTemplateTests
{
    private readonly KindsField field = new();
    private readonly GameContent content;

    public KindTemplateTests()
    {
        UnitKindTemplates.Register(field.World);
        content = GameDataManager.Get(field.World).Content;
    }

    private IEnumerable<UnitData> Records => content.MainUnitsData.Units.Concat(content.OtherUnitsData.Units);

    [Fact]
    public void EveryUnitRecordsTemplateIsRegisteredAndEveryPieceItsTracksNameFillsTheSlotOfTheTracksFirstLevel()
    {
        var catalog = UnitItemCatalog.Of(field.World);
        Assert.All(Records, unit => Assert.True(field.World.Templates.TryGet(unit.Prefab, out _), unit.Prefab));
        // Records may share a track, and Distinct checks a shared one once.
        foreach (var track in Records.SelectMany(u => u.Upgrades).Distinct())
        {
            // The piece of level 0 fixes the slot for the whole track. Later levels may leave the
            // piece name empty, but a named piece must be of the same type.
            var slot = catalog.Find(track.Levels[0].ObjectPrefab)?.Type;
            foreach (var level in track.Levels.Where(l => l.ObjectPrefab.Length > 0))
                Assert.True(catalog.Find(level.ObjectPrefab)?.Type == slot, $"{track.Name}: {level.ObjectPrefab} is not a {slot}");
        }
    }

    [Fact]
    public void EveryKindSpawnsAtTheLowestAndHighestLevelsWearingDifferentPiecesAndRunsWithoutAnError()
    {
        foreach (var record in Records)
        {
            // Spawn writes the level into the side's table, so the low unit has to be made before
            // the high one raises it. Comparing them two seconds later also requires the low unit
            // to keep the look it was spawned with.
            var low = Spawn(record, level: 0);
            var high = Spawn(record, level: 3);
            field.Seconds(2);

            Assert.Equal(0, field.Log.ErrorCount);
            // Only records with a track whose level 0 names an "Items." piece are required to look
            // different.
            if (record.Upgrades.Any(t => t.Levels[0].ObjectPrefab.StartsWith("Items.", StringComparison.Ordinal)))
                Assert.NotEqual(Worn(low), Worn(high));
        }
    }

    [Fact]
    public void EveryAnimationEventOfEveryKindReachesAnOperationOfTheUnit()
    {
        foreach (var template in UnitKindTemplates.All)
        {
            var root = field.World.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            var controller = root.GetComponent<Animator>()!.Controller!;
            // Only miners ever mine; the other kinds share the humanoid controller's mining clip unused.
            foreach (var state in controller.Layers.SelectMany(l => l.States).Where(s => s.Name != UnitAnimations.MineState || root.GetComponent<Miner>() != null))
                foreach (var e in state.Events)
                    Assert.True(root.Components.Any(c => Handles(c, e.Operation)), $"{template.Name}: {state.Name} calls {e.Operation}, which nothing on the unit has");
        }
    }

    private BattleUnit Spawn(UnitData record, int level)
    {
        // The levels belong to the side and not to the unit, so they must be in place before
        // SpawnUnit dresses it.
        foreach (var track in record.Upgrades) field.Player.UpgradesLevels[track] = level;
        return field.Match.SpawnUnit(field.Player, record, new Vector3(level * 4f, 0f, 0f), Quaternion.Identity)!;
    }

    // What the unit visibly wears: its upgrade pieces, or for a catapult the looks and sizes of its own parts.
    private static string[] Worn(BattleUnit unit) => unit is Catapult catapult
        ? catapult.Parts.Select(p => $"{p.GetComponent<MeshRenderer>()!.Material.Name} {p.Transform.LocalScale}").ToArray()
        : unit.GameObject.GetComponentsInChildren<UnitItem>().Select(piece => piece.Name).Where(n => n.StartsWith("Items.", StringComparison.Ordinal)).Order().ToArray();

    /// <summary>
    /// Looks for a parameterless method of that name, public or not, one class at a time up to
    /// Component. The walk is needed because reflection on a derived type does not return the
    /// private methods of its base classes.
    /// </summary>
    private static bool Handles(Component component, string operation)
    {
        for (var type = component.GetType(); type != null && type != typeof(Component); type = type.BaseType)
            if (type.GetMethod(operation, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes) != null) return true;
        return false;
    }
}
