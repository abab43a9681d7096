/*
 * Feeds SystemLanguage.From a lookup over three made-up locale variables and checks the language
 * code it returns. LC_ALL outranks LC_MESSAGES, which outranks LANG; an empty value is passed over
 * like a missing one, but "C.UTF-8" counts as set and gives "en" even when LANG is Russian.
 */
namespace Brawlvane.Engine.Tests;

public sealed class SystemLanguageTests
{
    [Theory]
    [InlineData(null, null, "ru_RU.UTF-8", "ru")]
    [InlineData(null, "de_DE@euro", "fr_FR.UTF-8", "de")]
    [InlineData("pt_BR.UTF-8", "de_DE", "fr_FR", "pt")]
    [InlineData("", "", "zh_CN.GB18030", "zh")]
    [InlineData("C.UTF-8", null, "ru_RU.UTF-8", "en")]
    [InlineData(null, null, "POSIX", "en")]
    [InlineData(null, null, "ES", "es")]
    [InlineData(null, null, null, "en")]
    public void The_first_locale_variable_that_is_set_names_the_language(string? all, string? messages, string? lang, string language)
    {
        var set = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(language, SystemLanguage.From(name => set.GetValueOrDefault(name)));
    }
}
