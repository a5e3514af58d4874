/*
 * Checks pure helpers that need no running game, so the class has no toolkit base: version
 * normalising, the supported-language table, locale fallback and path splitting. The tests call
 * them directly and share no state. The expected values in the data rows are the specification, so
 * a changed row means changed behaviour for callers.
 */
using Quil.ToolKit.ApplicationSettings.Settings;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Utilities.File;
using Quil.ToolKit.Utilities.System;

namespace Glyphora.Tests.AppServices;

public class SettingsTests
{
    [Theory]
    [InlineData("2.3.4.5", "2.3.4.5", 2304)]
    [InlineData("1.2", "1.2.0.1", 1000)]
    [InlineData("0.5.3.7", "1.5.3.7", 503)]
    [InlineData("1.9.99.1000", "2.0.0.0", 1999)]
    [InlineData("1.12.5", "2.0.5.1", 2005)]
    [InlineData("1.2.150", "1.3.0.1", 1300)]
    [InlineData("1.0.0b", "1.0.0.1", 1000)]
    public void VersionsAreRaisedAndCarried(string text, string version, int assetBundleCode)
    {
        Assert.Equal(version, AppInformation.GetAppVersion(text).ToString());
        Assert.Equal(assetBundleCode, AppInformation.GetAssetBundleCode(text));
    }

    [Fact]
    public void ACompleteLanguageTableIsTakenAsItIsAndAShortOneIsNot()
    {
        var complete = new UISettings().supportedLang;
        complete[VornAppUILang.en] = false;
        // A table with one entry is rejected as a whole: ru is not merged in, and the default with
        // just en switched on remains.
        var settings = new UISettings { supportedLang = new() { [VornAppUILang.ru] = true } };
        Assert.Equal([VornAppUILang.en], settings.supportedLang.Where(entry => entry.Value).Select(entry => entry.Key));

        settings.supportedLang = complete;
        Assert.Equal((24, false), (settings.supportedLang.Count, settings.supportedLang[VornAppUILang.en]));
    }

    /// <summary>
    /// An exact tag wins, then the bare language, then a regional sibling, and failing those the
    /// first supported tag. Traditional Chinese by script gives zh-TW even when the list lacks it,
    /// while zh-HK does not settle for zh-CN.
    /// </summary>
    [Theory]
    [InlineData("en-US", "ru en de en-GB", "en")]
    [InlineData("en-GB", "ru en de en-GB", "en-GB")]
    [InlineData("fr-FR", "ru en", "ru")]
    [InlineData("en-US", "ru en-GB en-AU", "en-AU")]
    [InlineData("zh-Hant-HK", "ru", "zh-TW")]
    [InlineData("zh-HK", "ru zh-CN", "ru")]
    public void ALocaleFallsBackToTheNearestTag(string chosen, string supported, string expected) =>
        Assert.Equal(expected, SystemUtilitiesProxy.ApplyLanguageFallbackLogic(chosen, supported.Split(' ')));

    [Fact]
    public void PathsAreSplitAndRelated()
    {
        // Backslashes are turned round, the folder keeps its final slash, and only the last dot
        // starts the extension.
        FileUtils.SplitPath(@"C:\a.b\name.tar.gz", out var folder, out var name, out var extension);

        Assert.Equal(("C:/a.b/", "name.tar", ".gz"), (folder, name, extension));
        Assert.Equal("name", FileUtils.StripExtension("name.txt"));
        // The trailing slash makes c a folder, so two steps up reach /a. In the next case nothing
        // is shared at the start, and the target comes back unchanged.
        Assert.Equal("../../x/y", FileUtils.GetRelativePath("/a/b/c/", "/a/x/y"));
        Assert.Equal("b/c", FileUtils.GetRelativePath("a/c", "b/c"));
    }
}
