/*
 * Changes the material in one step on entry and finishes in the same call, even when there is no
 * target. Values go through Set, which checks that the shader has the property and otherwise skips
 * it, logging a message if one was given.
 */
using Glyphora.Boxes;

namespace StateMachineActions;

/// <summary>Gives an object's material an outline shader, and sets those of its values that the shader has.</summary>
public sealed class BOX_SetOutlineShader : StateAction
{
    public Var<SceneObject?>? sceneObject;
    public Var<float> outlineSize = 0;
    public Var<float> mainTexInfluence = 0;
    public Var<Color> outlineColor = new();
    public Var<Color> mainOutlineColor = new();
    public Var<string> shaderName = "";
    public Var<string> colorProp = "";
    public Var<string> mainColorProp = "";
    public Var<string> sizeProp = "";

    protected override void OnEnter()
    {
        if (Target(sceneObject)?.Require<Renderer>().Material is { } material)
        {
            // The shader has to be in place before the values, because HasProperty is meant to ask
            // about the new one.
            material.Shader = Shader.Find(shaderName);
            Set(material, sizeProp, outlineSize.Value, $"hasn't size Prop  {sizeProp.Value}");
            Set(material, mainColorProp, mainOutlineColor.Value, "Hasn't mainColorProp");
            Set(material, colorProp, outlineColor.Value, $"hasn't color Prop  {colorProp.Value}");
            // These last three pass no complaint, so a shader without them is passed over
            // silently.
            Set(material, BoxesShaders.TextureInfluence, mainTexInfluence.Value);
            Set(material, "_Sharpness", 1);
            Set(material, "_AlphaMin", 0.8f);
        }

        Finish();
    }

    private static void Set(Material material, string property, ShaderValue value, string? complaint = null)
    {
        if (material.HasProperty(property))
            material.Set(property, value);
        else if (complaint is not null)
            EngineLog.Info(complaint);
    }
}
