using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Progression;
using Ramparts.Game.Services.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Input;

namespace Ramparts.Game.Boosters.Shop;

/// <summary>
/// The booster shop, an overlay over the menu or the battle: one item per booster in list order, the detail of the
/// selected one and its purchase for coins. A booster bought during a battle in which the player had none is ready
/// at once. It opens and closes through the scene changer.
/// </summary>
public sealed class BoostersShop : Component
{
    public Shopkeeper? character;
    public List<BoosterItem> boosters = new();
    public BoosterInfoPanel? boosterInfoPanel;
    public BoosterItem? selectedBoosterItem;

    private readonly Action<BoosterItem> onSelected;

    public BoostersShop() => onSelected = OnBoosterItemSelected;

    /// <summary>Raised after every purchase (the sound, tests).</summary>
    public event Action<BoosterData> Purchased = delegate { };

    protected override void Start()
    {
        var list = GameDataManager.Get(World).BoostersData.Boosters;
        for (var i = 0; i < boosters.Count && i < list.Count; i++)
        {
            boosters[i].Index = i;
            boosters[i].SetBoosterData(list[i]);
            boosters[i].Selected += onSelected;
            boosters[i].Toggle?.SetWithoutNotify(false);
            boosters[i].SetSelection(false);
        }
        if (boosters.Count > 0 && boosters[0].Toggle is { } first) first.IsOn = true;
    }

    // The keyboard: arrows pick an item, Enter buys it, Escape leaves.
    protected override void Update()
    {
        // The coin shop opened over it has the keys until it closes.
        if (!ScenesLoadingManager.Get(World).HasTheKeys(SceneNames.BoostersShop)) return;
        var input = World.Input;
        if (input.GetKeyDown(Key.Escape)) Close();
        else if (input.GetKeyDown(Key.Enter)) boosterInfoPanel?.OnPurchaseClick();
        else if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.Down)) Step(1);
        else if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Up)) Step(-1);
    }

    private void Step(int by)
    {
        if (boosters.Count == 0) return;
        var at = selectedBoosterItem != null ? boosters.IndexOf(selectedBoosterItem) : 0;
        var next = boosters[((at + by) % boosters.Count + boosters.Count) % boosters.Count];
        if (next.Toggle != null) next.Toggle.IsOn = true;
    }

    protected override void OnDisable()
    {
        foreach (var item in boosters) item.Selected -= onSelected;
    }

    public void OnBoosterItemSelected(BoosterItem item)
    {
        if (item.BoosterData != null) boosterInfoPanel?.SetBoosterData(item.BoosterData);
        selectedBoosterItem = item;
    }

    /// <summary>Buys one of the booster when the coins cover its price; nothing happens otherwise.</summary>
    public void PurchaseBooster(BoosterData record)
    {
        var player = PlayerDataManager.Get(World);
        if (player.Money < record.Cost) return;
        SoundManager.Get(World).PlayPurchaseSound();
        player.Money -= record.Cost;
        BoosterStock.Add(World, GameDataManager.Get(World).BoostersData.IndexOf(record), 1);
        character?.Cheer();
        selectedBoosterItem?.BoosterPurchased();
        player.SaveData();
        Purchased(record);
    }

    public void Close() => ScenesLoadingManager.Get(World).CloseBoostersShop();

    public void OnDonatesShopClick() => ScenesLoadingManager.Get(World).OpenDonatesShop();
}
