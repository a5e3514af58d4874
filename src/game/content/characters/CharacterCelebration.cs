using System.Collections;

namespace Glyphora.Content;

/// <summary>Brings a character to life once it is put together: activate the object, the template's third child.</summary>
public sealed class CharacterCelebration : Behaviour
{
    private const int Cheers = 2;
    private const float FadeSeconds = 0.1f;

    protected override void OnEnable() => StartRoutine(Celebrate(Transform.Parent!.GetChild(0)));

    private static IEnumerator Celebrate(Transform character)
    {
        // The stills of the loose parts would cover the pieces that blink and wag.
        foreach (var renderer in character.GetAllInChildren<Renderer>())
        {
            if (renderer.Name.StartsWith(CharacterNames.LoosePart, StringComparison.Ordinal))
                renderer.SceneObject.SetActive(false);
        }

        var player = character.GetChild(0).SceneObject.Require<ClipPlayer>();

        // The child watches the character that it put together cheer, though no sound may go with it.
        DrawingRate.Watch(Cheers * (FadeSeconds + player.GetClip(CharacterNames.Cheer)?.Length ?? 0));
        for (var i = 0; i < Cheers; i++)
        {
            player.CrossFade(CharacterNames.Cheer, FadeSeconds);
            yield return Wait.Until(() => !player.IsPlayingClip(CharacterNames.Cheer));
        }

        player.CrossFade(CharacterNames.Idle);
    }
}
