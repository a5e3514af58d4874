/*
 * Turns the model's fields into shader properties on a material copy that the host keeps.
 * UpdateMaterial makes or reuses that copy, then lets Values choose between the model and the
 * assigned material for the properties, and returns the displaced size through its ref parameter.
 * UpdateShadowMaterial copies a finished host material for a separate shadow. PrepareToDraw comes
 * last, because it needs the written blur and tiling and adds what depends on the camera and the
 * transform. The shader itself is looked up through the per-game state.
 */
using System.Diagnostics.CodeAnalysis;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Extensions.Engine.ColorUtilities;

namespace Quil.ToolKit.Utilities.Gui.UI;

public sealed partial class RoundRect
{
    public static readonly PropertyKey id_QuadXYWH = "_QuadXYWH";
    public static readonly PropertyKey id_MainTex = "_MainTex";
    public static readonly PropertyKey id_GradientRelative = "_GradientRelative";
    public static readonly PropertyKey id_GradientColor0 = "_GradientColor0";
    public static readonly PropertyKey id_GradientColor1 = "_GradientColor1";
    public static readonly PropertyKey id_GradientXYWH = "_GradientXYWH";
    public static readonly PropertyKey id_GradientAngle = "_GradientAngle";
    public static readonly PropertyKey id_BorderColor = "_BorderColor";
    public static readonly PropertyKey id_BorderRadius = "_BorderRadius";
    public static readonly PropertyKey id_BorderSize = "_BorderSize";
    public static readonly PropertyKey id_BorderBlur = "_BorderBlur";
    public static readonly PropertyKey id_DisplaceTex = "_DisplaceTex";
    public static readonly PropertyKey id_DisplaceUVCF = "_DisplaceUVCF";
    public static readonly PropertyKey id_ShadowColor = "_ShadowColor";
    public static readonly PropertyKey id_ShadowXYSB = "_ShadowXYSB";


    /// <summary>
    /// Searches by name while the state holds no shader, and reuses the found one afterwards.
    /// Prepare calls this before it touches a material, so hosts need no set-up call.
    /// </summary>
    public static void InitStaticData() => Game.Shader ??= Shader.Find(RoundRectShader.Name);

    public static void SetKeyword(Material material, string keyword, bool on) => material.SetKeyword(keyword, on);

    /// <summary>
    /// Fills a host's material from this model and its assigned one, its edge at least as soft as given, and grows the size
    /// by the edge's displacement.
    /// </summary>
    public void UpdateMaterial([NotNull] ref Material? material, Material? source, ref Vector2 size, float leastBlur = 0)
    {
        Prepare(ref material, source);
        // An assigned material can supply values if it already uses this shader. With none, or one
        // of another shader, the model supplies everything, whatever its overrides say.
        var own = source.IsAlive() && source.Shader == Game.Shader ? overrides : Overrides.all;
        // When the model owns everything, the target stands in as the source, so that Values has a
        // material to hold even if none is assigned. It is not read as a source then, since the
        // ownership tests succeed first.
        var values = new Values(material, own == Overrides.all ? material : source!, own);

        // The shader gets the size before displacement; the growth at the end of this method goes
        // to the host alone, for its mesh.
        material.SetVector(id_QuadXYWH, new Vector4(0, 0, size.X, size.Y));
        values.Set(id_MainTex, Overrides.texture, texture);
        material.MainTextureOffset = values.Owns(Overrides.texture) ? texturePosition : values.Source.MainTextureOffset;
        material.MainTextureScale = values.Owns(Overrides.texture) ? textureSize : values.Source.MainTextureScale;
        WriteGradient(values);
        values.Set(id_BorderColor, Overrides.borderColor, borderColor);
        values.Set(id_BorderRadius, Overrides.borderRadius, borderRadius);
        values.Set(id_BorderSize, Overrides.borderSize, borderSize);

        // Written at once as soft as it is drawn, so that a frame's material is not changed back and forth before its draw.
        var blur = !values.Owns(Overrides.borderBlur) && values.Source.TryGet(id_BorderBlur, out var given) ? given.Float : borderBlur;
        material.SetFloat(id_BorderBlur, Math.Max(blur, leastBlur));
        values.Set(id_ShadowColor, Overrides.shadowColor, shadowColor);
        // The four numbers share one property, so owning any part replaces the whole vector, and
        // parts not owned become 0. Overriding just a position of (3, -2) writes (3, -2, 0, 0),
        // not the assigned material's growth and blur.
        values.Set(id_ShadowXYSB, mask_ShadowXYSB, Join(
            values.Or(Overrides.shadowPosition, shadowPosition),
            new(values.Or(Overrides.shadowDeltaSize, shadowDeltaSize), values.Or(Overrides.shadowDeltaBlur, shadowDeltaBlur))));
        // The edge can move out on both sides of an axis, hence twice the reach: a reach of 6
        // makes 100 by 50 into 112 by 62.
        size += Vector2.One * (2 * WriteDisplacement(values));
    }

    public static void UpdateShadowMaterial([NotNull] ref Material? material, Material source)
    {
        // The source here is a host's finished material, so its values are copied whole, with no
        // choice between model and material. Repeating the call brings an existing shadow material
        // up to date.
        Prepare(ref material, source);
        material.CopyPropertiesFrom(source);
        SetKeyword(material, RoundRectShader.Displace, source.GetVector(id_DisplaceUVCF) is not { Z: 0, W: 0 });
    }

    /// <summary>How soft an edge must be at least, for the size of a pixel in the host's units.</summary>
    internal static float LeastBlur(Vector2 pixelSize) => pixelSize.Length / MathF.Sqrt(2);

    /// <summary>Keeps the edge at least a pixel soft, and tells the shader how the host lies in the world.</summary>
    internal static void PrepareToDraw(Material material, Transform host, Vector2 pixelSize)
    {
        // This can raise the blur but not lower it; the next UpdateMaterial writes it afresh from
        // the model or the assigned material. A pixel of 1 by 1 local units asks for a blur of at
        // least 1.
        material.SetFloat(id_BorderBlur, Math.Max(material.GetFloat(id_BorderBlur), LeastBlur(pixelSize)));
        // The transformed axes keep their length, so they carry the host's scale as well as its
        // direction.
        material.SetVector(RoundRectShader.Axes, Join(host.TransformVector(Vector3.Right), host.TransformVector(Vector3.Up)));
        material.SetVector(RoundRectShader.Tiling, Join(material.MainTextureScale, material.MainTextureOffset));
    }

    private static void Prepare([NotNull] ref Material? material, Material? source)
    {
        InitStaticData();
        // A living copy is reused even if another source has been assigned since; the values are
        // still read from the new source by the caller.
        if (!material.IsAlive())
        {
            material = source.IsAlive() ? new Material(source) : new Material(Game.Shader);
            material.Name = InstanceName;
        }
        // Set on reused copies too. RoundRect.Dependent recognises a shadow by these flags on its
        // material, so a copy without them would make the shadow behave as a host.
        material.HideFlags = hideFlags;
        material.Shader = Game.Shader;
    }

    private static Vector4 Join(Vector2 first, Vector2 second) => new(first.X, first.Y, second.X, second.Y);

    private void WriteGradient(Values values)
    {
        values.Set(id_GradientRelative, Overrides.gradientRelative, gradientRelative ? 1f : 0f);
        values.Set(id_GradientColor0, Overrides.gradientColor0, gradientColor0);
        values.Set(id_GradientColor1, Overrides.gradientColor1, gradientColor1);
        values.Set(id_GradientAngle, Overrides.gradientAngle, gradientAngle);
        // A size that is not owned falls back to one instead of zero, so overriding only the
        // position with (0.2, 0) gives (0.2, 0, 1, 1) and no empty gradient.
        values.Set(id_GradientXYWH, mask_GradientXYWH, Join(
            values.Or(Overrides.gradientPosition, gradientPosition),
                values.Or(Overrides.gradientSize, gradientSize, Vector2.One)));

        // Reads the colours back from the target, so they are the ones in effect whichever side
        // supplied them. Equal colours need no gradient, which overrules the chosen type;
        // otherwise a type that is not owned is told from the source's keywords.
        var kind = values.Target.GetColor(id_GradientColor0).SameAs(values.Target.GetColor(id_GradientColor1)) ? GradientType.None
            : values.Owns(Overrides.gradientType) ? gradientType
            : values.Source.HasKeyword(RoundRectShader.Linear) ? GradientType.Linear
            : values.Source.HasKeyword(RoundRectShader.Radial) ? GradientType.Radial
            : GradientType.None;
        // Both keywords are written each time, so that changing from linear to radial also
        // switches the old one off.
        SetKeyword(values.Target, RoundRectShader.Linear, kind == GradientType.Linear);
        SetKeyword(values.Target, RoundRectShader.Radial, kind == GradientType.Radial);
    }

    /// <summary>Returns how far the edge can move outwards.</summary>
    private float WriteDisplacement(Values values)
    {
        values.Set(id_DisplaceTex, Overrides.displaceTexture, displaceTexture);
        values.Set(id_DisplaceUVCF, mask_DisplaceUVCF, Join(
            values.Or(Overrides.displaceUV, displaceUV),
            new(values.Or(Overrides.displaceConst, displaceConst), values.Or(Overrides.displaceFactor, displaceFactor))));
        var (_, _, constant, factor) = values.Target.GetVector(id_DisplaceUVCF);
        SetKeyword(values.Target, RoundRectShader.Displace, factor != 0);
        // Red runs from 0 to 1, so the offset lies between -constant × factor and (1 - constant) ×
        // factor, and the larger is the outward reach. A constant of 0.25 and a factor of 8 give
        // -2 and 6, so 6; a factor of -8 gives 2 and -6, so 2.
        return Math.Max(-constant * factor, (1 - constant) * factor);
    }

    /// <summary>Writes each value from the model where the model owns it, and otherwise from the source material.</summary>
    private readonly record struct Values(Material Target, Material Source, Overrides Own)
    {
        /// <summary>
        /// One shared flag is enough, so a combined mask counts as owned when any of its parts is.
        /// </summary>
        public bool Owns(Overrides mask) => (Own & mask) != 0;

        public T Or<T>(Overrides flag, T value, T otherwise = default) where T : struct => Owns(flag) ? value : otherwise;

        /// <summary>
        /// A property that the source lacks is taken from the value passed in, even when the model
        /// does not own it.
        /// </summary>
        public void Set(PropertyKey key, Overrides mask, ShaderValue value) =>
            Target.Set(key, !Owns(mask) && Source.TryGet(key, out var given) ? given : value);
    }
}
