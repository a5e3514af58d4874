namespace StateMachineActions;

/// <summary>Gives an object's material another shader and, if the shader takes it, a colour.</summary>
public sealed class BOX_SetShader : StateAction
{
    public Var<SceneObject?>? sceneObject;
    public Var<Color> mainColor = Color.White;
    public Var<string> shaderName = "";
    public Var<string> colorProp = "";

    protected override void OnEnter()
    {
        if (Target(sceneObject)?.Require<Renderer>().Material is { } material)
        {
            material.Shader = Shader.Find(shaderName);
            if (material.HasProperty(colorProp.Value))
                material.Set(colorProp.Value, mainColor.Value);
        }

        Finish();
    }
}
