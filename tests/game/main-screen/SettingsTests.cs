/*
 * Drives the settings panel of the start screen by taps and keys and checks what it changes: the
 * reading mode in Alphabets.instance, the language in State.currentLangStr and the map behind the
 * panel. A test first sets the device, language or mode it needs and then calls the inherited
 * Open, which enters the scene. After that Press and Type act on objects found by name and let
 * time run, so the results can be read straight away. A path such as lettersButton/chosen names
 * the marker that exists only while that mode is the current one. The last test enters no scene
 * and builds its own small object tree.
 */
using Glyphora.MainScreen;

namespace Glyphora.Tests.MainScreen;

public sealed class SettingsTests : StartScreenTest
{
    [GameFact]
    public void OpeningKeepsTheReadingModeAndHoldsTheMapStill()
    {
        Alphabets.instance.IsOneCharMode = true;
        Open();
        // Kept to be compared by reference at the end: closing the settings without a change of
        // language must leave this same controller, not a rebuilt map.
        var map = Map;
        Press(StartScreen.SettingsButtonName);
        Assert.True(Alphabets.instance.IsOneCharMode);
        Assert.NotNull(Scenes.Find("lettersButton/chosen"));

        // The drag covers 400 units in Y while the panel is open; a target still at 0 shows that
        // the map behind did not take it.
        Hand.Drag(new Vector2(50, 200), new Vector2(50, 600));
        Assert.Equal(0, Map.targetPosition);

        Press("syllablesButton");
        Assert.False(Alphabets.instance.IsOneCharMode);
        Assert.Null(Scenes.Find("lettersButton/chosen"));

        Type(Key.Escape);
        StepSeconds(2);
        Assert.Null(Scenes.FindWithTag("Settings"));
        Assert.Same(map, Map);
        Assert.False(StartScreen.IsBusy);
    }

    [GameFact]
    public void ALanguageWithoutSyllablesHidesTheModeAndRebuildsTheMap()
    {
        Open();
        Press(StartScreen.SettingsButtonName);
        Press("languageButton");
        Press("languages/ES");
        Assert.Null(Scenes.Find("lettersButton"));
        Assert.NotNull(Scenes.Find("current/ES"));
        // The chosen marker is an object of its own, so its height is compared with that of the ES
        // entry to see that it moved there.
        Assert.Equal(Find("languages/ES").Transform.Position.Y, Find("languages/chosen").Transform.Position.Y, 0.1f);

        Press("closeButton");
        // Four seconds leave time for a change of scene, so still being on the start screen shows
        // that this tap led to no game.
        Hand.Tap(Line(1).Icon(3));
        StepSeconds(4);
        Assert.Equal(GameScenes.StartScreen, SceneIndex);
        Assert.Contains('Ñ', Strip);
        Assert.True(Alphabets.instance.IsOneCharMode);
    }

    [GameFact]
    public void ALanguageWithoutSyllablesLeavesTheModeChosenForTheOthers()
    {
        Open();
        Press(StartScreen.SettingsButtonName);
        Press("syllablesButton");
        Press("languageButton");
        Press("languages/TR");
        Press("languages/EN");
        Assert.False(Alphabets.instance.IsOneCharMode);
        Assert.Null(Scenes.Find("lettersButton/chosen"));

        // This time the panel is closed while Turkish is set, so the choice has to outlast the
        // panel and not just a switch within it.
        Press("languages/TR");
        Press("closeButton");
        StepSeconds(2);
        Press(StartScreen.SettingsButtonName);
        Press("languageButton");
        Press("languages/EN");
        Assert.False(Alphabets.instance.IsOneCharMode);
        Assert.Null(Scenes.Find("lettersButton/chosen"));
    }

    [GameFact]
    public void TheDPadChangesTheLanguage()
    {
        Device.IsTelevision = true;
        Open();
        // Five times Right and Enter lead from the map into the settings. The next Enter opens the
        // languages, Left moves off the current one and the last Enter takes its neighbour.
        Type(Key.Right, Key.Right, Key.Right, Key.Right, Key.Right, Key.Enter);
        Type(Key.Enter, Key.Left, Key.Enter);
        Assert.NotEqual("en", State.currentLangStr);
        Assert.Equal(1, Highlighted);
    }

    [GameFact]
    public void TheDPadGoesDownThroughTheReadingModes()
    {
        Device.IsTelevision = true;
        Alphabets.instance.IsOneCharMode = false;
        Open();
        Type(Key.Right, Key.Right, Key.Right, Key.Right, Key.Right, Key.Enter);
        Type(Key.Down, Key.Enter);
        Assert.True(Alphabets.instance.IsOneCharMode);

        // Down and Up cancel out and lead back to the modes, so Right and Enter land on the
        // syllables.
        Type(Key.Down, Key.Up, Key.Right, Key.Enter);
        Assert.False(Alphabets.instance.IsOneCharMode);
    }

    /// <summary>
    /// The keys lead from the map to the menu under test, and none are needed where it is already
    /// up. The first argument only names the menu for the reachability check.
    /// </summary>
    [GameTheory]
    [InlineData("map", "en", new Key[0])]
    [InlineData("settings", "en", new[] { Key.Right, Key.Right, Key.Right, Key.Right, Key.Right, Key.Enter })]
    [InlineData("settings without reading modes", "es", new[] { Key.Right, Key.Right, Key.Right, Key.Right, Key.Right, Key.Enter })]
    [InlineData("languages", "en", new[] { Key.Right, Key.Right, Key.Right, Key.Right, Key.Right, Key.Enter, Key.Enter })]
    [InlineData("gate", "en", new[] { Key.Right, Key.Right, Key.Right, Key.Right, Key.Right, Key.Enter, Key.Down, Key.Down, Key.Enter })]
    [InlineData("reading-mode choice", "de*", new Key[0])]
    [InlineData("exit", "en", new[] { Key.Escape })]
    public void OnATelevisionArrowsReachEveryButton(string menu, string language, Key[] keys)
    {
        Device.IsTelevision = true;
        // A star after the language stands for a first visit: "de*" opens "de" with isFirstVisit
        // true, which brings up the choice of reading mode.
        Open(language.TrimEnd('*'), isFirstVisit: language.EndsWith('*'));
        StepSeconds(1);
        Type(keys);
        StepSeconds(1);
        MenuReach.AssertAllReachable(menu);
    }

    [GameTheory]
    [InlineData("reviewButton")]
    [InlineData("supportButton")]
    [InlineData("devSiteButton")]
    public void LinksWaitBehindTheGate(string button)
    {
        Open();
        Press(StartScreen.SettingsButtonName);
        Press(button);
        Assert.True(State.isShowParentalGate);
        Assert.Empty(OpenedLinks);

        // One Escape takes away the gate alone; the settings beneath it have to stay open.
        Type(Key.Escape);
        StepSeconds(1);
        Assert.False(State.isShowParentalGate);
        Assert.NotNull(Scenes.FindWithTag("Settings"));
    }

    [GameFact]
    public void TheModeIsOfferedOnceAndOnlyWithSyllables()
    {
        const string View = "ChooseModeView(Clone)";
        Open("tr", isFirstVisit: true);
        Assert.Null(Scenes.Find(View));

        // Open would write the ModeChoosed preference again, so the language is set directly and
        // the scene entered anew. The flag is then as the Turkish visit left it, and that visit
        // must not have used up the offer.
        State.currentLangStr = "de";
        Enter(GameScenes.StartScreen);
        Press("lettersButton");
        Press("closeButton");
        Assert.True(Alphabets.instance.IsOneCharMode);
        Assert.False(StartScreen.IsBusy);

        Enter(GameScenes.StartScreen);
        Assert.Null(Scenes.Find(View));
    }

    [GameFact]
    public void OnATelevisionOnePressTakesTheOfferedMode()
    {
        Device.IsTelevision = true;
        Open("de", isFirstVisit: true);
        StepSeconds(1);
        Type(Key.Enter);
        Assert.False(StartScreen.IsBusy);
    }

    /// <summary>
    /// The same way in arrow keys and in pad keys: up to the modes, across, back down and confirm.
    /// </summary>
    [GameTheory]
    [InlineData(Key.Up, Key.Right, Key.Down, Key.Enter)]
    [InlineData(Key.PadUp, Key.PadRight, Key.PadDown, Key.PadConfirm)]
    public void OnATelevisionTheArrowsComeBackFromTheModesToPlay(params Key[] keys)
    {
        Device.IsTelevision = true;
        Open("de", isFirstVisit: true);
        StepSeconds(1);
        Type(keys);
        Assert.False(StartScreen.IsBusy);
    }

    [GameFact]
    public void ObjectsFollowTheLanguageUntilTheyAreDestroyed()
    {
        var root = new SceneObject().With<MeshRenderer>(out var renderer).With<Language_Enabled_Set>().With<Language_AllSetter>();
        SceneObject[] flags = [root.Child("not EN"), root.Child("not RU")];
        root.With<ObjLangSwitcher_Fixed>(switcher => switcher.langObjects = [.. flags]);
        State.currentLangStr = "ru";
        Assert.Equal((true, false, true), (flags[0].ActiveSelf, flags[1].ActiveSelf, renderer.Enabled));

        State.currentLangStr = "fr";
        Assert.False(renderer.Enabled);
        root.Require<Language_AllSetter>().goSup();
        Assert.True(renderer.Enabled);

        // The renderer was switched on just before, so finding it still on after one more change
        // of language shows that the destroyed component no longer reacts.
        root.Require<Language_Enabled_Set>().DestroyNow();
        State.currentLangStr = "it";
        Assert.True(renderer.Enabled);
    }
}
