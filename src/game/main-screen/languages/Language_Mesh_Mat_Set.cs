using Glyphora.MainScreen;

/// <summary>Wears one mesh and material in languages with syllables, and another pair in the rest.</summary>
public sealed class Language_Mesh_Mat_Set : SyllableBound
{
    public Material? supMat;
    public Material? unsupMat;
    public Mesh? supMesh;
    public Mesh? unsupMesh;

    protected override void Apply(bool hasSyllables)
    {
        Get<MeshRenderer>()?.SharedMaterial = hasSyllables ? supMat : unsupMat;
        Get<MeshFilter>()?.SharedMesh = hasSyllables ? supMesh : unsupMesh;
    }
}
