namespace Glyphora.ContentBuilder.Letters;

/// <summary>A letter's face. The eyes blink and glance by a clip of their own, whatever the body is doing.</summary>
internal static class LetterFace
{
    public static void Attach(SceneObject face, bool withCheeks, AnimationClip blink, RigArt art)
    {
        if (withCheeks)
            face.Child("CHEEKS").WithMesh(art["cheeks"]);

        var mouth = face.Child("MOUTH").At(art.PivotOf("smile"));
        mouth.Child("SMILE").WithMesh(art["smile"]);
        mouth.Child("ROUND").WithMesh(art["round-mouth"]).Inactive();

        face.Child("EYES_LAUGHING").At(0, 0, -1).WithMesh(art["laughing-eyes"]).Inactive();
        var gaze = face.Child("EYES").At(0, 0, -1)
            .Child("BLINK").WithMesh(art["whites"])
            .With<ClipPlayer>(player => (player.Clips, player.DefaultClip, player.PlayAtStart) = ([blink], blink, true))
            .Child("GAZE").At(0, 0, -1);

        // Each pupil has a socket of its own, because the games centre it by putting it at zero.
        var pupil = art.PivotOf("pupil");
        foreach (var side in Side.Both)
        {
            gaze.Child($"EYE_{side.Initial}").At(side.Direction * pupil.X, pupil.Y)
                .Child($"PUPIL_{side.Initial}").WithMesh(art["pupil"]);
        }
    }

    /// <summary>Loops of different lengths, so that a row of letters never blinks as one.</summary>
    public static AnimationClip[] Blinks() => [.. Enumerable.Range(0, 7).Select(Blink)];

    private static AnimationClip Blink(int variant)
    {
        var seconds = 5.3f + variant * 0.47f;
        var (first, second) = (0.9f + variant * 3 % 7 * 0.27f, seconds - 1.2f);
        var aside = variant % 2 == 0 ? 9 : -9;
        var clip = new ClipBuilder("BLINK", seconds, WrapMode.Loop).StretchY([(0, 1), .. Shut(first), .. Shut(second)]);
        foreach (var side in Side.Both)
        {
            clip.On($"GAZE/EYE_{side.Initial}")
                .OffsetX((first, 0), (first + 0.15f, aside), (first + 1.1f, aside), (first + 1.3f, 0));
        }

        return clip.Build();

        static ClipKey[] Shut(float at) => [(at, 1), (at + 0.07f, 0.1f), (at + 0.18f, 1)];
    }
}
