/*
 * Photographs the map at two places, the settings while languages are pressed, and the far end of
 * the Russian map.
 */
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Enums;

namespace Glyphora.Playtest;

/// <summary>The letter map, the settings with and without a reading mode, and the longest alphabet.</summary>
public sealed class MapTour : IScreenTour
{
    public void Visit(Session session)
    {
        // Read before the first language is pressed, so that the last step can put it back.
        var language = AppState.instance.currentLang;
        session.ScrollTo(1);
        session.Wait(2);
        session.Picture("map");
        session.ScrollTo(4);
        session.Wait(2);
        session.Picture("map-scrolled");

        session.OpenSettings();
        session.Picture("settings");
        session.Press("languageButton");
        session.Picture("settings-languages");
        session.Press("languages/FR");
        session.Picture("settings-french");
        // Russian is pressed last because the map picture after closing needs it.
        session.Press("languages/RU");
        session.CloseSettings();
        session.ScrollTo(26);
        session.Wait(2);
        session.Picture("map-russian");
        session.ChooseLanguage(language);
    }
}
