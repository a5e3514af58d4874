using Glyphora.MiniGames.SwimCatch;

namespace Glyphora.Content;

/// <summary>The game components of every character. The content builder puts them on; each game adds its own here.</summary>
public static class CharacterOutfit
{
    private const float ColliderDepth = 100;

    /// <param name="character">The template's first child, with the art centred on it.</param>
    /// <param name="name">As in the lessons: "KOSHKA".</param>
    public static void PutOn(SceneObject character, string name, CharacterTraits traits, Vector2 size)
    {
        SwimOutfit.PutOn(character, name, traits, size);
        character.With<BoxCollider>(box => (box.Size, box.IsTrigger) = (new Vector3(size.X, size.Y, ColliderDepth), true));
        character.With<StateMachine>(machine => machine.Enabled = false);
    }
}
