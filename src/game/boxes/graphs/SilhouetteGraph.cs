/*
 * Builds the graph that darkens the character, lets it bounce for each part and finally restores
 * its colours. Darken leads from "Whole" to "Waiting"; PartPlaced and Wake are handled by the
 * graph itself, as "Waiting" has no transitions. The original materials are collected while the
 * graph is written, before darkening replaces them, and are put back at the end of "Waking".
 */
using Glyphora.Content;
using StateMachineActions;

namespace Glyphora.Boxes;

/// <summary>The character's body stands as a silhouette while it gets its parts, and then takes on its colours.</summary>
internal static class SilhouetteGraph
{
    public const string Darken = "Darken";
    public const string PartPlaced = "PartPlaced";
    public const string Wake = "Wake";
    public const float WakingSeconds = 0.7f;

    private static readonly Color Colour = Color.Hex(0x6471ad);

    public static void Write(GraphBuilder graph)
    {
        var visual = graph.Owner.Transform.GetChild(0).SceneObject;
        var pieces = graph.Owner.GetAllInChildren<Renderer>(includeInactive: true)
            .FindAll(piece => !piece.Name.StartsWith(CharacterNames.LoosePart, StringComparison.Ordinal));
        // The first piece lends its material to all the others, so one colour change in "Waking"
        // reaches every piece that still shares it. At least one piece must exist.
        var (looks, swatch) = (pieces.ConvertAll(piece => piece.SharedMaterial), pieces[0]);

        graph.State("Whole").On(Darken, "Darkening");

        graph.State("Darkening")
            .Do(() => visual.Require<ClipPlayer>().Stop())
            .Do(new BOX_SetShader
            {
                sceneObject = swatch.SceneObject, shaderName = SilhouetteShader.Name,
                colorProp = SilhouetteShader.Fill, mainColor = Colour,
            })
            .Do(new Letter_SiluetteFix { sceneObject = swatch.SceneObject })
            .Do(() => pieces.ForEach(piece => piece.SharedMaterial = swatch.Material))
            .Do(() => TellPlacesApart(graph.Owner))
            .Then("Waiting");

        graph.State("Waiting");

        graph.State("Pleased")
            .Do(Act.ScaleTo(new Vector3(1.03f, 0.97f, 1), 0.08f, Ease.Out, visual))
            .After(Act.ScaleTo(Vector3.One, 0.4f, Ease.OutElastic, visual))
            .Then("Waiting");

        // The scale is reset first, since a bounce may have been cut short. The fill's alpha then
        // falls from 1 to 0, and only after that do the looks return, paired with their pieces by
        // position.
        graph.State("Waking")
            .Do(Act.ScaleTo(Vector3.One, 0.2f, target: visual))
            .Do(Act.Tween(WakingSeconds,
                progress => swatch.Material.SetColor(SilhouetteShader.Fill, Colour.WithAlpha(1 - progress))))
            .After(() =>
            {
                foreach (var (piece, look) in pieces.Zip(looks))
                    piece.SharedMaterial = look;
            });

        graph.On(PartPlaced, "Pleased");
        graph.On(Wake, "Waking");
    }

    /// <summary>Places that touch would run into one blot, so they take turns in three tones.</summary>
    private static void TellPlacesApart(SceneObject body)
    {
        var places = body.GetAllInChildren<Renderer>()
            .Where(each => each.Name.EndsWith(Detali_Storing.PlaceSuffix, StringComparison.Ordinal));
        // Places 0, 1 and 2 move 0, 0.22 and 0.44 of the way to the silhouette's colour, and place
        // 3 starts again at 0.
        foreach (var (index, place) in places.Index())
            place.Material.Color = Color.Lerp(place.Material.Color, Colour, index % 3 * 0.22f);
    }
}
