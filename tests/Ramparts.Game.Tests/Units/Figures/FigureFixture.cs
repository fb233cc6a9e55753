using Ramparts.Game.Tests.Fixtures;
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Animation;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Tests.Units.Figures;

/// <summary>A figure in a headless world, with a recorder of the animation events it calls.</summary>
internal sealed class FigureFixture
{
    public FigureFixture(FigureStyle? style = null)
    {
        Root = UnitFigureBuilder.Build(Test.World, style ?? FigureStyle.Swordsman, "Unit");
        Parts = Root.GetComponent<FigureParts>()!;
        Animator = Root.GetComponent<Animator>()!;
        Events = Root.AddComponent<EventRecorder>();
    }

    public GameTestWorld Test { get; } = new();
    public World World => Test.World;
    public GameObject Root { get; }
    public FigureParts Parts { get; }
    public Animator Animator { get; }
    public EventRecorder Events { get; }

    /// <summary>Writes the state bools the way the unit does: all false, then the state's true.</summary>
    public void SetState(string state)
    {
        foreach (var name in UnitAnimations.StateBools) Animator.SetBool(name, false);
        Animator.SetBool(state, true);
    }

    /// <summary>Puts the figure into a state at a normalised time and poses it there (a fresh figure does not blend).</summary>
    public void PoseAt(string state, float normalizedTime)
    {
        SetState(state);
        Animator.Play(state, 0, normalizedTime);
        World.Step(1e-4f);
    }

    public System.Numerics.Vector3 At(FigureBone bone) => Parts.Bone(bone).Position;
}

/// <summary>Stands in for the unit code that animation events call.</summary>
internal sealed class EventRecorder : Component
{
    public List<string> Calls { get; } = new();
    public List<double> Times { get; } = new();

    private void WeaponStartHit() => Record(UnitAnimations.WeaponStartHit);
    private void WeaponEndHit() => Record(UnitAnimations.WeaponEndHit);
    private void OffStun() => Record(UnitAnimations.OffStun);
    private void PickHit() => Record(UnitAnimations.PickHit);
    private void Shoot() => Record("Shoot");

    private void Record(string call)
    {
        Calls.Add(call);
        Times.Add(World.Time.Time);
    }
}
