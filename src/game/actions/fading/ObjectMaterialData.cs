/// <summary>A material that has been switched to the fading shader, and how it was before.</summary>
public struct ObjectMaterialData
{
    public Material? savedMaterial;
    public Shader? savedShader;
    public Color savedColor = Color.White;

    public ObjectMaterialData(Renderer renderer)
    {
        if (renderer.SharedMaterial is null)
        {
            EngineLog.Warning($"No material on {renderer.Name} renderer!", renderer);
            // Leaves savedMaterial null, which SaveColor and Reset pass over.
            return;
        }

        savedMaterial = renderer.Material;
        // Must be read before the next line replaces it, or Reset would bring back the fading
        // shader.
        savedShader = savedMaterial.Shader;
        savedMaterial.Shader = ShadersKeeper.ShaderTC;
        SaveColor();
    }

    /// <summary>
    /// Also changes what Reset restores: after a call in mid-fade, that is the half-faded colour.
    /// </summary>
    public void SaveColor() => savedColor = savedMaterial?.Color ?? savedColor;

    public readonly void Reset()
    {
        savedMaterial?.Color = savedColor;
        savedMaterial?.Shader = savedShader;
    }
}
