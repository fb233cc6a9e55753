/*
 * Tests the words and the rotation of the house advertisements on the card. CardTexts opens the
 * card directly and collects its texts in a fixed order, so that two languages can be compared by
 * position, while the rotation test goes through the manager as a real showing does.
 */
using Ramparts.Game.Services.Ads;
using Ramparts.Game.Services.Localization;

namespace Ramparts.Game.Tests.Services.Ads;

public class AdvertisementCardTests
{
    [Theory]
    [InlineData(LanguageCodes.French)]
    [InlineData(LanguageCodes.Arabic)]
    public void EveryHouseAdvertisementAndTheCardsWordsAreTranslated(string language)
    {
        var english = CardTexts(LanguageCodes.English);
        var translated = CardTexts(language);
        // A text that is equal in both languages counts as untranslated, even where the two would
        // rightly share a word.
        var untranslated = english.Zip(translated).Where(pair => pair.First == pair.Second).Select(pair => pair.First).ToList();
        Assert.Empty(untranslated);
    }

    [Fact]
    public void EachShowingTakesTheNextHouseAdvertisement()
    {
        var fx = new AdsFixture(interstitial: AdsFixture.Instant);
        var shown = new List<string>();
        // One showing more than there are advertisements proves that the rotation wraps round to
        // the first.
        for (var i = 0; i < HouseAdvertisements.All.Count + 1; i++)
        {
            fx.Ads.ShowInterstitialAd("victory_ok", null);
            shown.Add(fx.Card.Showing!.Name);
            fx.WatchToEndAndClose();
            fx.Test.Frames(2);
        }
        Assert.Equal(HouseAdvertisements.All.Select(a => a.Name).Append(HouseAdvertisements.All[0].Name), shown);
    }

    // What a player reads on every house advertisement, shown as a rewarded video before and after its end.
    private static List<string> CardTexts(string language)
    {
        var fx = new AdsFixture();
        // Detection is off so that it cannot replace the chosen language, and a frame runs before
        // any text is read.
        var words = fx.World.CreateObject("Localisation").AddComponent<CSVLocalizationManager>();
        (words.AutoDetect, words.Lang) = (false, language);
        fx.Test.Frames(1);
        var card = fx.Card;
        var texts = new List<string>();
        foreach (var ad in HouseAdvertisements.All)
        {
            card.Open(AdType.Rewarded, ad, 1f);
            texts.AddRange([card.Headline.Text, card.Tagline.Text, card.CallToAction.Text, card.Status.Text, card.CloseCaption.Text, card.Countdown.Text]);
            // The card was opened for 1 second, so 1.1 passes its end, where the status and close
            // caption change.
            fx.RealSeconds(1.1);
            texts.AddRange([card.Status.Text, card.CloseCaption.Text]);
            card.TryClose();
        }
        card.Open(AdType.Interstitial, HouseAdvertisements.All[0], 1f);
        texts.Add(card.CloseCaption.Text);
        fx.RealSeconds(1.1);
        texts.Add(card.CloseCaption.Text);
        // This takes the first label found under the card, so the badge must stay ahead of the
        // others.
        texts.Add(card.GetComponentInChildren<Ramparts.Platform.Widgets.Label>()!.Text); // the badge
        return texts;
    }
}
