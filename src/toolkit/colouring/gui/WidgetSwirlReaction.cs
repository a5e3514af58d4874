namespace Quil.ToolKit.LegacyDrawing.GUI;

/// <summary>Spins a pressed widget, or runs through its pictures, ever more slowly.</summary>
public sealed class WidgetSwirlReaction : WidgetReaction
{
    /// <summary>At the start: degrees a second, or rounds of the pictures a second.</summary>
    public float Speed = 2000;

    public bool rotateTextures;
    public Texture[] textures = [];

    private float texture_t;

    protected override void Animate(SpriteGUIWidget widget, float progress, float strength)
    {
        if (!IsReacting)
            return;

        var step = Speed * strength * Time.Delta;
        if (!rotateTextures)
        {
            Transform.LocalEulerAngles += new Vector3(0, 0, step);
        }
        else if (textures.Length > 0)
        {
            texture_t = Maths.Repeat(texture_t + step, 1);
            Require<Renderer>().Material.MainTexture = textures[(int)(texture_t * textures.Length) % textures.Length];
        }
    }
}
