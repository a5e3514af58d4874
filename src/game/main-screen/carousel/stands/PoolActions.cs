namespace Carousel;

/// <summary>Takes every pooled letter off its stand.</summary>
public sealed class LettersFallbackToParent : StateAction
{
    protected override void OnEnter()
    {
        CarouselLogic.instance.ParkAll();
        Finish();
    }
}

/// <summary>Destroys the pool of letters.</summary>
public sealed class DestroyContainer : StateAction
{
    protected override void OnEnter()
    {
        CarouselLogic.instance.DestroyPool();
        Finish();
    }
}

/// <summary>Destroys the pool of letters when it starts.</summary>
public sealed class DestroyContainerBehavior : Behaviour
{
    protected override void OnStart() => CarouselLogic.instance.DestroyPool();
}
