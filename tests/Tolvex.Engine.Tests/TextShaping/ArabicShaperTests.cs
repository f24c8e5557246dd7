using Tolvex.Engine.TextShaping;

namespace Tolvex.Engine.Tests.TextShaping;

/// <summary>
/// Expected forms worked out by hand from the joining types: dual-joining letters (seen, lam, meem,
/// beh, hah, kaf, teh ...) join both sides, right-joining ones (alef, reh, dal, waw) only the letter
/// before them, and harakat are skipped. Expectations are in display order, left to right.
/// </summary>
public sealed class ArabicShaperTests
{
    [Theory]
    // seen initial, lam-alef final (the lam joins the seen), meem isolated (alef never joins forward).
    [InlineData("سلام", "\uFEE1\uFEFC\uFEB3")]
    [InlineData("لا", "\uFEFB")]
    // meem initial, reh final, hah initial, beh medial, alef final.
    [InlineData("مرحبا", "\uFE8E\uFE92\uFEA3\uFEAE\uFEE3")]
    // kaf initial, teh medial, beh final, each fatha skipped for joining and kept after its letter.
    [InlineData("كَتَبَ", "\uFE90\u064E\uFE98\u064E\uFEDB\u064E")]
    // alef, lam-alef-hamza-below isolated (alef before it does not join forward), ain initial, dal final,
    // alef, dal, alef isolated, teh isolated.
    [InlineData("الإعدادات", "\uFE95\uFE8D\uFEA9\uFE8D\uFEAA\uFECB\uFEF9\uFE8D")]
    // The number keeps its order at the left end of a right-to-left line; alef maksura isolated.
    [InlineData("المستوى 12", "12 \uFEEF\uFEEE\uFE98\uFEB4\uFEE4\uFEDF\uFE8D")]
    // khah initial, sad medial, meem final; the percent sign stays with its number.
    [InlineData("خصم 50%", "50% \uFEE2\uFEBC\uFEA7")]
    // Latin keeps its order inside a right-to-left line and goes to its left end.
    [InlineData("مرحبا Tolvex", "Tolvex \uFE8E\uFE92\uFEA3\uFEAE\uFEE3")]
    // A left-to-right line (first strong letter Latin) keeps Latin first; the Arabic word is reversed.
    [InlineData("Level مرحبا", "Level \uFE8E\uFE92\uFEA3\uFEAE\uFEE3")]
    // Brackets are mirrored in right-to-left runs, so they still open before the word.
    [InlineData("(مرحبا)", "(\uFE8E\uFE92\uFEA3\uFEAE\uFEE3)")]
    // Tatweel makes both neighbours join: beh medial between two tatweels.
    [InlineData("ـبـ", "\u0640\uFE92\u0640")]
    // Persian letters: gaf initial, lam final.
    [InlineData("گل", "\uFEDE\uFB94")]
    // Each line is ordered on its own.
    [InlineData("سلام\nلا", "\uFEE1\uFEFC\uFEB3\n\uFEFB")]
    public void ArabicIsJoinedAndPutInDisplayOrder(string text, string expected)
    {
        Assert.Equal(Codes(expected), Codes(ArabicShaper.Shape(text)));
    }

    [Fact]
    public void LetterFormsAloneKeepReadingOrder()
    {
        Assert.Equal(Codes("\uFEE3\uFEAE\uFEA3\uFE92\uFE8E"), Codes(ArabicShaper.ShapeLetters("مرحبا")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Level 12")]
    [InlineData("中文 (test) 12%")]
    [InlineData("¿Qué tal? Olá, 한국어")]
    public void TextWithoutArabicIsReturnedAsItIs(string text)
    {
        Assert.Same(text, ArabicShaper.Shape(text));
        Assert.Same(text, ArabicShaper.ShapeLetters(text));
        Assert.False(ArabicShaper.ContainsArabic(text));
    }

    /// <summary>Code points as hex, so a failure shows which form differs.</summary>
    private static string Codes(string s) => string.Join(" ", s.Select(c => ((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture)));
}
