using System.Globalization;
using Ramparts.Game.Boosters.Pictures;
using Ramparts.Game.Match;
using Ramparts.Platform.Core;
using Ramparts.Platform.Shared;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Boosters.Shop;

/// <summary>
/// One booster on the shop's shelf: its icon, how many the player has, its price, a frame while it is the one
/// selected, and a shine after a purchase. It follows the stock while shown.
/// </summary>
public sealed class BoosterItem : Component
{
    /// <summary>Seconds of real time the shine of a purchase lasts (the shop stops game time).</summary>
    public const float ShineSeconds = 0.6f;

    public Image? BoosterIcon;
    public Image? SelectionImage;
    public Image? ShineImage;
    public Label? CountText;
    public Label? CostText;
    public Toggle? Toggle;
    public bool isSelected;
    public int Index = -1;

    private SharedValue? counts;
    private float shineLeft;
    private readonly Action<SharedValue> onCount;
    private readonly Action<bool> onToggle;

    public BoosterItem()
    {
        onCount = _ => OnCountChanged();
        onToggle = SetSelection;
    }

    public BoosterData? BoosterData { get; private set; }

    /// <summary>Raised when the item becomes the selected one.</summary>
    public event Action<BoosterItem> Selected = delegate { };

    public void SetBoosterData(BoosterData record)
    {
        BoosterData = record;
        Index = GameDataManager.Get(World).BoostersData.IndexOf(record);
        if (BoosterIcon != null) BoosterIcon.Picture = BoosterPictures.Get(record.Picture);
        if (CostText != null) CostText.Text = record.Cost.ToString(CultureInfo.InvariantCulture);
        OnCountChanged();
    }

    /// <summary>Selects or lets go of the item: the frame shows exactly while selected, and selecting raises <see cref="Selected"/>.</summary>
    public void SetSelection(bool selected)
    {
        isSelected = selected;
        if (SelectionImage != null) SelectionImage.GameObject.SetActive(selected);
        if (selected) Selected(this);
    }

    /// <summary>The purchase's highlight.</summary>
    public void BoosterPurchased()
    {
        shineLeft = ShineSeconds;
        ShineImage?.GameObject.SetActive(true);
    }

    protected override void Awake()
    {
        ShineImage?.GameObject.SetActive(false);
        counts = World.SharedValues[SharedValueNames.BoostersCount];
    }

    protected override void OnEnable()
    {
        counts!.Changed += onCount;
        if (Toggle != null) Toggle.ValueChanged += onToggle;
        OnCountChanged();
    }

    protected override void OnDisable()
    {
        counts!.Changed -= onCount;
        if (Toggle != null) Toggle.ValueChanged -= onToggle;
    }

    protected override void Update()
    {
        if (shineLeft <= 0f || ShineImage == null) return;
        shineLeft -= Time.UnscaledDeltaTime;
        ShineImage.Color = ShineImage.Color.WithAlpha(MathF.Max(0f, shineLeft / ShineSeconds));
        if (shineLeft <= 0f) ShineImage.GameObject.SetActive(false);
    }

    private void OnCountChanged()
    {
        if (Index >= 0 && CountText != null && counts != null)
            CountText.Text = "×" + counts.GetInt(Index + 1).ToString(CultureInfo.InvariantCulture);
    }
}
