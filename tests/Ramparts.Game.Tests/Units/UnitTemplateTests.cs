/*
 * Builds a swordsman from the real humanoid template on a Battlefield and checks the finished
 * figure: its parts are wired to the unit, its cloth is tinted, and its animation drives weapon
 * and stun. The template is shared by the tests, while each test starts its own unit on its own
 * field.
 */
using Ramparts.Game.Content;
using Ramparts.Game.Units;
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Tests.Units;

public sealed class UnitTemplateTests
{
    private static readonly Platform.Core.Template Swordsman = UnitTemplates.Humanoid<BattleUnit>("Test Swordsman", FigureStyle.Swordsman);

    private readonly Battlefield field = new();

    [Fact]
    public void AFigureUnitHasEveryRequiredPartAndSwappablePiecesInItsSlots()
    {
        var unit = field.StartedUnit(template: Swordsman);
        var parts = unit.GetComponent<FigureParts>()!;

        Assert.Equal((parts.Skeleton, parts.Selection, parts.Center), (unit.skeleton, unit.selection, unit.Center));
        Assert.NotNull(unit.BoxCollider);
        Assert.NotNull(unit.animator);
        Assert.Same(parts.HealthBarRenderer, unit.healthBar!.BarRenderer);
        Assert.True(unit.Weapon!.GetComponent<BoxCollider>()!.IsTrigger);
        // A slot without an item yields null here, which differs from the slot's name and fails
        // the comparison below.
        var pieces = parts.Slots.Select(s => s.GetComponent<UnitItem>()?.Type.ToString()).ToArray();
        Assert.Equal(parts.Slots.Select(s => s.Name), pieces);
        Assert.True(unit.unitWidth > 0f);
    }

    [Fact]
    public void OnlyTheClothTakesTheSidesColour()
    {
        var unit = field.StartedUnit(template: Swordsman);
        var parts = unit.GetComponent<FigureParts>()!;
        // The remaining renderers are checked too, because a tint applied to the whole figure
        // would pass a check of the cloth alone.
        var others = unit.skeleton!.GetComponentsInChildren<MeshRenderer>().Except(parts.BodyParts);

        Assert.All(parts.BodyParts, part => Assert.Equal(field.Player.UnitsColor, part.Material.Color));
        Assert.DoesNotContain(others, part => part.Material.Color == field.Player.UnitsColor);
    }

    [Fact]
    public void TheFiguresStrikeArmsTheWeaponAndItsStunEndsInIdle()
    {
        var unit = field.StartedUnit(template: Swordsman);
        // A strike without a target would be called off by the unit's own decision; this one is about the figure.
        unit.OverrideControl = true;
        var volume = unit.Weapon!.GetComponent<BoxCollider>()!;
        // The volume is off before the strike, so finding it on a second later shows that the
        // strike armed it.
        Assert.False(volume.Enabled);

        unit.Attack();
        field.Seconds(1);
        Assert.True(volume.Enabled);
        unit.Stun();
        field.Seconds(2);

        Assert.Equal((false, UnitState.Idle), (unit.Stunned, unit.CurrentState));
    }
}
