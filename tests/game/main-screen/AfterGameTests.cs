/*
 * Tests what surrounds a game: the promotion prompts, by performing their action alone and reading
 * the event it ends with, and the back key, by typing Escape in a scene that has a
 * UIViewRecognizer.
 */
using Glyphora.Tests.Shell;
using Glyphora.UI;

namespace Glyphora.Tests.MainScreen;

public sealed class AfterGameTests : ShellTest
{
    [GameFact]
    public void TheBannerIsDueAfterEveryThirdGameAndNoRatingIsAskedOffline()
    {
        Enter(GameScenes.Boxes);
        Prefs.SetInt("neededChanceForPromoBanner", 3);
        // With a setting of 3 the third call shows the banner, and the fourth exits again because
        // the count starts over.
        Assert.Equal(["exit", "exit", "acting", "exit"], Enumerable.Range(0, 4).Select(_ => Prompt(UIStates.AdBanner)).ToList());
        Assert.Equal("exit", Prompt(UIStates.RateThisApp));

        string Prompt(UIStates state) => Perform(new UIViewPromoContoller { state = state, exitEvent = "exit" });
    }

    [GameFact]
    public void TheBackKeyOpensOneExitViewOrPressesHomeOnce()
    {
        new SceneObject().With<UIViewRecognizer>(back => back.exitView = Template.Create("exit").Tagged("Exit"));
        PressBackTwice();
        Assert.Equal(-9900, Assert.Single(Scenes.FindAllWithTag("Exit")).Transform.Position.Z);

        var presses = 0;
        // The graph goes back to waiting after a press, so a second message would be counted as
        // well.
        new SceneObject("ButtonHome").WithGraph("home", graph =>
        {
            graph.State("waiting").On("Interface/HOMECkick", "pressed");
            graph.State("pressed").Do(() => presses++).Then("waiting");
        });
        PressBackTwice();
        Assert.Equal(1, presses);

        void PressBackTwice()
        {
            Step(2);
            Hand.Type(Key.Escape);
            Hand.Type(Key.Escape);
        }
    }
}
