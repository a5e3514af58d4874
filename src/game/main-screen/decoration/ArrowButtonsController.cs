using Assets.Scripts.Larko;
using Quil.ToolKit.Scenario.Utils;

namespace Glyphora.UI;

/// <summary>Puts an arrow near a side of the screen, and gives its press a motion and a click.</summary>
public sealed class ArrowButtonsController : Behaviour
{
    public bool isRightButton;

    public void SetTransformParams()
    {
        var halfWidth = Camera.Main!.OrthographicSize * Camera.Main.Aspect;
        var x = halfWidth - (halfWidth / 20 + GetBoundsSize.Instance.GetBoundsAll(Transform).Extents.X);
        Transform.LocalPosition = new(isRightButton ? x : -x, 0, -5000);
    }

    public void PlayClickAnim() => Get<ClipPlayer>()?.Play();

    public void ClickSound() => ScenarioUtils.PlaySound(Resources.Load<AudioClip>("Sounds/Click"));

    protected override void OnCreate() => SetTransformParams();

    private void OnMouseDownMT()
    {
        PlayClickAnim();
        ClickSound();
    }
}
