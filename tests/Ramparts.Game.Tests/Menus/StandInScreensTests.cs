using Ramparts.Game.Menus;
using Ramparts.Game.Scenes.Placeholders;
using Ramparts.Game.Services.Localization;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Tests.Menus;

/// <summary>The loading screen and the stand-ins for screens not built yet, as a player reads them.</summary>
public sealed class StandInScreensTests
{
    private static readonly string[] Screens =
    [
        SceneNames.LoadingScreen, SceneNames.MainMenu, SceneNames.CampaignMap, SceneNames.BoostersShop,
        SceneNames.DonateShop, SceneNames.ChestScreen, SceneNames.SpecialOffer,
    ];

    [Theory]
    [InlineData(LanguageCodes.Russian)]
    [InlineData(LanguageCodes.Arabic)]
    public void EveryWordOfTheScreensIsTranslated(string language)
    {
        var english = Texts(LanguageCodes.English);
        var translated = Texts(language);

        // Zip stops at the end of the shorter list, so the counts must match first or missing
        // labels would go unnoticed.
        Assert.Equal(english.Count, translated.Count);
        // A pair that reads the same in both languages counts as untranslated, except for the
        // product name, which stays the same.
        var untranslated = english.Zip(translated).Where(pair => pair.First == pair.Second && pair.First != GameInfo.ProductName);
        Assert.Empty(untranslated);
    }

    [Fact]
    public void AStandInSaysItIsNotBuiltYetAndARealScreenKeepsItsPlace()
    {
        var flow = new SceneFlow();
        flow.World.Scenes.Load(SceneNames.ChestScreen);
        Assert.Contains("This screen is not built yet.", LabelsOf(flow, SceneNames.ChestScreen));

        var real = new GameTestWorld();
        // Registered first, because RegisterMissing only fills the names that are still free.
        real.World.Scenes.Register(SceneNames.ChestScreen, (w, _) => w.CreateObject("The real chests"));
        PlaceholderScenes.RegisterMissing(real.World);
        real.World.Scenes.Load(SceneNames.ChestScreen);
        Assert.Equal("The real chests", real.World.Scenes.GetLoaded(SceneNames.ChestScreen)!.RootObjects.Single().Name);
    }

    private static List<string> Texts(string language)
    {
        var flow = new SceneFlow();
        var words = flow.World.CreateObject("Localisation").AddComponent<CSVLocalizationManager>();
        (words.AutoDetect, words.Lang) = (false, language);
        // Each load below replaces the scene before it, and the manager would go with it if it
        // were not kept.
        flow.World.Scenes.KeepAcrossScenes(words.GameObject);
        flow.World.RememberSingle(words);
        flow.Test.Frames(1);
        var texts = new List<string>();
        foreach (var screen in Screens)
        {
            flow.World.Scenes.Load(screen);
            // Read straight after the load with no frame in between, so the loading screen has no
            // time to move on.
            texts.AddRange(LabelsOf(flow, screen));
        }
        return texts;
    }

    private static List<string> LabelsOf(SceneFlow flow, string screen)
    {
        var labels = new List<string>();
        foreach (var root in flow.Loaded(screen).RootObjects)
            foreach (var label in root.GetComponentsInChildren<Label>(true))
                if (label.Text.Length > 0) labels.Add(label.Text);
        return labels;
    }
}
