/*
 * Checks the object tree that UnitFigureBuilder makes, mostly through FigureParts, the component
 * that hands out the figure's skeleton, slots, bones and cloth renderers. Each test builds its own
 * FigureFixture and compares what FigureParts returns with what a search from the root finds. The
 * last test measures the box volume in world space, so a change of the builder's proportions shows
 * up there.
 */
using System.Numerics;
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Tests.Units.Figures;

public class UnitFigureBuilderTests
{
    [Fact]
    public void TheFigureHasTheNamedChildrenTheUnitCodeUses()
    {
        var figure = new FigureFixture(FigureStyle.Miner);
        var root = figure.Root;

        Assert.Same(figure.Parts.Skeleton, root.Find("Skeleton"));
        Assert.Same(figure.Parts.Center, root.Find("Center")!.Transform);
        Assert.False(root.Find("Selection")!.ActiveSelf);
        Assert.NotNull(root.Find("HealthBar")!.GetComponent<BarRenderer>());
        foreach (var slot in FigureSlots.All)
            Assert.Same(root.Find(slot), figure.Parts.Slot(slot));
        Assert.NotNull(figure.Parts.Slot("Weapon")!.Find("HitPoint"));
        foreach (var bone in Enum.GetValues<FigureBone>())
            Assert.True(figure.Parts.Bone(bone).IsChildOf(figure.Parts.Skeleton.Transform), $"{bone} is outside the skeleton");
    }

    [Fact]
    public void OnlyMinersPullACartAndTheBowIsHeldInTheLeftHand()
    {
        var swordsman = new FigureFixture();
        var archer = new FigureFixture(FigureStyle.Swordsman with { Weapon = WeaponLook.Bow });

        Assert.Null(swordsman.Parts.Slot("Cart"));
        Assert.Same(swordsman.Parts.Bone(FigureBone.HandR), swordsman.Parts.Slot("Weapon")!.Transform.Parent);
        Assert.Same(archer.Parts.Bone(FigureBone.HandL), archer.Parts.Slot("Weapon")!.Transform.Parent);
    }

    [Fact]
    public void TheSidesColourPartsAreClothNeverSkinAndEachHasItsOwnMaterial()
    {
        // The skin gets a colour of its own, so that skin and cloth renderers can be told apart by
        // colour alone.
        var style = FigureStyle.Swordsman with { Cape = true, Skin = new Color(0.9f, 0.7f, 0.5f) };
        var first = new FigureFixture(style);
        // The second figure has the same style and the same world, so a material shared between
        // figures would turn blue together with the first one's.
        var second = UnitFigureBuilder.Build(first.World, style).GetComponent<FigureParts>()!;
        var cloth = first.Parts.BodyParts;

        Assert.Contains(cloth, r => r.Name == "Torso");
        Assert.Contains(cloth, r => r.Name == "Cloak");
        Assert.DoesNotContain(cloth, r => r.Material.Color == style.Skin);
        Assert.Contains(first.Root.GetComponentsInChildren<MeshRenderer>(), r => r.Material.Color == style.Skin);
        Assert.Equal(cloth.Count, cloth.Select(r => r.Material).Distinct().Count());

        cloth[0].Material.Color = Color.Blue;
        Assert.All(second.BodyParts, r => Assert.Equal(style.Cloth, r.Material.Color));
    }

    [Fact]
    public void ACopyOfAFigurePointsAtItsOwnParts()
    {
        var figure = new FigureFixture();
        // FigureParts holds references into its own tree. A copy that kept the source's references
        // would fail the IsChildOf checks below, because the source's parts are not under the
        // copy.
        var copy = figure.World.Instantiate(figure.Root, new Vector3(5, 0, 0), Quaternion.Identity).GetComponent<FigureParts>()!;

        Assert.True(copy.Skeleton.Transform.IsChildOf(copy.Transform));
        Assert.True(copy.Bone(FigureBone.HandR).IsChildOf(copy.Transform));
        Assert.True(copy.Slot("Weapon")!.Transform.IsChildOf(copy.Transform));
        Assert.All(copy.BodyParts, r => Assert.True(r.Transform.IsChildOf(copy.Transform)));
    }

    [Fact]
    public void TheBoxVolumeWrapsTheBodyAndTurnsWithTheUnit()
    {
        var figure = new FigureFixture(FigureStyle.Swordsman with { Height = 2f });
        figure.Root.Transform.Rotation = MathUtil.Euler(0, 90, 0);
        var bounds = figure.Root.GetComponent<BoxCollider>()!.Bounds;

        // A style Height of 2 must give a box 3.5 to 3.8 tall, so Height is not the box's height
        // in world units.
        Assert.InRange(bounds.Size.Y, 3.5f, 3.8f);
        // Facing along x, the body's depth lies along x: the half-width the unit spaces its attacks by.
        Assert.InRange(bounds.Size.X, 0.9f, 1.1f);
        Assert.InRange(figure.Parts.Center.Position.Y, 1.6f, 2.2f);
    }
}
