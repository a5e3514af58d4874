using Glyphora.Core;
using Glyphora.UI;

namespace Glyphora.Ending;

/// <summary>How every graph-driven game ends: fireworks, the prompts for parents, a fade, and the next scene.</summary>
public static class GameEnding
{
    /// <summary>The cover is complete, and not yet gone.</summary>
    private const float FadeSeconds = 1.15f;

    /// <summary>Adds a state of the given name, and all the states that follow it.</summary>
    /// <param name="nextScene">Follows when the games run in sequence.</param>
    /// <param name="isLastGame">In a sequence, the next game is played with the next letter.</param>
    /// <param name="withFireworks">False for a game that has had a celebration of its own.</param>
    /// <param name="fireworksBehind">A depth behind which the fireworks stay, so as not to cover who cheers in front.</param>
    public static void Ending(this GraphBuilder graph, string name, int nextScene, bool isLastGame = false,
        bool withFireworks = true, float? fireworksBehind = null)
    {
        var celebration = graph.State(name).Then("Ending/Prompt");
        if (withFireworks)
            celebration.Do(() => Fireworks.Launch(fireworksBehind)).Do(Act.Delay(Fireworks.Seconds));

        graph.State("Ending/Prompt")
            .Do(new UIViewPromoContoller { state = UIStates.RateThisApp, exitEvent = "No prompt" })
            .On("No prompt", "Ending/Decide").On(GraphEvents.RateAppClosed, "Ending/Decide");
        graph.State("Ending/Decide")
            .Do(new IsNextGameOrExit { nextGameEvent = "Next", exitGameEvent = "Exit", isLastGame = isLastGame })
            .On("Next", "Ending/Next").On("Exit", "Ending/Exit");
        FadeTo(graph.State("Ending/Next"), nextScene);
        FadeTo(graph.State("Ending/Exit"), GameScenes.StartScreen);
    }

    private static void FadeTo(State state, int scene) =>
        state.Do(new FadeEvent { fadeType = FadeTypes.WhiteFadeUp }, Act.Delay(FadeSeconds)).After(Act.LoadScene(scene));
}
