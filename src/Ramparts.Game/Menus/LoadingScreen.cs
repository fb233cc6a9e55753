using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Animation;
using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Menus;

/// <summary>
/// The loading screen's figures swinging their weapons a quarter cycle apart, and its bar following the scene
/// changer's progress through the wait.
/// </summary>
public sealed class LoadingScreen : Component
{
    /// <summary>Normalised clip time between one figure and the next.</summary>
    public const float FigureLag = 0.25f;

    public Animator[] animators = [];
    /// <summary>The bar's fill, drawn from the left as far as the change has come.</summary>
    public Image? progressFill;

    private ScenesLoadingManager? changer;

    protected override void Start()
    {
        changer = ScenesLoadingManager.Get(World);
        for (var i = 0; i < animators.Length; i++) Swing(animators[i], i * FigureLag);
        ShowProgress();
    }

    protected override void Update() => ShowProgress();

    private void ShowProgress()
    {
        if (progressFill != null && changer != null) progressFill.FillAmount = changer.LoadingProgress;
    }

    // Exactly one state bool true, as unit code keeps them, so the controller holds the attack.
    private static void Swing(Animator animator, float startAt)
    {
        foreach (var state in UnitAnimations.StateBools) animator.SetBool(state, state == UnitAnimations.AttackState);
        animator.Play(UnitAnimations.AttackState, 0, startAt);
    }
}
