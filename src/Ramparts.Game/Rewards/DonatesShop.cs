using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Services.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Input;

namespace Ramparts.Game.Rewards;

/// <summary>The coin shop, an overlay over the menu or the booster shop: item i shows bundle i of the game data.</summary>
public sealed class DonatesShop : Component
{
    public readonly List<DonateItem> items = new();

    protected override void Start()
    {
        var bundles = GameDataManager.Get(World).DonatesData.Donates;
        for (var i = 0; i < items.Count && i < bundles.Count; i++) items[i].SetDonateData(bundles[i]);
    }

    // Escape leaves; Enter watches a video for the first free bundle.
    protected override void Update()
    {
        if (!ScenesLoadingManager.Get(World).HasTheKeys(SceneNames.DonateShop)) return;
        if (World.Input.GetKeyDown(Key.Escape)) OnCloseClick();
        else if (World.Input.GetKeyDown(Key.Enter)) FirstFree()?.OnButtonClick();
    }

    public void OnCloseClick()
    {
        SoundManager.Get(World).PlayClickSound();
        ScenesLoadingManager.Get(World).CloseDonatesShop();
    }

    private DonateItem? FirstFree()
    {
        foreach (var item in items)
            if (item.IsFree) return item;
        return null;
    }
}
