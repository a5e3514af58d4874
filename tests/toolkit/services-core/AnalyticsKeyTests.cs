/*
 * Checks how analytics keys turn into text: built from parts, parsed from text, or kept as a
 * literal that refuses changes.
 */
using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.AnalyticsKeys.Extensions;
using Quil.ToolKit.Enums;

namespace Glyphora.Tests.ServicesCore;

public class AnalyticsKeyTests
{
    [Fact]
    public void PartsAreJoinedInOrderAndACopyGoesItsOwnWay()
    {
        var key = new VrkAnalyticsKey("rw", "rateUs");
        var copy = new AnalyticsKey(key);
        Assert.Equal((key, key.GetHashCode()), (copy, copy.GetHashCode()));

        // The copy was equal until here; only the key changes, so the copy still writes "all" for
        // its unset store.
        key.SetStore().MarkAsTest().SetCountry(VornAppCountryCode.RU).Lang = "ru";
        Assert.Equal(("test_vrk_goo_rw_rateUs_ru_RU", "test_vrk_rw_rateUs_ru_RU"), (key.ToString(), key.ToStringWithoutStore()));
        Assert.Equal("vrk_all_rw_rateUs", copy.ToString());
        Assert.NotEqual(key, copy);
        Assert.Equal("app_unknown_unknown_x", new AppAnalyticsKey(null, "x", store: "").ToString());
    }

    /// <summary>
    /// The first two rows have a store that can be left out, an empty one being written as "all".
    /// The last two come back whole in both forms.
    /// </summary>
    [Theory]
    [InlineData("vrk_goo_cp_icon", "vrk_goo_cp_icon", "vrk_cp_icon")]
    [InlineData("app__rw_rateUs", "app_all_rw_rateUs", "app_rw_rateUs")]
    [InlineData("VRK_rw_rateUs", "VRK_rw_rateUs", "VRK_rw_rateUs")]
    [InlineData("vrk_a_b_c_d", "vrk_a_b_c_d", "vrk_a_b_c_d")]
    public void TextThatIsNoStructuredKeyStaysLiteral(string text, string full, string withoutStore) =>
        Assert.Equal((full, withoutStore), (text.AsAnalyticsKey().ToString(), text.AsAnalyticsKey().ToStringWithoutStore()));

    [Fact]
    public void ALiteralKeyCannotBeChanged()
    {
        Assert.Throws<NotSupportedException>(() => "crossPromo".AsAnalyticsKey().SetStore());
        Assert.NotEqual("one".AsAnalyticsKey(), "other".AsAnalyticsKey());
    }
}
