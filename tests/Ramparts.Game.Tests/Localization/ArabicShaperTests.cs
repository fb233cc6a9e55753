using Ramparts.Game.Services.Localization;

namespace Ramparts.Game.Tests.Localization;

public class ArabicShaperTests
{
    // Expected strings are in drawing order, left to right, as presentation forms.
    [Theory]
    [InlineData("ب", "\uFE8F")] // beh alone: isolated
    [InlineData("دمشق", "\uFED6\uFEB8\uFEE3\uFEA9")] // dal isolated, meem initial, sheen medial, qaf final
    [InlineData("لا", "\uFEFB")] // lam-alef alone
    [InlineData("سلام", "\uFEE1\uFEFC\uFEB3")] // seen initial, lam-alef final, meem isolated after the ligature
    [InlineData("دار", "\uFEAD\uFE8D\uFEA9")] // letters that never join forward stay apart
    [InlineData("بِنت", "\uFE96\uFEE8\uFE91\u0650")] // a vowel mark neither breaks the join nor leaves its letter
    public void LettersTakeTheirContextualFormsInVisualOrder(string logical, string drawn) =>
        Assert.Equal(drawn, ArabicShaper.Shape(logical));

    [Theory]
    [InlineData("الموجة 12", "12 \uFE94\uFE9F\uFEEE\uFEE4\uFEDF\uFE8D")] // digits keep their order and stay Western
    [InlineData("الموجة (2)", "(2) \uFE94\uFE9F\uFEEE\uFEE4\uFEDF\uFE8D")] // brackets are mirrored with the reversal
    [InlineData("مرحبا Ramparts 3", "Ramparts 3 \uFE8E\uFE92\uFEA3\uFEAE\uFEE3")] // a Latin phrase keeps its order
    [InlineData("الوقت 00:03", "00:03 \uFE96\uFED7\uFEEE\uFEDF\uFE8D")] // a clock reads as one number
    public void MixedTextKeepsLatinAndNumbersReadable(string logical, string drawn) =>
        Assert.Equal(drawn, ArabicShaper.Shape(logical));

    [Fact]
    public void LinesAreShapedOnTheirOwnAndKeepTheirOrder() =>
        Assert.Equal("\uFE8F\n\uFEFB", ArabicShaper.Shape("ب\nلا"));

    [Theory]
    [InlineData("VICTORY")]
    [InlineData("Wave 3 (2)")]
    [InlineData("")]
    [InlineData("12 \uFED6\uFEB8\uFEE3\uFEA9")] // already shaped: shaping twice must not reverse it back
    public void TextWithoutArabicLettersIsUnchanged(string text) => Assert.Same(text, ArabicShaper.Shape(text));
}
