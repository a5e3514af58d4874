namespace Glyphora;

/// <summary>How much of the world the main camera shows right now.</summary>
public static class ScreenView
{
    /// <summary>The size of every main camera that does not zoom.</summary>
    public const float StandardHalfHeight = 768;

    /// <summary>At 4:3: whatever must be seen stays within this.</summary>
    public const float NarrowestHalfWidth = 1024;

    /// <summary>At 19.5:9: scenery reaches at least this far.</summary>
    public const float WidestHalfWidth = 1664;

    public static float Aspect => Camera.Main?.Aspect ?? (float)Display.Width / Display.Height;

    public static float HalfHeight => Camera.Main?.OrthographicSize ?? StandardHalfHeight;

    public static float HalfWidth => HalfHeight * Aspect;

    /// <summary>Half the view in the units of a parent's children.</summary>
    public static Vector2 HalfSizeUnder(Transform? parent) => new Vector2(HalfWidth, HalfHeight) / (parent?.LossyScale.Y ?? 1);
}
