namespace Quil.ToolKit.StandardMenus.Shared;

/// <summary>The colours of the interface.</summary>
public static class Palette
{
    /// <summary>Text, and the outline of whatever can be touched.</summary>
    public static readonly Color Ink = Color.Hex(0x4a2c3f);
    public static readonly Color SoftInk = Color.Hex(0x7d6273);
    public static readonly Color Cream = Color.Hex(0xfff8e8);
    public static readonly Color Sand = Color.Hex(0xefdfc2);
    public static readonly Color Red = Color.Hex(0xff5d5d);
    public static readonly Color Orange = Color.Hex(0xffa23e);
    public static readonly Color Yellow = Color.Hex(0xffd93d);
    public static readonly Color Green = Color.Hex(0x5cc953);
    public static readonly Color Teal = Color.Hex(0x3fd0c9);
    public static readonly Color Blue = Color.Hex(0x3fa9f5);
    public static readonly Color Purple = Color.Hex(0xb28aff);

    /// <summary>Dims the scene behind a dialog.</summary>
    public static readonly Color Shade = Color.Hex(0x2a1830, 0.6f);
}
