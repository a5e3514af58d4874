using Glyphora;

namespace Assets.Scripts.Larko;

/// <summary>Records that a letter has been coloured in the current language.</summary>
public sealed class SaveIsDrawedParam : StateAction
{
    public Var<SceneObject?>? letterGo;

    protected override void OnEnter()
    {
        if (Target(letterGo) is { } letter)
            LetterProgress.MarkColoured(LetterObjects.WithoutClone(letter.Name));

        Finish();
    }
}
