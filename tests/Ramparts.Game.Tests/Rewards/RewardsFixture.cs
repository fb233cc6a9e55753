using Ramparts.Game.Content;
using Ramparts.Game.Menus;
using Ramparts.Game.Progression;
using Ramparts.Game.Scenes.Rewards;
using Ramparts.Game.Services.Ads;
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Game.Tests.Services.Ads;
using Ramparts.Platform.Core;
using Ramparts.Platform.Hosting;

namespace Ramparts.Game.Tests.Rewards;

/// <summary>
/// One run of the game over the shipped data and a save folder of its own: the player record, the reward screens
/// registered, and videos that are always ready. <see cref="Relaunch"/> starts the next run from what is on disk.
/// </summary>
internal sealed class RewardsFixture : IDisposable
{
    private static readonly Lazy<GameContent> Shipped = new(() => ContentLoader.Load());
    private readonly SaveFolder folder = new();
    private HeadlessHost host = null!;

    public RewardsFixture(Action<PlayerDataManager>? record = null) => Relaunch(record);

    public World World { get; private set; } = null!;
    public PlayerDataManager Player { get; private set; } = null!;
    public GameContent Content => Shipped.Value;
    public DateTime Now { get; set; } = new(2031, 5, 17, 14, 30, 0);

    /// <summary>A new run reading the record the last one left on disk (nothing saved at quit: as if the process was killed).</summary>
    public void Relaunch(Action<PlayerDataManager>? record = null)
    {
        (World, Player) = folder.Launch(Shipped.Value);
        World.Services.LocalTicks = () => Now.Ticks;
        host = new HeadlessHost(World);
        record?.Invoke(Player);
        var ads = AdsManager.Get(World);
        ads.Settings = new AdSettings { Interstitial = AdsFixture.NeverFills, Rewarded = AdsFixture.Instant };
        DonatesShopScene.Register(World);
        SpecialOfferScene.Register(World);
        ChestsScene.Register(World);
        Frames(2);
    }

    public void Frames(int count = 1) => host.Run(count);

    /// <summary>Real seconds pass at 60 frames a second, whatever the time scale.</summary>
    public void RealSeconds(double seconds) => Frames((int)Math.Ceiling(seconds * 60));

    /// <summary>Opens a screen alone and lets it start.</summary>
    public T Open<T>(string scene) where T : Component
    {
        World.Scenes.Load(scene);
        Frames(2);
        return World.FindSingle<T>() ?? throw new InvalidOperationException(scene + " has no " + typeof(T).Name);
    }

    /// <summary>Waits out the video on screen and closes it: the reward is earned.</summary>
    public void WatchToTheEnd()
    {
        var card = ((HouseAdvertisementService)AdsManager.Get(World).Service!).Card;
        RealSeconds(card.Remaining + 0.05);
        card.CloseButton.Click();
        Frames(2);
    }

    /// <summary>Closes the video on screen before its end: no reward.</summary>
    public void CloseEarly()
    {
        ((HouseAdvertisementService)AdsManager.Get(World).Service!).Card.CloseButton.Click();
        Frames(2);
    }

    public int Stock(string booster) => Player.BoostersCount[Content.BoostersData.Boosters.ToList().FindIndex(b => b.Name == booster)];

    public void Dispose() => folder.Dispose();
}
