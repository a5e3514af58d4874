using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Effects.PostProcessing.Shadow2D;

/// <summary>Receives shadows at its depth. Its camera draws its casters into a texture, which its quad then shows.</summary>
public sealed partial class Shadow2DPlane : Behaviour, IPreCull, IPostRender
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>When false the shadows are drawn on the screen and read back.</summary>
    public bool UseRenderTexture = true;

    public Color ShadowColor = new(0, 0, 0, 0.5f);

    /// <summary>The texture's longer side at most: in pixels when above 1, else as a share of the screen's.</summary>
    public float MaxResolution = 1;

    /// <summary>Captures the whole screen, not only the part that has shadows.</summary>
    public bool Fullscreen;

    public Shader? CasterShader;

    private readonly HashSet<Shadow2DCaster> casters = [];
    private readonly Vector3[] planeVertices = new Vector3[4];
    private Shadow2DManager? listedWith;
    private Transform? savedParent;
    private int savedSiblingIndex;

    [Obsolete("Use UseRenderTexture instead")]
    public bool use_rt { get => UseRenderTexture; set => UseRenderTexture = value; }

    public Camera Camera { get; private set; } = null!;

    /// <summary>The plane whose object has that name, enabled or not.</summary>
    public static Shadow2DPlane? Find(string name) => Game.Instances.Find(plane => plane.Name == name);

    public void AddCaster(Shadow2DCaster caster) => casters.Add(caster);

    public void RemoveCaster(Shadow2DCaster caster) => casters.Remove(caster);

    /// <summary>Readies this frame's shadows, and says whether there are any.</summary>
    public bool UpdatePlane(Shadow2DManager manager, float zMin, float zMax)
    {
        var main = Camera.Main!;
        var possible = IsShadowPossible(manager, zMin, zMax, main, out var vertexCount, out var screenBounds);
        SetShown(possible);
        if (!possible)
            return false;

        if (vertexCount >= 0)
        {
            var (left, right, bottom, top) = ScreenBoundsToPlanes(main, screenBounds);
            Camera.Projection = Matrix4x4.Ortho(left, right, bottom, top, 0, manager.ShadowSpaceDepth);
        }

        CalculateSizes(main, screenBounds);
        var material = manager.AsFilter ? filterMaterial : texturedMaterial;
        material.Color = ShadowColor;
        planeRenderer!.SharedMaterial = material;
        return true;
    }

    /// <summary>
    /// Finds the pixels that the shadows cover; <paramref name="vertexCount"/> is -1 when the whole screen is taken.
    /// </summary>
    public bool IsShadowPossible(
        Shadow2DManager manager, float zMin, float zMax, Camera main, out int vertexCount, out Rect screenBounds)
    {
        var takesScreen = Fullscreen || manager.AsFilter;
        var toClip = main.Projection * main.WorldToCamera;
        var (zPlane, alpha) = (Transform.Position.Z, CasterAlpha(manager));
        var bounds = default(Bounds);
        var possible = false;
        vertexCount = takesScreen ? -1 : 0;
        foreach (var caster in casters)
            possible |= caster.IsShadowPossible(zMin, zMax, zPlane, alpha, manager, ref bounds, ref vertexCount, toClip);

        screenBounds = takesScreen ? main.PixelRect : ProjectToScreenBounds(main, bounds);
        return possible && screenBounds is { Width: > 0.5f, Height: > 0.5f };
    }

    public void OnPreCull()
    {
        if (Shadow2DManager.Instance is not { } manager)
            return;

        // Detached, the plane stays put even when it hangs below one of its casters.
        (savedParent, savedSiblingIndex) = (Transform.Parent, Transform.SiblingIndex);
        Transform.SetParent(null);
        foreach (var caster in casters)
        {
            if (caster.CanCast)
                caster.ToShadow(Transform.Position.Z, CasterAlpha(manager), manager);
        }

        UpdatePlaneVertices(float.NegativeInfinity);
        Shader.Globals.SetColor(ShaderID.Color, Color.White);
        Shader.Globals.SetTexture(ShaderID.MainTex, Texture2D.White);
        Shader.Globals.SetTexture(ShaderID.AlphaMap, Texture2D.White);
        Shader.Globals.SetTexture(ShaderID.MainTexAlpha, Texture2D.White);
    }

    public void OnPostRender()
    {
        if (Shadow2DManager.Instance is not { } manager)
            return;

        ReadBack();

        // A filter must be laid on exactly once. The quad lies on the seam of two slices, so it stays out of sight.
        if (manager.AsFilter)
            Immediate.FullScreen(filterMaterial);
        else
            UpdatePlaneVertices(0);

        foreach (var caster in casters)
        {
            if (caster.CanCast)
                caster.FromShadow(reset: true);
        }

        if (savedParent.IsAlive())
        {
            Transform.SetParent(savedParent);
            Transform.SiblingIndex = savedSiblingIndex;
        }

        Camera.Viewport = new(0, 0, 1, 1);
        Camera.ResetProjection();
    }

    protected override void OnCreate()
    {
        Game.Instances.Add(this);
        Setup(0, 0);
        SetShown(false);
    }

    protected override void OnEnable() => (listedWith = Shadow2DManager.Instance)?.AddPlane(this);

    protected override void OnDisable()
    {
        listedWith?.RemovePlane(this);
        SetShown(false);
    }

    protected override void OnDestroy()
    {
        Game.Instances.Remove(this);
        Cleanup();
    }

    private float CasterAlpha(Shadow2DManager manager) => manager.AsFilter ? ShadowColor.A : 1;

    private void SetShown(bool shown)
    {
        Camera.OrNull()?.Enabled = shown;
        planeRenderer.OrNull()?.Enabled = shown;
    }

    private static class ShaderID
    {
        public static readonly int Color = ShaderIds.Color;
        public static readonly int MainTex = ShaderIds.MainTexture;
        public static readonly int AlphaMap = Shader.PropertyId("_AlphaMap");
        public static readonly int MainTexAlpha = Shader.PropertyId("_MainTex_Alpha");
    }

    private sealed class State
    {
        public readonly List<Shadow2DPlane> Instances = [];
    }
}
