namespace Quil.ToolKit.LegacyDrawing;

/// <summary>The materials of a letter to colour: white paper inside an ink outline, with a pale trail to follow.</summary>
public static class ColouringMaterials
{
    public static readonly Color Ink = Color.Hex(0x4a2c3f);
    public static readonly Color Paper = Color.White;

    private static readonly Color Trail = Color.Hex(0xd9cfdc);

    /// <summary>A letter's own template material, over its texture of four distance fields.</summary>
    public static Material BlankLetter(Texture fields)
    {
        var material = Regions(dashes: Color.Clear);
        material.MainTexture = fields;
        return material;
    }

    /// <summary>The letter as it waits for the brush.</summary>
    public static Material DrawingZone() => Regions(Trail);

    /// <summary>The finished painting over the paper.</summary>
    public static Material FillingAndDrawing()
    {
        var material = new Material(ColouringShaders.FillingAndDrawing);
        material.SetColor("_ColorR", Paper);

        // The paper stays through the zone's fades, or the scenery would shine through the letter.
        material.SetFloat("_LeastFilling", 1);
        return material;
    }

    private static Material Regions(Color dashes)
    {
        var material = new Material(ColouringShaders.Zone);

        // Without alpha the filling is left out of the blank picture, but still lends its colour to the saved one.
        material.SetColor("_ColorR", Paper.WithAlpha(0));
        material.SetColor("_ColorG", Paper);
        material.SetColor("_ColorB", Ink);
        material.SetColor("_ColorA", dashes);
        ContourDerivativeInfo.SetVectorKeyword(material, true);
        return material;
    }
}
