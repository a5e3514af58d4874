using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Extensions.Engine.MathUtilities;
using Quil.ToolKit.Utilities.ImageProcessing;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>A zone's regions at the size of its painting: their coverages, the blank picture, and the tiles under them.</summary>
public sealed record BakedZone(
    Pixmap<Color32> BakedMaskPixmap, Texture2D BakedMaskTexture, Texture2D BakedZoneTexture, Dictionary<Int2D, bool> AllowedTiles)
{
    public void Dispose()
    {
        BakedMaskTexture.Dispose();
        BakedZoneTexture.Dispose();
    }
}
