using System.Collections;

namespace Glyphora.UI;

/// <summary>An overlay of the scene that dims or covers it when a messenger event says so.</summary>
public sealed class FadeController : Behaviour
{
    private const float Seconds = 1.5f;
    private const float Dimmed = 0.7f;

    private readonly (FadeTypes Event, Action Listener)[] listeners;

    /// <summary>Its material's colour is that of the overlay.</summary>
    public MeshRenderer currentFader = null!;

    public FadeController() => listeners =
    [
        (FadeTypes.BlackFadeUp, () => StartRoutine(Fade(0, Dimmed))),
        (FadeTypes.BlackFadeDown, () => StartRoutine(Fade(Dimmed, 0))),
        (FadeTypes.TileFadeUp, () => StartRoutine(Fade(0, 1))),
        (FadeTypes.TileFadeDown, () => StartRoutine(Fade(1, 0))),
    ];

    protected override void OnCreate()
    {
        foreach (var (name, listener) in listeners)
            Messenger.Subscribe(name.ToString(), listener);
    }

    protected override void OnDestroy()
    {
        foreach (var (name, listener) in listeners)
            Messenger.Unsubscribe(name.ToString(), listener);
    }

    private IEnumerator Fade(float fromAlpha, float toAlpha)
    {
        var (start, material) = (Time.Now, currentFader.Material);
        while (true)
        {
            var share = MathF.Min((Time.Now - start) / Seconds, 1);
            material.Color = material.Color with { A = float.Lerp(fromAlpha, toAlpha, share) };

            // A clear overlay would still cost a whole screen of blending.
            currentFader.Enabled = material.Color.A > 0;
            if (share >= 1)
                yield break;

            yield return Wait.EndOfFrame;
        }
    }
}
