/*
 * Checks how a device language code becomes one of the game's four languages, and how a text is
 * then chosen for that language. The first test starts a headless host per code and asks for the
 * language by host and by string. The second needs no host, since it passes the language in
 * directly.
 */
using System.Globalization;
using Marevoy.Engine.Testing;
using Marevoy.Game.FrontEnd.Texts;

namespace Marevoy.Game.Tests.FrontEnd.Texts;

public sealed class TextLanguageTests
{
    [Theory]
    [InlineData("ko", GameLanguage.Korean)]
    [InlineData("ko-KR", GameLanguage.Korean)]
    [InlineData("fr", GameLanguage.French)]
    [InlineData("fr_CA.UTF-8", GameLanguage.French)]
    [InlineData("es", GameLanguage.Spanish)]
    [InlineData("es-MX", GameLanguage.Spanish)]
    [InlineData("en", GameLanguage.English)]
    [InlineData("en-GB", GameLanguage.English)]
    [InlineData("de", GameLanguage.English)]
    [InlineData("de-DE", GameLanguage.English)]
    [InlineData("ja-JP", GameLanguage.English)]
    [InlineData("pt-BR", GameLanguage.English)]
    [InlineData("zz", GameLanguage.English)]
    [InlineData("", GameLanguage.English)]
    public void The_device_language_picks_the_texts_and_every_other_language_reads_english(string device, GameLanguage expected)
    {
        // An empty option falls back to the system language: pin it to the invariant culture, a device with no language.
        CultureInfo before = CultureInfo.CurrentUICulture;
        // Without this, the empty-code row would depend on the language of the machine that runs
        // the tests.
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        try
        {
            using var game = new HeadlessHost(language: device);
            // The host overload and the string overload must agree, so both are held to the same
            // expected value.
            Assert.Equal(expected, TextLanguage.Of(game.Host));
            Assert.Equal(expected, TextLanguage.Of(game.Host.Device.Language));
        }
        finally
        {
            CultureInfo.CurrentUICulture = before;
        }
    }

    [Theory]
    [InlineData(GameLanguage.Korean, "ko")]
    [InlineData(GameLanguage.French, "fr")]
    [InlineData(GameLanguage.Spanish, "es")]
    [InlineData(GameLanguage.English, "en")]
    public void Pick_and_localized_texts_take_the_language_asked_for(GameLanguage lang, string expected)
    {
        // Each argument is its own language code, so a swapped position shows up as the wrong
        // code.
        Assert.Equal(expected, TextLanguage.Pick(lang, "ko", "fr", "es", "en"));
        Assert.Equal(expected, new Localized("ko", "fr", "es", "en").In(lang));
    }
}
