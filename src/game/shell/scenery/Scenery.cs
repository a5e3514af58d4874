namespace Glyphora;

/// <summary>The outdoor scenery that screens share. It lies behind <see cref="NearestDepth"/>, and fills any window.</summary>
public static class Scenery
{
    public const float SkyDepth = 9900;
    public const float HillsDepth = 9500;
    public const float NearestDepth = 9000;

    public static readonly Color Zenith = Color.Hex(0x9fe0ff);
    public static readonly Color Horizon = Color.Hex(0xd9f3ff);

    private static readonly string[] CloudShapes = ["scenery/clouds/large", "scenery/clouds/long", "scenery/clouds/small"];

    /// <summary>Each plant with its place, below the horizon, and its size. The middle is left free for the game.</summary>
    private static readonly (string Art, float X, float Y, float Scale)[] MeadowPlants =
    [
        ("poplar", -1480, -40, 0.8f), ("tree", -1190, -110, 1), ("fir", -905, -50, 0.55f), ("bush", -1010, -200, 0.8f),
        ("blossom-tree", 1130, -130, 0.95f), ("poplar", 890, -60, 0.55f), ("fir", 1470, -70, 0.85f),
        ("berry-bush", 1400, -260, 0.9f), ("bush", -1530, -310, 1), ("daisy", -880, -470, 1), ("tulip", -1130, -400, 0.95f),
        ("bluebell", -1380, -560, 1.1f), ("buttercup", -660, -600, 0.9f), ("grass", -990, -610, 1), ("grass", -480, -330, 0.7f),
        ("mushroom", -1240, -290, 0.7f), ("pink-flower", 900, -450, 1), ("daisy", 1180, -570, 1.1f),
        ("tulip", 700, -610, 0.9f), ("buttercup", 1480, -480, 1), ("grass", 1040, -340, 0.8f), ("grass", 420, -520, 0.9f),
        ("grass", -120, -630, 0.9f), ("grass", 1570, -620, 1),
    ];

    /// <summary>For a screen that keeps scenery in a bundle.</summary>
    public static void AllowInBundles()
    {
        BundleTypes.Allow<AmbientMotion>();
        BundleTypes.Allow<Drift>();
        BundleTypes.Allow<ScreenAnchor>();
        BundleTypes.Allow<ScreenCover>();
    }

    /// <summary>A unit square that shades from one colour at the top to another at the bottom.</summary>
    public static Mesh Gradient(Color top, Color bottom)
    {
        var mesh = new MeshBuilder();
        mesh.AddQuad(
            mesh.AddVertex(new(-0.5f, -0.5f, 0), bottom), mesh.AddVertex(new(-0.5f, 0.5f, 0), top),
            mesh.AddVertex(new(0.5f, 0.5f, 0), top), mesh.AddVertex(new(0.5f, -0.5f, 0), bottom));
        return mesh.MoveTo(new Mesh());
    }

    extension(SceneObject parent)
    {
        /// <summary>Sky, sun, clouds, hills and plants. The grass begins at <paramref name="horizon"/>, at most 200.</summary>
        public SceneObject Meadow(float horizon = -120)
        {
            var meadow = parent.Child("Meadow");
            meadow.Sky();
            meadow.Sun();
            meadow.Clouds(lowest: horizon + 380);
            meadow.Hills(horizon);
            foreach (var (art, x, y, scale) in MeadowPlants)
                meadow.Plant(art, x, horizon + y, scale);

            return meadow;
        }

        public SceneObject Sky(Color? top = null, Color? bottom = null) => parent.Child("Sky").At(0, 0, SkyDepth)
            .WithMesh(Gradient(top ?? Zenith, bottom ?? Horizon))
            .CoveringScreen(1, 1, keepsShape: false);

        /// <summary>A smiling sun near the top right corner, or near the left one for a side of -1.</summary>
        public SceneObject Sun(float side = 1)
        {
            var sun = parent.Art("scenery/sun").At(0, 0, SkyDepth - 50).Anchored(side, 1, -side * 400, -270);
            sun.Descendant("rays").With<AmbientMotion>(sway => (sway.Spin, sway.Breath) = (-3, 0.03f));
            sun.Descendant("face").Swaying(4, period: 6);
            return sun;
        }

        /// <summary>Drifting clouds, spread over the widest window between two heights.</summary>
        public SceneObject Clouds(int count = 6, float lowest = 260, float highest = 620)
        {
            var clouds = parent.Child("Clouds").At(0, 0, SkyDepth - 100);
            for (var i = 0; i < count; i++)
            {
                // Steps of the golden ratio scatter the heights evenly, and alike on every visit.
                var height = (0.85f + i * 0.618f) % 1;
                var cloud = clouds.Art(CloudShapes[i % CloudShapes.Length]).Scaled(0.7f + 0.35f * height)
                    .With<Drift>(out var drift, drift => drift.Speed = 9 + 12 * height);
                cloud.At(drift.Reach * ((2 * i + 1.1f) / count - 1), float.Lerp(lowest, highest, height), -10 * height);
            }

            return clouds;
        }

        /// <summary>Rolling grass from about a height down to 1000 below it, with far hills rising 200 above it.</summary>
        public SceneObject Hills(float horizon = -120) => parent.Art("scenery/hills").At(0, horizon, HillsDepth);

        /// <summary>A picture of "scenery/plants", rooted at a point and swaying. Lower ones stand in front.</summary>
        public SceneObject Plant(string name, float x, float y, float scale = 1)
        {
            var plant = parent.Art($"scenery/plants/{name}").At(x, y, NearestDepth + 200 + y / 8).Scaled(scale);
            var size = plant.Require<MeshFilter>().SharedMesh!.Bounds.Size;
            return size.Y > 300 || size.X > 200 ? plant.Swaying(1, period: 5) : plant.Swaying(5, period: 3.2f);
        }

        /// <summary>Makes the object lean to and fro about its origin.</summary>
        public SceneObject Swaying(float degrees, float period = 4) =>
            parent.With<AmbientMotion>(sway => (sway.Degrees, sway.Period) = (degrees, period));

        /// <summary>Makes the object float up and down.</summary>
        public SceneObject Bobbing(float height, float period = 4) =>
            parent.With<AmbientMotion>(sway => (sway.Bob, sway.Period) = (height, period));
    }
}
