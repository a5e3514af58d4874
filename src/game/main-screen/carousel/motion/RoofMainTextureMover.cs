/*
 * Turns the swiper's local X into a texture offset each frame, at 1.5 repeats an item. Whole
 * repeats are dropped by the remainder, so X at minus one item width gives 0.5.
 */
using Quil.Legacy.ToolKit;

namespace Glyphora.MainScreen;

/// <summary>Slides the roof's stripes along with the carousel.</summary>
public sealed class RoofMainTextureMover : Behaviour
{
    private const float RepeatsPerItem = 1.5f;

    public HScrollProxyWidget swiperObj = null!;

    private Material _material = null!;
    private float _blockSize;

    protected override void OnStart() => (_material, _blockSize) = (Require<Renderer>().Material, swiperObj.settings.itemWidth);

    protected override void OnUpdate() =>
        _material.MainTextureOffset = new(-RepeatsPerItem * swiperObj.Transform.LocalPosition.X % _blockSize / _blockSize, 0);
}
