using Quil.ToolKit.Effects;
using Quil.ToolKit.Effects.UberShaders.Metadata;
using Quil.ToolKit.Effects.UberShaders.Metadata.Properties;
using Quil.ToolKit.Effects.UberShaders.Parsing;

namespace Glyphora.Tests.Media;

public class ShaderInfoTests : GameTest
{
    private const string Described = BuiltInShaders.Sprite;

    [GameFact]
    public void TogglesAndKeywordEnumerationsSwitchKeywords()
    {
        var material = new Material(Described);
        material.SetBool("_Glow", true);
        material.SetEnum("_Mode", 2);
        material.SetEnumName("_Mode", "Add");
        Assert.Equal(["_GLOW_ON", "_MODE_ADD"], material.Keywords.Order());
        Assert.Equal((true, 1, "Add"), (material.GetBool("_Glow"), material.GetEnum("_Mode"), material.GetEnumName("_Mode")));

        material.SetEnumName("_Mode", "Unknown");
        Assert.True(material.GetProperty<BoolProperty>("_Glow", out var glow));
        glow.Reset(material);
        Assert.Empty(material.Keywords);
        Assert.Equal(
            (false, -1, null), (material.GetBool("_Mode"), material.GetEnum("_Glow"), Material.Default.GetEnumName("_Mode")));
    }

    [GameFact]
    public void RecordsBecomeTypedProperties()
    {
        var info = ShaderInfo.Find(Described)!;
        var block = new PropertyBlock();
        var amount = Assert.IsType<FloatProperty>(info["_Amount"]);
        amount.Set(block, 2);
        Assert.Equal(1, amount.Get(block));
        amount.Reset(block);
        Assert.Equal(3, amount.Get(block));

        Assert.Equal([new("One", null, 1), new(" Two", null, 2)], Assert.IsType<EnumProperty>(info["_Pairs"]).Items);
        Assert.Equal("Toggle", Assert.IsType<EnumProperty>(info["_Typed"]).ValueName);
        Assert.Null(ShaderInfo.Find("Missing"));
        Assert.Equal(9, ShaderInfo.Count);
        Assert.Equal(
            Color.White, Assert.IsType<ColorProperty>(ShaderInfo.Find("QuilUber/RGBA/TC/Blend: Alpha")!["_Color"]).Value);
    }

    [Fact]
    public void NumbersFallBackWhenUnreadable()
    {
        Assert.Equal([1000, 5, -7], new[] { "1,000", "5.00", "5.5" }.Select(text => BasicParser.ParseInt(text, -7)));
        Assert.Equal(-7, BasicParser.ParseFloat("1,000", -7));
        Assert.Equal(new Vector4(1, 2, 0, 1), BasicParser.ParseVector("1,2,x", new(0, 0, 0, 1)));
    }

    [Theory]
    [InlineData("a_1 .5e-3", "Identifier:a_1|Number:.5e-3")]
    [InlineData(".5.3 1.2.3 2e+x", "Number:.5.3|Number:1.2|Number:.3|Number:2e+|Identifier:x")]
    [InlineData(
        "'a\\'b'=// c\n\r/*d\ne*/'open\n",
        "String:a\\'b|Symbol:=|Comment: c|Newline:\n\r|Comment:d\ne|String:open|Newline:\n")]
    [InlineData("/* never closed", "Comment: never closed")]
    public void TextsAreCutIntoTokens(string text, string expected)
    {
        BlockToken[] blocks = [new("'", escape: "\\'"), new("//"), new("/*", "*/")];
        var tokens = BasicParser.EnumerateTokens(text, 0, blocks, TokenType.Whitespace);
        Assert.Equal(expected, string.Join('|', tokens.Select(token => $"{token.Type}:{token.Body}")));
    }

    protected override void Register()
    {
        EffectsModule.Register();
        Resources.Register("ShaderInfos/Missing", () => new ShaderInfo("Missing"));
        Resources.Register("ShaderInfos/Described", () => new ShaderInfo(
            Described,
            new() { Name = "_Glow", Context = PropertyContext.Toggle, Value = "0.0005" },
            new() { Name = "_Mode", Context = PropertyContext.KeywordEnum, Meta = "None,Add,Multiply" },
            new() { Name = "_Pairs", Context = PropertyContext.Enum, Meta = "One,1, Two,2,Three" },
            new() { Name = "_Typed", Context = PropertyContext.Enum, Meta = typeof(PropertyContext).FullName!, Value = "2.9" },
            new() { Name = "_Amount", Context = PropertyContext.Range, Meta = "0,1", Value = "3" }));
    }
}
