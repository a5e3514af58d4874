using Quil.ToolKit.Enums;

namespace Quil.ToolKit.Configurations;

/// <summary>How the whole screen fades.</summary>
public sealed class FadingParams
{
    /// <summary>In seconds.</summary>
    public float duration;
    public VornAppFadingMode mode;
    public Color color = new(1, 1, 1);

    /// <summary>Whether the fader sets and clears the fading flag itself.</summary>
    public bool isAutoSetUIViewMode;

    public FadingParams() => SetDefaultValues();

    /// <summary>Restores all but the colour.</summary>
    public void SetDefaultValues() => (duration, mode, isAutoSetUIViewMode) = (0.5f, VornAppFadingMode.OutContinued, true);

    public FadingParams ShallowCopy() => (FadingParams)MemberwiseClone();
}
