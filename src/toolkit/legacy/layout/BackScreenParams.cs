namespace Quil.Legacy.ToolKit;

/// <summary>The colour of the backdrop behind a view.</summary>
public sealed class BackScreenParams
{
    public Color color;

    public BackScreenParams() => SetDefaultValues();

    public BackScreenParams ShallowCopy() => (BackScreenParams)MemberwiseClone();

    public void SetDefaultValues() => color = Color.Black.WithAlpha(0.67f);
}
