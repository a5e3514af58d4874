using Quil.Legacy.ToolKit;

namespace Carousel;

/// <summary>Moves the items one stand over whenever the widget passes a whole item, so that four stands seem endless.</summary>
public sealed class UpdateCarousel : Behaviour
{
    /// <summary>The item, from 1, on the centre place.</summary>
    public int neededCharacterIndex;

    public HScrollProxyWidget swiperObject = null!;

    /// <summary>Where the widget starts.</summary>
    public float swiperLocalPosX;

    private float _sizeItem = 600;
    private float _oldpos;

    protected override void OnStart()
    {
        (_oldpos, _sizeItem) = (swiperLocalPosX, swiperObject.settings.itemWidth);
        StartRoutine(CarouselLogic.instance.FillPool());
    }

    protected override void OnUpdate()
    {
        var position = swiperObject.Transform.LocalPosition.X;
        var steps = StepOf(position) - StepOf(_oldpos);
        _oldpos = position;
        for (var way = Math.Sign(steps); steps != 0; steps -= way)
        {
            neededCharacterIndex = CarouselLogic.Wrap(neededCharacterIndex - way);
            var freePlace = way > 0 ? 0 : CarouselLogic.Places - 1;
            CarouselLogic.instance.Shift(way, CarouselLogic.Wrap(neededCharacterIndex - CarouselLogic.CentrePlace + freePlace));
        }
    }

    private int StepOf(float position) => (int)Math.Floor((double)position / _sizeItem);
}
