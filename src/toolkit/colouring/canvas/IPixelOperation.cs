namespace Quil.ToolKit.LegacyDrawing;

/// <summary>
/// What a brush pixel does to the pixel under it. Structs implement it, so that the stamping loop inlines them.
/// </summary>
public interface IPixelOperation<T>
{
    T Apply(T brush, T target);
}
