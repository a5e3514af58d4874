/*
 * Contributes nothing but data to the settings singleton: constants shared by all scenes, and
 * public fields whose defaults hold until a scene sets its own values.
 */
namespace Quil.ToolKit.LegacyDrawing;

// What a scene carries for the tools that prepare its zones. The running game does not read it.
public sealed partial class ContourAnalyzisSettings
{
    /// <summary>
    /// Constants are compiled into the code that uses them, so after a change here any assembly
    /// that refers to them must be rebuilt.
    /// </summary>
    public const float SkinDistancePower = 4;
    public const int SkinSmoothingPasses = 10;
    public const float SkinSmoothingFactor = 0.5f;

    public bool CanBuildDerivatvies;
    public string[] IgnoreTags = ["EXCLUDE_CONTOUR", "EditorOnly", "MainCamera", "GameController"];
    public int IgnoreLayers;
    public bool OverwriteMesh = true;
    public bool OverwriteTexMat = true;
    public bool OverwriteMetadata = true;
    public float DilationRadius = 64;
    public float DashMinSize = 75;
    public float DashScale = 0.0125f;
    public float DashFactor = 0.4f;
    public bool GeneratePoints;
    public float MetadataDistancePoints = 100;
    public int FillingThinningPasses = 2;
    public int SkeletonMaxResolution = 64;
    public float SkeletonCapResolutionFactor = 4;
    public float SkeletonSizeToTextureSize = 0.5f;
    public bool GenerateMetadataViz;
    /// <summary>
    /// Changing this does not by itself switch run-time baking: BakeIsPossible tests the flag of
    /// the same name on the zone's deriv_info, together with BakeDistanceFields.
    /// </summary>
    public bool GenerateDistanceFields = true;
    public float DistanceFieldDownsample = 1;
    public float DownsampleThreshold = 1;
    public Material? FrameMaterial;
    public Material? DerivativeMaterial;
    public float ZoneFadeDurationArrow = 1;
    public Vector4 CameraFitMargins;
    public bool ForceRebuild;
}
