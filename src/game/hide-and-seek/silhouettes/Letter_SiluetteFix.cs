using Glyphora.Content;

namespace StateMachineActions;

/// <summary>Makes an object's own texture the shape that the silhouette shader fills.</summary>
public sealed class Letter_SiluetteFix : StateAction
{
    public Var<SceneObject?>? sceneObject;

    protected override void OnEnter()
    {
        var material = Target(sceneObject)!.Require<Renderer>().Material;
        material.SetTexture(SilhouetteShader.AlphaMap, material.MainTexture);
        Finish();
    }
}
