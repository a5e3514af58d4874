/*
 * Keeps a ready copy of each letter, so that a stand can take one without unpacking it. FillPool
 * is a coroutine that adds letters one by one to an inactive store far from the scene;
 * CreatePlayableCharacter takes them from it, and Clear parks them again.
 */
using System.Collections;
using Assets.Scripts.Larko;
using Glyphora.Core;
using Glyphora.MainScreen;

namespace Carousel;

public sealed partial class CarouselLogic
{
    private const float SecondsPerPooledLetter = 0.25f;

    public List<SceneObject> charactersObjectPool = [];
    public SceneObject? letterPoolObjContainer;

    /// <summary>Copies the alphabet letter by letter, while the child already turns the carousel.</summary>
    public IEnumerator FillPool()
    {
        var container = letterPoolObjContainer = new SceneObject("LetterObjPoolContainer").At(5000, 5000, 5000);
        var alphabet = Alphabets.instance.GetAlphabetByLang();
        if (charactersObjectPool.Count == alphabet.Count)
            yield break;

        charactersObjectPool.ForEach(letter => letter.Destroy());
        charactersObjectPool.Clear();

        // The letters to come are unpacked a little each frame of the waits, so that the frame that copies one is short.
        var bundle = AssetBundleContainer.Instance.LetterBundle;
        // The first letter is copied before any wait, so unpacking ahead starts with the second.
        using var ahead = alphabet.Skip(1).SelectMany(key => bundle?.Prepare(key) ?? []).GetEnumerator();
        // Destroying the container, as DestroyPool does, ends the filling before the next copy.
        foreach (var key in alphabet.TakeWhile(_ => !container.IsDestroyed))
        {
            var letter = SceneBuilder.Copy(key, AssetBundleType.Letters);
            Park(letter);
            charactersObjectPool.Add(letter.With<IsLetterDrawed>().With<SetLetterNeededColor>());
            foreach (var part in letter.GetAllInChildren<Component>(includeInactive: true))
            {
                // Pooled letters lose their graphs and colliders for good; a letter copied outside
                // the pool has its figure's switched off.
                if (part is StateMachine or BoxCollider)
                    part.Destroy();
            }

            // At this pace 30 letters take about 7.5 seconds.
            yield return Wait.Seconds(SecondsPerPooledLetter, () => _ = !container.IsDestroyed && ahead.MoveNext());
        }
    }

    public void ParkAll() => charactersObjectPool.ForEach(Park);

    public void DestroyPool()
    {
        letterPoolObjContainer?.Destroy();
        letterPoolObjContainer = null;
        charactersObjectPool.Clear();
    }

    private void Park(SceneObject letter)
    {
        letter.Transform.SetParent(letterPoolObjContainer?.Transform, keepWorld: false);
        letter.SetActive(false);
    }
}
