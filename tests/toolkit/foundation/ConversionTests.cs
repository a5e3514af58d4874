/*
 * Checks conversions between text, enums, languages, dates and reflected types, above all what
 * happens when the input cannot be read. Such input yields a default or null instead of an
 * exception, and several tests also count the log lines, since a silent fallback and a logged one
 * are different results.
 */
using Quil.ToolKit.Core.Common.Utils;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Code;
using Quil.ToolKit.Extensions.Enums;

namespace Glyphora.Tests.Foundation;

public class ConversionTests : GameTest
{
    private enum Wide : ulong
    {
        /// <summary>
        /// Does not fit a signed number and is declared before One, which tests both the value and
        /// the order that GetEnumItems reports: All comes out as -1, yet after One.
        /// </summary>
        All = ulong.MaxValue,
        One = 1,
    }

    [GameFact]
    public void EveryLanguageSurvivesItsTag()
    {
        // With none as the fallback, a tag that is not recognised cannot pass for its language.
        foreach (var language in Enum.GetValues<VornAppUILang>().Skip(1))
            Assert.Equal(language, language.ToBCP47Tag().ConvertBCP47TagToVornAppLanguage(VornAppUILang.none));

        Assert.Equal(
            ["en", "zh_CN", "pt_BR", null], new[] { 0, 9, 701, 999 }.Select(n => ((VornAppUILang)n).ToXCodeLocalIdentifier()));
        Assert.Equal(VornAppUILang.ru, ((SystemLanguage)3).ToVornAppUILang());
        Assert.Equal(VornAppUILang.zhTW, ((SystemLanguage)41).ToVornAppUILang());
        // Covers the undefined number 999 too: it gives null without a log line.
        Assert.Empty(Logged);
    }

    [GameFact]
    public void UnreadableTextGivesTheDefaultAndOneLine()
    {
        Assert.Equal(VornAppUILang.ru, "2".ConvertToEnum(VornAppUILang.fr));
        Assert.Equal(VornAppUILang.fr, "".ConvertToEnum(VornAppUILang.fr));
        Assert.Equal(VornAppUILang.fr, "RU".ConvertToEnum(VornAppUILang.fr));
        // Checked before the overflowing number below, so the single line belongs to "RU" alone:
        // digits and empty text convert silently, and names must match in case.
        Assert.StartsWith("Can not convert 'RU' to Quil.ToolKit.Enums.VornAppUILang Message:", Assert.Single(Logged).Text);
        Assert.Equal(VornAppUILang.fr, "99999999999".ConvertToEnum(VornAppUILang.fr));
    }

    [GameFact]
    public void AnUnreadableMomentIsThePresentOne()
    {
        var moment = "2021.03.04 05:06:07.089".ToUtcDateTime();

        Assert.Equal((new DateTime(2021, 3, 4, 5, 6, 7, 89), TimeSpan.Zero), (moment.DateTime, moment.Offset));
        // Dashes are not accepted, so the present moment is returned. Exact equality relies on the
        // clock standing still between the two readings.
        Assert.Equal(Clock.UtcNow, "2021-03-04 05:06:07".ToUtcDateTime().UtcDateTime);
    }

    [GameFact]
    public void AMissingDefaultKeyIsLogged()
    {
        var table = new Dictionary<string, string> { ["en"] = "hello" };

        Assert.Equal("hello", table.GetWithDefaultKey("fr", "en"));
        Assert.Null(table.GetWithDefaultKey("fr", "de"));
        // One line in all, so the successful fallback to "en" above logged nothing.
        Assert.EndsWith(": Unexpected error: instance Dictionary`2 doesn't contain default key: de", Assert.Single(Logged).Text);
    }

    [GameFact]
    public void FindsThisGamesTypesAndMethodsByName()
    {
        Assert.Same(typeof(Camera), ReflectionUtils.FindType("quil.engine.camera", ignoreCase: true));
        Assert.Null(ReflectionUtils.FindType("quil.engine.camera"));
        // The base class itself is not listed. Sorting by name keeps the test independent of the
        // order in which reflection finds types.
        Assert.Equal(
            [typeof(BoxCollider2D), typeof(CircleCollider2D)], ReflectionUtils.GetSubclasses<Collider2D>().OrderBy(t => t.Name));
        Assert.Equal([("One", 1), ("All", -1)], ReflectionUtils.GetEnumItems(typeof(Wide)));
        Assert.Equal(
            "Dictionary<String, List<Int32>>", ReflectionUtils.GetSourceStyleName(typeof(Dictionary<string, List<int>>)));
        Assert.Equal("A", ReflectionUtils.GetDelegate<Func<string>>("a", "toupperinvariant", ignoreCase: true)!());
        // The method exists but returns a string, so a delegate that returns int cannot be bound;
        // the answer is null, as for an absent method.
        Assert.Null(ReflectionUtils.GetDelegate<Func<int>>("a", "ToUpperInvariant"));
        Assert.Null(ReflectionUtils.GetDelegate<Action>(typeof(Maths), "Absent"));
    }
}
