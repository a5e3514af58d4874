namespace Glyphora.Tests;

/// <summary>Small props for tests.</summary>
internal static class TestScenery
{
    /// <summary>A main camera with a listener, under which a world unit is a pixel and the origin the screen's middle.</summary>
    public static Camera PixelCamera() => new SceneObject("Camera").At(0, 0, -100).Tagged(Camera.MainTag).With<AudioListener>()
        .Add<Camera>(camera => camera.OrthographicSize = Display.Height / 2f);

    public static SceneObject Box(string name, float x = 0, float y = 0, float z = 0) =>
        new SceneObject(name).At(x, y, z).With<BoxCollider>(box => box.Size = new(100, 100, 1));

    public static AudioClip Tone(string name = "tone", float seconds = 1, float hertz = 440, float level = 0.5f)
    {
        const int Rate = 22_050;
        var samples = Enumerable.Range(0, (int)(seconds * Rate))
            .Select(i => level * (float)Math.Sin(Math.Tau * hertz * i / Rate));
        return AudioClip.FromSamples(name, [.. samples], Rate);
    }

    /// <summary>Takes its object from x = 0 to x = 100 at an even pace.</summary>
    public static AnimationClip Slide(string name = "slide", float seconds = 1, WrapMode wrapMode = WrapMode.Default) =>
        new ClipBuilder(name, seconds, wrapMode).X((0, 0), (seconds, 100, Ease.Linear)).Build();
}
