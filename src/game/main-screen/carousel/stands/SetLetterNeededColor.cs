using Carousel;
using KTools.Scripts.Services;

namespace Glyphora.MainScreen;

/// <summary>Makes a letter that the child has not coloured yet look like a silhouette.</summary>
public sealed class SetLetterNeededColor : Behaviour
{
    /// <summary>The preference that shows everything in colour, for filming the game.</summary>
    public const string FilmKey = "isMetaVideoBuild";

    public Color silhouetteColor = new(0.364f, 0.454f, 0.67f, 0.65f);

    protected override void OnStart()
    {
        if (Prefs.GetInt(FilmKey) == 1)
            return;

        if (LetterObjects.BodyHolder(SceneObject)?.FindDescendant(LetterObjects.PlainBody) is not { } body)
        {
            KLogger.Print("Carousel", "Where is letter?");
            return;
        }

        foreach (var material in CarouselLogic.FirstOn(body)?.Get<Renderer>()?.Materials ?? [])
            material?.Color = silhouetteColor;
    }
}
