using System.Collections;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Engine;
using static Quil.ToolKit.Enums.VornAppFadingMode;

namespace Quil.ToolKit.Utilities.Gui.Effects;

/// <summary>Lays a fading colour over everything at the end of each frame.</summary>
public sealed class VrnScreenFader : Behaviour
{
    private Material material = null!;
    private Routine? fade;
    private float startTime;
    private float endTime;
    private bool holdsFlag;
    private Action? drawCover;

    /// <summary>The parameters of the latest fade.</summary>
    public FadingParams Fading { get; private set; } = new();

    /// <summary>Replaces the running fade at once.</summary>
    public void Fade(FadingParams parameters)
    {
        StopRoutine(fade);
        Fading = parameters.ShallowCopy();
        HoldFlag(Fading.isAutoSetUIViewMode);
        startTime = Time.Now;
        endTime = startTime + Fading.duration;
        fade = StartRoutine(UpdateFade());
    }

    internal static void MarkFading(bool isFading)
    {
        if (AppState.instance.OrNull() is { uiViewMode: var views } state)
            state.uiViewMode = isFading ? views | VornAppUIViewMode.FadingView : views & ~VornAppUIViewMode.FadingView;
    }

    protected override void OnCreate() => material = new(BuiltInShaders.Sprite) { MainTexture = Texture2D.White };

    protected override void OnDisable()
    {
        StopRoutine(fade);
        HoldFlag(false);
    }

    protected override void OnDestroy() => material.Dispose();

    /// <summary>Sets the fading flag, or clears it if this fader was the one to set it.</summary>
    private void HoldFlag(bool hold)
    {
        var touchesFlag = hold || holdsFlag;
        holdsFlag = hold;
        if (touchesFlag)
            MarkFading(hold);
    }

    /// <summary>Covers each frame up to the first that is drawn at the fade's end or after it, or every frame after that too.</summary>
    private IEnumerator UpdateFade()
    {
        var halts = Fading.mode is In or Out;
        while (true)
        {
            GameLoop.DrawOverFrame(this, drawCover ??= Cover);
            yield return Wait.EndOfFrame;
            if (Time.Now < endTime)
                continue;

            HoldFlag(false);
            if (halts)
                yield break;
        }
    }

    /// <summary>As the frame's own time has it, which a redraw of the frame keeps.</summary>
    private void Cover()
    {
        var (fromAlpha, toAlpha) = Fading.mode is Out or OutContinued ? (0f, Fading.color.A) : (Fading.color.A, 0f);
        var alpha = Time.Now >= endTime ? toAlpha : float.Lerp(fromAlpha, toAlpha, (Time.Now - startTime) / (endTime - startTime));
        if (alpha <= 0)
            return;

        material.Color = Fading.color with { A = alpha };
        Immediate.FullScreen(material);
    }
}
