using System.Collections;
using Glyphora.Core;

namespace Glyphora;

/// <summary>A letter that only performs: it goes through its moves, round and round.</summary>
public sealed class LetterShow : Behaviour
{
    /// <summary>From a letter's middle down to its soles.</summary>
    public const float Legs = 570;

    public string[] Moves = [];

    /// <summary>Puts a letter on a point of the ground.</summary>
    public static SceneObject Stand(SceneObject parent, string key, Vector3 ground, float scale, params string[] moves)
    {
        var letter = parent.Child(AssetBundleContainer.Instance.LoadSceneObjectFromBundle(key, AssetBundleType.Letters)!);
        letter.GetAllInChildren<Collider>().ForEach(static collider => collider.Enabled = false);
        return letter.At(ground + new Vector3(0, Legs * scale, 0)).Scaled(scale).With<LetterShow>(show => show.Moves = moves);
    }

    protected override void OnStart() => StartRoutine(Perform(Transform.GetChild(0).SceneObject.Require<ClipPlayer>()));

    private IEnumerator Perform(ClipPlayer figure)
    {
        for (var turn = 0; ; turn++)
        {
            var move = Moves[turn % Moves.Length];
            figure.Play(move);
            yield return Wait.Seconds(figure.GetClip(move)!.Length);
        }
    }
}
