/*
 * Checks how loading a language table changes the static texts in Strings. One test loads the
 * shipped English table and compares all texts before and after through Snapshot; the other writes
 * small tables with LocalizationFixture and loads Russian, then English. Because the texts are
 * static, each load works on what the previous one left behind, and the second test relies on that
 * order.
 */
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;
using Varnhold.UI.Localization;

namespace Varnhold.Game.Tests.UI;

public class StringsTests
{
    [Fact]
    public void The_shipped_English_tables_hold_every_built_in_key_and_load_cleanly()
    {
        using var fx = new LocalizationFixture();
        Resources.AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets");
        using var log = new LogCapture();
        var before = Snapshot();

        Localizations.ProcessTranslationLoad(LanguageCode.en_US);

        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        var keys = Strings.Keys();
        // Adding or removing a key in Strings means changing this count.
        Assert.Equal(143, keys.Count);
        // The fallback is a text no table would hold, so getting it back means the key has no
        // entry.
        var missing = keys.Where(k => Localizations.GetTranslation(k, "\u0000missing") == "\u0000missing").ToList();
        Assert.Empty(missing);
        // The English table says what the code says: loading it changes no built-in text.
        Assert.Equal(before, Snapshot());
        Assert.True(Localizations.HasTables(LanguageCode.en_US));
    }

    [Fact]
    public void Each_text_follows_its_key_and_keeps_its_last_language_when_the_key_is_missing()
    {
        using var fx = new LocalizationFixture();
        fx.WriteOutfits("en_US", "");
        fx.WriteOutfits("ru_RU", "");
        fx.WriteGeneral("ru_RU", ("875B98AB", "Урон"), ("5CAC0B50", "Монеты"), ("6F8C8BD7", "Мимо!"),
            ("65115C25", "latin C"));
        fx.WriteGeneral("en_US", ("875B98AB", "Damage"));
        // Holds the array from before the load. Loading puts a new array in the field, so this one
        // still reads "You missed!" afterwards.
        var keptArray = Strings.TutorialMissRegular;

        Localizations.ProcessTranslationLoad(LanguageCode.ru_RU);

        Assert.Equal("Урон", Strings.StatsParamDamage);
        // Two fields share the key 875B98AB, so one table row changes both.
        Assert.Equal("Урон", Strings.StatsPopupInfoDamage);
        Assert.Equal("Мимо!", Strings.TutorialMissRegular[0]);
        Assert.Equal("You missed!", keptArray[0]);
        Assert.Equal("You need at least {0} free slots in the inventory!", Strings.NeedFreeSlotsInInventory);
        Assert.Equal("Stars", Strings.Stars);

        Localizations.ProcessTranslationLoad(LanguageCode.en_US);

        Assert.Equal("Damage", Strings.StatsParamDamage);
        // The English table written above has only the damage key, so Coins keeps the Russian text
        // from the load before.
        Assert.Equal("Монеты", Strings.Coins);
    }

    /// <summary>
    /// Turns each text field into "name=value", with array entries joined by "|", so two snapshots
    /// compare by content and not by array reference.
    /// </summary>
    private static List<string> Snapshot()
    {
        var values = new List<string>();
        foreach (var f in typeof(Strings).GetFields())
        {
            if (f.GetValue(null) is string s)
            {
                values.Add(f.Name + "=" + s);
            }
            else if (f.GetValue(null) is string[] a)
            {
                values.Add(f.Name + "=" + string.Join("|", a));
            }
        }
        return values;
    }
}
