using System.Collections;
using Glyphora;
using Glyphora.Bubbles;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Scenario.Utils;

namespace QuilMosslings.MiniGames.BubbleGame;

/// <summary>Grows the current letter, says it, shrinks it away and destroys its own object.</summary>
public sealed class ShowLetterOnStart : Behaviour
{
    public float maxSize = 1;

    /// <summary>The change of scale in a second.</summary>
    public float growFactor = 2;

    /// <summary>The pause before it grows, and before it shrinks.</summary>
    public float waitTime = 1.5f;

    protected override void OnStart()
    {
        Name = LetterProgress.CurrentLetter;
        BubbleParts.CopySkin(Name, Transform)?.At(0, 0, -9000).Scaled(1).Transform.GetChild(1).SceneObject.SetActive(false);
        StartRoutine(Show());
    }

    // Grows and shrinks by the time that passes and stops exactly at its size, and at nothing: frames come unevenly where
    // drawing leaves some out, and a last step past the size left the letter larger by a different share at each start. An
    // object that starts at its full size or beyond stays so until it shrinks.
    private IEnumerator Show()
    {
        yield return Wait.Seconds(waitTime);
        while (Transform.LocalScale.X < maxSize)
        {
            Transform.LocalScale = Vector3.One * MathF.Min(Transform.LocalScale.X + (Time.Delta * growFactor), maxSize);
            yield return null;
        }

        ScenarioUtils.PlaySound($"Letters/{AppState.instance.currentLangStr}/{Name}");
        yield return Wait.Seconds(waitTime);
        while (Transform.LocalScale.X > 0)
        {
            Transform.LocalScale = Vector3.One * MathF.Max(Transform.LocalScale.X - (Time.Delta * growFactor), 0);
            yield return null;
        }

        SceneObject.Destroy();
    }
}
