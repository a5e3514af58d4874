/*
 * Compares the swiper's X with that of the frame before and moves the source's volume up or down
 * by the result. Playback starts with the first moving frame; standing still fades it but does not
 * stop it.
 */
using Quil.Legacy.ToolKit;

namespace Glyphora.MainScreen;

/// <summary>Fades its sound in while the carousel turns, and out while it stands.</summary>
public sealed class RollingPlay : Behaviour
{
    private const float Swell = 0.56f;
    private const float Decay = 0.41f;

    public HScrollProxyWidget swiperObj = null!;

    private AudioSource source = null!;
    private float _lastPos;

    protected override void OnStart() => (source, _lastPos) = (Require<AudioSource>(), swiperObj.Transform.Position.X);

    protected override void OnUpdate()
    {
        var x = swiperObj.Transform.Position.X;
        var isTurning = x != _lastPos;
        if (isTurning && !source.IsPlaying)
            source.Play();

        // A volume of 1 is gained in about 1.8 seconds and lost in about 2.4.
        source.Volume += (isTurning ? Swell : -Decay) * Time.Delta;
        _lastPos = x;
    }
}
