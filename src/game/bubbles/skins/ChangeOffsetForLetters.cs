using Glyphora;
using Glyphora.Bubbles;

namespace Assets.Scripts.Larko;

/// <summary>Corrects the place and size of those letters that would not sit well in a skin.</summary>
public sealed class ChangeOffsetForLetters : StateAction
{
    private static readonly Vector3 IntoTriangle = new(0, -100);

    /// <summary>In a jelly only the white letter is corrected.</summary>
    public Var<bool> isJelly = true;

    /// <summary>Is named after the letter.</summary>
    public Var<SceneObject?> whiteLetter = new();
    public Var<SceneObject?> letter = new();

    /// <summary>The name of the jelly's skin.</summary>
    public Var<string> jellyType = "";

    /// <summary>A scale of zero leaves the scale as it is.</summary>
    public static void ChangeParams(SceneObject? corrected, Vector3 offset, Vector3 scale)
    {
        corrected?.Transform.LocalPosition += offset;
        if (scale != Vector3.Zero)
            corrected?.Transform.LocalScale = scale;
    }

    protected override void OnEnter()
    {
        var key = LetterObjects.WithoutClone(Target(whiteLetter)?.Name ?? "");
        var (coloured, white) = isJelly
            ? (default, LetterFit.InJelly.GetValueOrDefault(key))
            : LetterFit.Elsewhere.GetValueOrDefault(key);
        var drop = isJelly && jellyType.Value.Contains("TREUG") ? IntoTriangle : default;
        ChangeParams(Target(letter), coloured.Offset + drop, coloured.Scale);
        ChangeParams(Target(whiteLetter), white.Offset + drop, white.Scale);
        Finish();
    }
}
