using Carousel;
using Core.MainScreen;
using Glyphora.Actions;
using Glyphora.UI;
using Helpers.RemoteSettingsWrapper;
using Quil.ToolKit.Audio;
using StateMachineActions;

namespace Glyphora.MainScreen;

/// <summary>The two ways from the carousel into a game: by its centre letter, and by a flag.</summary>
internal static class CarouselGraphs
{
    public const string CentreTapped = "UI_SP_TAP_ACTIVE_OBJECT_0";

    private const float HintPatience = 7;

    /// <summary>With flags, the bubble game leads back to them. Without, the games follow one another.</summary>
    public static void Letter(GraphBuilder graph, SceneObject centre, SceneObject zone, GestureHint hint)
    {
        graph.State("Begin")
            .Do(() => hint.WhenIdle(HintPatience, () => hint.Tap(CanStart(centre) ? zone : null)))
            .Then("Waiting");
        Choosing(graph, centre, CentreTapped)
            .Do(() => LetterProgress.IsOneGame = Prefs.GetBool(RemoteSettingsController.FlagsKey))
            .Do(() => GameGlobals.OneGameAndGoHome.Value = LetterProgress.IsOneGame)
            .Do(new FadeEvent { fadeType = FadeTypes.WhiteFadeUp }, Act.Delay(1.2f))
            .After(() => centre.GetInParents<IsCarouselBroken>()!.Enabled = false)
            .Do(new LettersFallbackToParent(), new DestroyContainer(), Act.LoadScene(GameScenes.Bubbles));
    }

    public static void Flag(GraphBuilder graph, SceneObject centre) => Choosing(graph, centre, FlagButton.Tapped)
        .Do(() => GameGlobals.OneGameAndGoHome.Value = true)
        .Do(() => TapReactionService.Bounce(graph.Owner, 0.5f))
        .Do(new FlagsMiniGameStarter());

    private static bool CanStart(SceneObject centre) =>
        !StartScreen.IsBusy && CarouselLogic.FirstOn(centre) is { } item && !CarouselLogic.IsPromo(item.Name);

    /// <summary>Waits for a tap, and gives the state in which the centre letter has been stored as the one to play.</summary>
    private static State Choosing(GraphBuilder graph, SceneObject centre, string tapEvent)
    {
        var key = graph.Var("Letter", "");
        var letter = Var.From(() => CarouselLogic.FirstOn(centre));
        graph.State("Waiting").On(tapEvent, "Tapped");
        graph.State("Tapped").Do(Act.If(() => CanStart(centre), "yes", "no")).On("yes", "Chosen").On("no", "Waiting");
        return graph.State("Chosen")
            .Do(() => Commit(letter.Value!))
            .Do(
                new GetNameStart { sceneObject = letter, storeValue = key },
                new SaveLastPlayableLetter { currentLetter = key },
                new LetterToNumAct { name = key, num = GameGlobals.NeededNumberNow });
    }

    private static void Commit(SceneObject letter)
    {
        GameIconsScript.GameChoosed = true;
        GameGlobals.NeededLetter.Value = null;
        MapLine.Cheer(letter.Transform);
        Audio.PlaySound("Effects/Star");
    }
}
