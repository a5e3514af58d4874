using CrossPromo;
using Glyphora;
using KTools.Scripts.Services;
using Quil.Legacy.ToolKit;
using Quil.ToolKit.ApplicationState;

namespace Carousel;

/// <summary>Fills the stands around the letter played last, ties them to the widget, and removes itself.</summary>
public sealed class InitializeCarousel : Behaviour
{
    public HScrollProxyWidget swiperObject = null!;

    /// <summary>Holds the templates of the nameplates and of a promotion slot.</summary>
    public SceneObject containerWithObjects = null!;

    public ClipPlayer[] animMovers = [];
    public bool[] invertAnimMovers = [];

    /// <summary>The item, from 1, to start on when no letter is stored.</summary>
    public int neededCharacterIndex = 1;

    protected override void OnStart()
    {
        ScenarioExtentions.SetScenarVariable("{Lang}", AppState.instance.currentLangStr);
        var carousel = CarouselLogic.instance;
        carousel.Init(SceneObject, containerWithObjects);

        var stored = PromoInitialize.instance.swiperList.IndexOf(Prefs.GetString(LetterProgress.CurrentLetterKey));
        var centre = stored >= 0 ? stored + 1 : neededCharacterIndex;
        for (var place = 0; place < CarouselLogic.Places; place++)
        {
            var item = CarouselLogic.Wrap(centre - CarouselLogic.CentrePlace + place);
            carousel.InstantiateCharacter(item, carousel.characterControls[place], carousel.nameplateControls[place]);
        }

        SceneObject.With<UpdateCarousel>(update => (update.neededCharacterIndex, update.swiperObject) = (centre, swiperObject));
        foreach (var (index, player) in animMovers.Index())
        {
            player.SceneObject.With<CarouselAnimMover>(mover => (mover.swiperObj, mover.animName, mover.invertAnim) =
                (swiperObject, player.DefaultClip!.Name, invertAnimMovers.ElementAtOrDefault(index)));
        }

        Destroy();
    }
}
