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
    private float drawnAlpha;
    private Action? drawAgain;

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

    private IEnumerator UpdateFade()
    {
        var halts = Fading.mode is In or Out;
        var (fromAlpha, toAlpha) = Fading.mode is Out or OutContinued ? (0f, Fading.color.A) : (Fading.color.A, 0f);
        bool isOver;
        do
        {
            yield return Wait.EndOfFrame;
            isOver = Time.Now >= endTime;
            Draw(isOver ? toAlpha : float.Lerp(fromAlpha, toAlpha, (Time.Now - startTime) / (endTime - startTime)));
            if (isOver)
                HoldFlag(false);
        }
        while (!(isOver && halts));
    }

    private void Draw(float alpha)
    {
        drawnAlpha = alpha;
        GameLoop.KeepForRedraw(drawAgain ??= () => Cover(drawnAlpha));
        Cover(alpha);
    }

    private void Cover(float alpha)
    {
        if (alpha <= 0)
            return;

        material.Color = Fading.color with { A = alpha };
        Immediate.FullScreen(material);
    }
}
