/*
 * Holds one replaceable GuiStyle for each kind of control, with backgrounds made by Swatch as
 * single-pixel textures that stretch over any area. A state given no swatch falls back to the
 * normal one. Each new skin makes its own textures, so keep one rather than creating it per pass.
 */
namespace Quil.Engine;

/// <summary>The styles that controls have unless they are given another: flat and dark, to read over any scene.</summary>
public sealed class GuiSkin
{
    /// <summary>
    /// With no background in any state, only the text and image are drawn.
    /// </summary>
    public GuiStyle Label { get; set; } = new() { Padding = new(2, 2) };

    public GuiStyle Button { get; set; } = new()
    {
        Alignment = TextAlignment.Center,
        Padding = new(6, 3),
        [GuiState.Normal] = Swatch(0x5a5470),
        [GuiState.Hover] = Swatch(0x6f688a),
        [GuiState.Active] = Swatch(0x3fa9f5),
        [GuiState.OnNormal] = Swatch(0x2f7fb8),
    };

    public GuiStyle TextField { get; set; } = new()
    {
        Padding = new(4, 3),
        MinSize = new(40, 22),
        [GuiState.Normal] = Swatch(0x15121c),
        [GuiState.Focused] = Swatch(0x1c3550),
    };

    public GuiStyle Window { get; set; } = new()
    {
        Alignment = TextAlignment.Top,
        Padding = new(4, 3),
        [GuiState.Normal] = Swatch(0x2b2638, 0.94f),
    };

    /// <summary>
    /// GuiLayout also measures sliders with this style, and takes its MinSize.Y off the height of a
    /// scroll view.
    /// </summary>
    public GuiStyle HorizontalScrollbar { get; set; } = new() { MinSize = new(14, 14), [GuiState.Normal] = Swatch(0x15121c) };

    public GuiStyle VerticalScrollbar { get; set; } = new() { MinSize = new(14, 14), [GuiState.Normal] = Swatch(0x15121c) };

    /// <summary>A new texture of one pixel.</summary>
    public static Texture2D Swatch(Color color)
    {
        var texture = new Texture2D(1, 1);
        texture.SetPixel(0, 0, color);
        texture.Apply();
        return texture;
    }

    private static Texture2D Swatch(uint rgb, float alpha = 1) => Swatch(Color.Hex(rgb, alpha));
}
