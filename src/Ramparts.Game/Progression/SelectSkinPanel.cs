using Ramparts.Game.Match;
using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Progression;

/// <summary>
/// A carousel of hero skins on a hero figure: every skin's helmet (and cape) is made once at start and hidden; the
/// shown skin's pieces are switched on, its position written to the bound shared value. The arrows wrap both ways.
/// </summary>
public sealed class SelectSkinPanel : Component
{
    public readonly List<HeroSkinData> Skins = new();
    public Transform? helmetPoint;
    public Transform? capePoint;
    /// <summary>The shared value that receives the shown position (the player's or the opponent's choice).</summary>
    public string selectedItemValue = SharedValueNames.SelectedPlayerHero;
    public Label? skinNameText;
    public readonly Dictionary<int, List<GameObject>> items = new();
    private int selecteditemIndex;

    public int SelectedItem
    {
        get => selecteditemIndex;
        set
        {
            Show(selecteditemIndex, false);
            selecteditemIndex = value;
            World.SharedValues[selectedItemValue].Int = value;
            Show(value, true);
            if (skinNameText != null && value >= 0 && value < Skins.Count) skinNameText.Text = ScreenWords.Get(World, Skins[value].Name);
        }
    }

    protected override void Start()
    {
        for (var k = 0; k < Skins.Count; k++)
        {
            var pieces = new List<GameObject>(2);
            Copy(Skins[k].Helmet, helmetPoint, pieces);
            Copy(Skins[k].Cape, capePoint, pieces);
            foreach (var piece in pieces) piece.SetActive(false);
            items[k] = pieces;
        }
        SelectedItem = 0;
    }

    public void NextItem() => SelectedItem = selecteditemIndex >= Skins.Count - 1 ? 0 : selecteditemIndex + 1;

    public void PreviousItem() => SelectedItem = selecteditemIndex <= 0 ? Skins.Count - 1 : selecteditemIndex - 1;

    private void Show(int position, bool shown)
    {
        if (!items.TryGetValue(position, out var pieces)) return;
        foreach (var piece in pieces) piece.SetActive(shown);
    }

    private void Copy(string template, Transform? point, List<GameObject> into)
    {
        if (point == null || template.Length == 0 || !World.Templates.TryGet(template, out var built)) return;
        into.Add(World.Instantiate(built, point.Position, point.Rotation, point.Parent));
    }
}
