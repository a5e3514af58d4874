namespace Quil.ToolKit.LegacyDrawing;

/// <summary>A component that can veil the whole screen in one colour.</summary>
public abstract class FlashOverlay : Behaviour
{
    public float flash_duration;
    public Color flash_color = Color.White;
    public AudioClip? flash_sound;
    public Shader? flash_shader;

    /// <summary>Made from <see cref="flash_shader"/>, or as a plain tint, when there is none.</summary>
    public Material? flash_material;

    private float flash_time_start;

    protected float SinceFlashStart => Time.Now - flash_time_start;

    /// <summary>From 0 at the start of the flash to 1 at its end.</summary>
    protected float FlashProgress => flash_duration > 0 ? Maths.Clamp01(SinceFlashStart / flash_duration) : 1;

    protected void BeginFlash(bool withSound)
    {
        flash_time_start = Time.Now;
        if (withSound && flash_sound is not null)
            Audio.Audio.PlaySound(flash_sound);
    }

    protected void DrawOverlay(float opacity)
    {
        if (opacity <= 0)
            return;

        if (!Exists(flash_material))
            flash_material = new Material(flash_shader ?? Shader.Find(BuiltInShaders.TintedTexture)).MarkGC();
        flash_material.Color = flash_color.WithAlpha(flash_color.A * opacity);
        Immediate.FullScreen(flash_material);
    }
}
