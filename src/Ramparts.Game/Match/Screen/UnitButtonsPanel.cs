using Ramparts.Game.Units;
using Ramparts.Platform.Shared;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

/// <summary>
/// The action buttons of the unit under the player's control. Only the actions its kind offers are shown; holding
/// a button raises its pressed flag (for displays), while the unit itself obeys the user intent the button writes.
/// </summary>
public sealed class UnitButtonsPanel : UIPanel
{
    public Button? DeselectButton;
    public Button? AttackButton;
    public Button? MineButton;
    public Button? ShootButton;
    public Button? SummonButton;

    private readonly List<(Button Button, Action Down, Action Up)> wired = new();

    /// <summary>Opens the panel for a unit of the given kind.</summary>
    public void Show(UnitData unit)
    {
        var offered = unit.AvailableButtons;
        AttackButton?.GameObject.SetActive(offered.AttackButton);
        MineButton?.GameObject.SetActive(offered.MineButton);
        ShootButton?.GameObject.SetActive(offered.ShootButton);
        SummonButton?.GameObject.SetActive(offered.SummonButton);
        Stack();
        Show();
    }

    /// <summary>Distance between the tops of two buttons in the column.</summary>
    public float ButtonPitch { get; set; } = 100f;

    // The shown buttons close up under the deselect button, so an archer's one action does not float below a gap.
    private void Stack()
    {
        var slot = 0;
        slot = Place(DeselectButton, slot);
        slot = Place(AttackButton, slot);
        slot = Place(MineButton, slot);
        slot = Place(ShootButton, slot);
        Place(SummonButton, slot);
    }

    private int Place(Button? button, int slot)
    {
        if (button == null || !button.GameObject.ActiveSelf) return slot;
        var rect = button.GetComponent<RectTransform>();
        if (rect != null) rect.AnchoredPosition = new System.Numerics.Vector2(rect.AnchoredPosition.X, slot * ButtonPitch);
        return slot + 1;
    }

    public void OnAttackButtonDown() => Flag(SharedValueNames.AttackPressed, true);
    public void OnAttackButtonUp() => Flag(SharedValueNames.AttackPressed, false);
    public void OnMineButtonDown() => Flag(SharedValueNames.MinePressed, true);
    public void OnMineButtonUp() => Flag(SharedValueNames.MinePressed, false);
    public void OnShootButtonDown() => Flag(SharedValueNames.ShootPressed, true);
    public void OnShootButtonUp() => Flag(SharedValueNames.ShootPressed, false);
    public void OnSummonButtonDown() => Flag(SharedValueNames.SummonPressed, true);
    public void OnSummonButtonUp() => Flag(SharedValueNames.SummonPressed, false);

    /// <summary>Connects the four action buttons to their handlers; run once the buttons are assigned.</summary>
    public void WireButtons()
    {
        Wire(AttackButton, OnAttackButtonDown, OnAttackButtonUp);
        Wire(MineButton, OnMineButtonDown, OnMineButtonUp);
        Wire(ShootButton, OnShootButtonDown, OnShootButtonUp);
        Wire(SummonButton, OnSummonButtonDown, OnSummonButtonUp);
    }

    protected override void OnDestroy()
    {
        foreach (var (button, down, up) in wired)
        {
            button.Pressed -= down;
            button.Released -= up;
        }
        wired.Clear();
    }

    private void Wire(Button? button, Action down, Action up)
    {
        if (button == null) return;
        button.Pressed += down;
        button.Released += up;
        wired.Add((button, down, up));
    }

    private void Flag(string name, bool held) => World.SharedValues[name].Bool = held;
}
