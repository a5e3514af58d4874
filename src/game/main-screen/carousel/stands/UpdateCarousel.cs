using CrossPromo;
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

    // Unpacks what the items next to the stands would bring, so that turning onto one does not wait for it.
    private IEnumerator<int> ahead = Enumerable.Empty<int>().GetEnumerator();

    protected override void OnStart()
    {
        (_oldpos, _sizeItem) = (swiperLocalPosX, swiperObject.settings.itemWidth);
        StartRoutine(CarouselLogic.instance.FillPool());
        PrepareNeighbours();
    }

    protected override void OnUpdate()
    {
        var position = swiperObject.Transform.LocalPosition.X;
        var steps = StepOf(position) - StepOf(_oldpos);
        _oldpos = position;
        if (steps == 0)
        {
            ahead.MoveNext();
            return;
        }

        for (var way = Math.Sign(steps); steps != 0; steps -= way)
        {
            neededCharacterIndex = CarouselLogic.Wrap(neededCharacterIndex - way);
            var freePlace = way > 0 ? 0 : CarouselLogic.Places - 1;
            CarouselLogic.instance.Shift(way, CarouselLogic.Wrap(neededCharacterIndex - CarouselLogic.CentrePlace + freePlace));
        }

        PrepareNeighbours();
    }

    private void PrepareNeighbours()
    {
        var logic = CarouselLogic.instance;
        ahead.Dispose();
        ahead = PromoInitialize.instance.swiperList.Count == 0 ? Enumerable.Empty<int>().GetEnumerator()
            : logic.Prepare(CarouselLogic.Wrap(neededCharacterIndex - CarouselLogic.CentrePlace - 1))
                .Concat(logic.Prepare(CarouselLogic.Wrap(neededCharacterIndex + CarouselLogic.Places - CarouselLogic.CentrePlace)))
                .GetEnumerator();
    }

    private int StepOf(float position) => (int)Math.Floor((double)position / _sizeItem);
}
