/*
 * Builds the world that the menu tests share as their starting point and gives short paths to the
 * menu's parts. The constructor's order matters: screen size, language, content, player record and
 * scene recorder are all in place before the menu scene is loaded, and two frames then run. Scene
 * changes end in RecordedScenes, which notes the name of the call and loads nothing.
 */
using Ramparts.Game.Content;
using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Progression;
using Ramparts.Game.Scenes;
using Ramparts.Game.Services.Localization;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Tests.Menus;

/// <summary>The shipped main menu in a test world, over a player record the test shapes first; scene changes are recorded.</summary>
internal sealed class MenuFixture
{
    /// <summary>
    /// Loaded on first use and then shared by all fixtures, so a change made to this object would
    /// be seen by later tests.
    /// </summary>
    private static readonly Lazy<GameContent> Shipped = new(() => ContentLoader.Load());

    public readonly GameTestWorld Test = new();
    public readonly RecordedScenes Scenes = new();

    public MenuFixture(Action<PlayerDataManager>? record = null, string? language = null, int width = 1920, int height = 1080)
    {
        World.Screen.Resize(width, height);
        if (language != null)
        {
            var words = World.CreateObject("Localisation").AddComponent<CSVLocalizationManager>();
            (words.AutoDetect, words.Lang) = (false, language);
            // Makes this manager the one that lookups find, before the menu asks for its words.
            World.RememberSingle(words);
        }
        GameDataManager.Get(World).UseContent(Shipped.Value);
        Player = PlayerDataManager.Get(World);
        record?.Invoke(Player);
        MenuScenes.Use(World, Scenes);
        MainMenuScene.Register(World);
        World.Scenes.Load(SceneNames.MainMenu);
        Test.Frames(2);
    }

    public World World => Test.World;
    public PlayerDataManager Player { get; }
    public GameContent Content => Shipped.Value;
    /// <summary>
    /// Looked up on each read, so after the menu scene is loaded again these properties give the
    /// new objects, while a reference kept from before is stale.
    /// </summary>
    public MainMenu Menu => World.FindSingle<MainMenu>()!;
    public MainMenuDirectory Screen => World.FindSingle<MainMenuDirectory>()!;
    public EnhancementsPanel Panel => Menu.enhancementsPanel!;

    /// <summary>
    /// The castle is recognised by its type, the other figures by the name in their data. An
    /// unknown name throws here instead of failing later on a null.
    /// </summary>
    public MenuUnit Figure(string name) =>
        Menu.units.Find(u => name == ShowcaseData.CastleFigure ? u is MenuTower : u.Data?.Name == name) ?? throw new ArgumentException(name);

    public string FocusedName => NameOf(Menu.units[Menu.currentUnitIndex]);

    public static string NameOf(MenuUnit unit) => unit.Data?.Name ?? ShowcaseData.CastleFigure;

    /// <summary>
    /// The position in the content's list is also the index into the record's UpgradesLevels. An
    /// unknown name gives -1, which fails as an array index.
    /// </summary>
    public int TrackIndex(string track) => Content.UpgradesData.Upgrades.ToList().FindIndex(t => t.Name == track);

    /// <summary>Unlocks every kind (as later campaign victories would).</summary>
    public static void UnlockAll(PlayerDataManager player) => Array.Fill(player.UnitsLocked, false);
}

/// <summary>The scene changes the menus asked for, in order.</summary>
internal sealed class RecordedScenes : IMenuScenes
{
    public readonly List<string> Calls = new();

    public void StartCampaign() => Calls.Add(nameof(StartCampaign));
    public void StartOnline() => Calls.Add(nameof(StartOnline));
    public void StartSurvival() => Calls.Add(nameof(StartSurvival));
    public void CloseCampaignMap() => Calls.Add(nameof(CloseCampaignMap));
    public void LoadBattle() => Calls.Add(nameof(LoadBattle));
    public void OpenBoostersShop() => Calls.Add(nameof(OpenBoostersShop));
    public void OpenDonatesShop() => Calls.Add(nameof(OpenDonatesShop));
    public void OpenChestScreen() => Calls.Add(nameof(OpenChestScreen));
}
