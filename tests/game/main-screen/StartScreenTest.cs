/*
 * Adds the shell and main screen modules to those of ShellTest and gives derived tests their
 * helpers, of which Open comes first because the others look for objects in the scene it enters.
 */
using Glyphora.MainScreen;
using Glyphora.Tests.Shell;

namespace Glyphora.Tests.MainScreen;

/// <summary>The real start screen, with empty stages for the games.</summary>
public abstract class StartScreenTest : ShellTest
{
    protected static MainMapCameraMoveController Map => Scenes.FindFirst<MainMapCameraMoveController>()!;

    protected static int Highlighted => Playtest.MapSteps.HighlightedLetter;

    protected static string Strip => string.Concat(Find("Pagination").GetAllInChildren<TextLabel>().Select(label => label.Text));

    protected static SceneObject Find(string name) => Scenes.Find(name) ?? throw new InvalidOperationException($"No {name}.");

    protected static MapLine Line(int letter) => new(Find(SceneBuilder.LineName(letter)).Transform);

    protected override void Register()
    {
        base.Register();
        ShellModule.Register();
        MainScreenModule.Register();
    }

    protected void Open(string language = "en", bool isFirstVisit = false)
    {
        State.currentLangStr = language;
        // The preference holds the opposite of a first visit: true means that the reading mode was
        // already chosen.
        Prefs.SetBool("ModeChoosed", !isFirstVisit);
        Enter(GameScenes.StartScreen);
    }

    protected void Press(string name)
    {
        Hand.Tap(Find(name));
        StepSeconds(1);
    }

    protected void Type(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Hand.Type(key);
            // Time runs after each key, so the next one meets the menu as this one left it.
            StepSeconds(0.6f);
        }
    }

    protected void Rest() => StepUntil(() => !Map.InMotion);
}
