/*
 * Takes the remainder of the swiper's local X within one item width as a share of the clip, sets
 * the clip's time from it and samples once a frame; the clip is switched off again after each
 * sample.
 */
using Quil.Legacy.ToolKit;

namespace Carousel;

/// <summary>Poses a clip by the widget's position: one item of scrolling runs it once.</summary>
public sealed class CarouselAnimMover : Behaviour
{
    public const string DefaultClip = "KARUSEL";

    public HScrollProxyWidget swiperObj = null!;
    public string animName = DefaultClip;
    public bool invertAnim;

    private float _offsetBetweenSpawnPoints;
    private ClipPlayer _anim = null!;
    private ClipState _state = null!;

    protected override void OnStart()
    {
        _offsetBetweenSpawnPoints = swiperObj.settings.itemWidth;
        _anim = Require<ClipPlayer>();
        _state = _anim[animName]!;
    }

    protected override void OnUpdate()
    {
        // The remainder keeps its sign in C#, so X at -0.25 of a width gives -0.25, and adding 1
        // poses the clip at 0.75.
        var share = swiperObj.Transform.LocalPosition.X % _offsetBetweenSpawnPoints / _offsetBetweenSpawnPoints;
        var time = _state.Length * (share < 0 ? share + 1 : share);
        (_state.Time, _state.Enabled) = (invertAnim ? -time : time, true);
        _anim.Sample();
        _state.Enabled = false;
    }
}
