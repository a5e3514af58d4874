using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Singletons;

namespace Quil.ToolKit.Effects.PostProcessing.Shadow2D;

/// <summary>
/// Readies the scene's shadow planes after each frame's updates. Normally each plane shows its shadows as a texture; as a
/// filter, the scene is drawn in slices between the planes, and the shadows go straight on the screen in between.
/// </summary>
[BehaviourSingleton(autoCreate: true)]
public sealed partial class Shadow2DManager : BehaviourSingleton<Shadow2DManager>
{
    public const string FilterShaderName = ShaderFolder + "Filter";
    public const string AlphaClearShaderName = ShaderFolder + "AlphaClear";
    public const string PlaneShaderName = ShaderFolder + "Plane";
    public const string CasterShaderName = ShaderFolder + "Caster";

    /// <summary>The thickness of the slab behind a plane in which its camera finds the shadows.</summary>
    public float ShadowSpaceDepth = 0.01f;

    /// <summary>How far a shadow moves per unit of height, when there is no light.</summary>
    public Vector2 ShadowShifting = new(1, 1);

    /// <summary>How many times a shadow halves per unit of height.</summary>
    public float ShadowFading;

    public Transform? LightObject;
    public int ShadowLayers = -1;
    public bool AsFilter;
    public Shader? FilterShader;
    public Shader? AlphaClearShader;
    public Shader? PlaneShader;
    public Shader? CasterShader;

    private const string ShaderFolder = "Quil.ToolKit/Effects.PostProcessing/Shadow2D/";

    private readonly List<Shadow2DPlane> planes = [];
    private readonly List<PlaneSlice> planeSlices = [];
    private Material? alphaClearMaterial;
    private ClearMode clearFlags = ClearMode.SolidColor;
    private float farClipDistance = -1;
    private bool areShadersChecked;
    private bool wasFilter;

    public void AddPlane(Shadow2DPlane plane) => planes.Add(plane);

    public void RemovePlane(Shadow2DPlane plane) => planes.Remove(plane);

    /// <summary>Finds the shaders that were not assigned, once.</summary>
    public void CheckShaders()
    {
        if (areShadersChecked)
            return;

        areShadersChecked = true;
        FilterShader = FilterShader.OrNull() ?? Shader.Find(FilterShaderName);
        AlphaClearShader = AlphaClearShader.OrNull() ?? Shader.Find(AlphaClearShaderName);
        PlaneShader = PlaneShader.OrNull() ?? Shader.Find(PlaneShaderName);
        CasterShader = CasterShader.OrNull() ?? Shader.Find(CasterShaderName);
    }

    /// <summary>Gives the camera back what filtering took from it, and finds the world depths between which it sees.</summary>
    public (float ZMin, float ZMax) UpdateMainCamera(Camera main)
    {
        if (wasFilter)
            (main.ClearMode, main.FarClip) = (clearFlags, farClipDistance);
        else if (AsFilter)
            (clearFlags, farClipDistance) = (main.ClearMode, main.FarClip);

        wasFilter = AsFilter;
        var z = main.Transform.Position.Z;
        return (z + main.NearClip, z + main.FarClip);
    }

    /// <summary>Gives each plane that has a shadow a slice, the farthest first, and counts them.</summary>
    public int RefreshPlanes(float zMin, float zMax)
    {
        planes.Sort(static (a, b) => b.Transform.Position.Z.CompareTo(a.Transform.Position.Z));
        var count = 0;
        foreach (var plane in planes)
        {
            if (!plane.UpdatePlane(this, zMin, zMax))
                continue;

            if (count == planeSlices.Count)
                planeSlices.Add(new());

            planeSlices[count++].Plane = plane;
        }

        for (var i = count; i < planeSlices.Count; i++)
            planeSlices[i].Clear();

        return count;
    }

    /// <summary>Lines the cameras up before the main one: far slice, its shadows, the next slice, and so on.</summary>
    public void UpdateSlices(float zMax, int count, Camera main)
    {
        alphaClearMaterial = alphaClearMaterial.OrNull() ?? new(AlphaClearShader);
        for (var i = 0; i < count; i++)
        {
            var slice = planeSlices[i];
            var zPlane = slice.Plane!.Transform.Position.Z;
            slice.SetupPlaneCamera(AsFilter, main, ShadowLayers, ShadowSpaceDepth, (count - i) / (count + 1f));
            slice.SetupReplacementShader(CasterShader);
            slice.SetupSliceCamera(
                this, main, i == 0 ? clearFlags : ClearMode.Nothing, zPlane, zMax, (count - i + 0.5f) / (count + 1));
            zMax = zPlane;
        }

        if (AsFilter && count > 0)
            (main.ClearMode, main.FarClip) = (ClearMode.Nothing, zMax - main.Transform.Position.Z);
    }

    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } main)
            return;

        CheckShaders();
        var (zMin, zMax) = UpdateMainCamera(main);
        UpdateSlices(zMax, RefreshPlanes(zMin, zMax), main);
    }

    protected override void OnDestroy() => alphaClearMaterial.Dispose();
}
