/*
 * Holds one colour, black with alpha 0.67 after construction or a reset, which a copy can reassign
 * separately.
 */
namespace Quil.ToolKit.Configurations;

/// <summary>The dimmed backdrop behind a view.</summary>
public sealed class BackScreenParams
{
    public Color color;

    public BackScreenParams() => SetDefaultValues();

    public void SetDefaultValues() => color = new(0, 0, 0, 0.67f);

    public BackScreenParams ShallowCopy() => (BackScreenParams)MemberwiseClone();
}
