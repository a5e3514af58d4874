namespace Quil.ToolKit.LegacyDrawing;

/// <summary>Everything that was prepared ahead of time for one colouring zone.</summary>
public sealed class ContourDerivativeInfo
{
    public const string CURRENT_VERSION = "2014-02-28";

    /// <summary>Draws the blank zone; its main texture holds the zone's regions. A zone without it is a free canvas.</summary>
    public Material? DstMat;

    public List<Material> DstFrames = [];

    /// <summary>The sides of the region texture, measured in levels of its distance fields.</summary>
    public Vector2 MaskDFSize;

    /// <summary>The marker's colour in reproduction mode.</summary>
    public Color32 MostCommonColor;

    public TextAsset? MetadataFile;

    /// <summary>Names the file of the saved painting.</summary>
    public string SrcPath = "";

    public bool GenerateDistanceFields;
    public int SkeletonMaxResolutionOverride = -1;

    /// <summary>Replaces the settings' density when it is not negative.</summary>
    public float PixelsPerCmOverride = -1;

    /// <summary>The zone shows its source art and cannot be painted.</summary>
    public bool UseSource;

    /// <summary>The zone is painted in its own colour, and never measured, saved or loaded.</summary>
    public bool ReproductionMode;

    public bool initialized;

    // The rest records how the zone was made. The game carries it along and draws nothing from it.
    public string? Version;
    public Mesh? DstMesh;
    public Bounds DstBounds;
    public Vector2 DstPivot;
    public Vector2 DstPivotOffset;
    public Rect DstRect;
    public ContourDrawable? drawable;
    public float DilationRadius;
    public float DashMinSize;
    public float DashScale;
    public float DashFactor;
    public int SkeletonMaxResolution;
    public float SkeletonCapResolutionFactor;
    public float DistanceFieldDownsample;
    public Bounds SrcBounds;
    public Vector2 SrcPivot;
    public AssetWeakref? _SrcMesh;
    public AssetWeakref? _SrcMat;
    public AssetWeakref? _SrcSpriteMesh;
    public TextureAssetInfo? SrcTexInfo;
    public List<TextureAssetInfo> SrcFrameInfos = [];
    public float DilationRadiusTweak = 1;
    public float DashMinSizeTweak = 1;
    public float DashScaleTweak = 1;
    public float DashFactorTweak = 1;
    public float DistanceFieldDownsampleTweak = 1;
    public bool GeneratePoints;
    public bool ForceRebuild;
    public bool UsedSource = true;
    public bool PrevReproductionMode;

    private ContourMetadata? metadata;

    /// <summary>Read from <see cref="MetadataFile"/> on first use. Setting null forgets both; other values are ignored.</summary>
    public ContourMetadata? Metadata
    {
        get => metadata ??= MetadataFile is null ? null : ContourMetadata.FromBytes(MetadataFile.Bytes);
        set
        {
            if (value is null)
                (metadata, MetadataFile) = (null, null);
        }
    }

    public bool DashDependsOnRadius => DashScale / DashScaleTweak >= 1;

    public bool IsInitialized => initialized;

    public Mesh? SrcMesh
    {
        get => (_SrcMesh ??= new()).Asset as Mesh;
        set => (_SrcMesh ??= new()).Asset = value;
    }

    public Material? SrcMat
    {
        get => (_SrcMat ??= new()).Asset as Material;
        set => (_SrcMat ??= new()).Asset = value;
    }

    public Mesh? SrcSpriteMesh
    {
        get => (_SrcSpriteMesh ??= new()).Asset as Mesh;
        set => (_SrcSpriteMesh ??= new()).Asset = value;
    }

    /// <summary>Tells a zone shader whether its mask is a distance field or baked coverage.</summary>
    public static void SetVectorKeyword(Material material, bool enable)
    {
        material.SetKeyword("VECTOR_ON", enable);
        material.SetKeyword("VECTOR_OFF", !enable);
    }

    public int SkeletonMaxResolution_New(ContourAnalyzisSettings settings) =>
        SkeletonMaxResolutionOverride > 0 ? SkeletonMaxResolutionOverride : settings.SkeletonMaxResolution;

    public void SetVectorKeyword(Material material) => SetVectorKeyword(material, GenerateDistanceFields);
}
