/*
 * Checks the language switch dialog together with two small text helpers. The switch test writes
 * tables for two languages, loads them and replaces the yes/no popup with a recorder, so it can
 * look at the question first and press yes later by calling the stored action.
 */
using Varnhold.Core.Save;
using Varnhold.UI.Localization;

namespace Varnhold.Game.Tests.UI;

public class LanguageWindowTests
{
    [Fact]
    public void Only_another_language_asks_and_only_yes_switches()
    {
        using var fx = new LocalizationFixture();
        fx.WriteGeneral("en_US", ("45B25863", "Switch language?"));
        fx.WriteGeneral("ru_RU", ("45B25863", "Сменить язык?"));
        fx.WriteOutfits("en_US", "");
        fx.WriteOutfits("ru_RU", "");
        Localizations.DeviceLocaleOverride = () => "en_US";
        Localizations.Init();
        var asked = new List<(string Message, string Header, Action Yes)>();
        // The hook is static, so the finally block clears it; the no action is ignored because
        // this test does not use it.
        LanguageWindowController.ShowYesNoPopup = (message, header, yes, _) => asked.Add((message, header, yes));
        try
        {
            LanguageWindowController.SwitchLanguage(LanguageCode.en_US);
            Assert.Empty(asked);

            LanguageWindowController.SwitchLanguage(LanguageCode.ru_RU);
            Assert.Single(asked);
            // The tables hold an entry for the header alone, so the message shown here does not
            // come from them.
            Assert.Equal(("Game will be restarted.", "Switch language?"), (asked[0].Message, asked[0].Header));
            Assert.False(Storage.HasKey(Localizations.LANGUAGE_KEY)); // nothing changes until yes

            asked[0].Yes();
            Assert.Equal("ru_RU", Storage.GetString(Localizations.LANGUAGE_KEY));
            Assert.Equal(LanguageCode.ru_RU, Localizations.LanguageCode);
            // Reading the text, and not just the language code, proves that the Russian table was
            // loaded.
            Assert.Equal("Сменить язык?", Strings.SwitchLanguageHeader);
        }
        finally
        {
            LanguageWindowController.ShowYesNoPopup = null;
        }
    }

    /// <summary>
    /// The rest of the word is lowered as well, so "hELLO wORLD" becomes "Hello world", and empty
    /// text passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData("hELLO wORLD", "Hello world")]
    [InlineData("x", "X")]
    [InlineData("", "")]
    public void First_letter_to_upper(string text, string expected) =>
        Assert.Equal(expected, FirstLetterToUpper.MakeFirstLetterToUpper(text));

    [Fact]
    public void The_version_label_reads_version_then_build() =>
        Assert.Equal("Version: 1.2.3 Build: 45", VersionTextField.Compose("1.2.3", "45"));
}
