using Glyphora.MainScreen;

/// <summary>Is seen and touched only in languages with syllables.</summary>
public sealed class Language_Enabled_Set : SyllableBound
{
    protected override void Apply(bool hasSyllables)
    {
        Get<BoxCollider>()?.Enabled = hasSyllables;
        Get<MeshRenderer>()?.Enabled = hasSyllables;
    }
}
