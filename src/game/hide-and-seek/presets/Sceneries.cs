/*
 * Paints the backgrounds in front of which the silhouettes stand. Each public method fills an
 * empty object with one habitat, and Presets chooses among them. Most outdoor places start from
 * the same sky, sun, clouds and hills, and then add bands of ground, strips, props and plants
 * through the helpers below. Pieces are layered by depth, where a greater number lies farther
 * back. Nothing is drawn by chance, so a place looks the same whenever it is painted.
 */
namespace Glyphora.MiniGames.HideAndSeek;

/// <summary>The places where characters hide. Each fills the widest window, and is calm where the silhouettes stand.</summary>
internal static class Sceneries
{
    /// <summary>Above the feet of the farthest silhouette.</summary>
    private const float Horizon = 30;

    /// <summary>
    /// The bottom edge of the standard view, as a negative height; its opposite is the top edge.
    /// </summary>
    private const float Floor = -ScreenView.StandardHalfHeight;
    /// <summary>
    /// The distance between the copies of a strip, and a third of the width of a band.
    /// </summary>
    private const float StripWidth = 1400;

    public static void Meadow(SceneObject place) => place.Meadow(Horizon);

    public static void Farm(SceneObject place)
    {
        Outdoors(place);
        // At 9150 the fence lies in front of the barn and the cottage at 9300.
        Strip(place, "fence", Horizon - 70, 9150);
        Props(place, 9300, ("barn", -860, -10, 1.15f), ("cottage", 900, -10, 1));
        Plants(place, ("tree", -1350, 0, 0.9f), ("poplar", -480, 10, 0.6f), ("blossom-tree", 1380, 0, 0.85f));
        Flowers(place, "buttercup", "grass", "daisy", "tulip");
    }

    public static void Forest(SceneObject place)
    {
        Outdoors(place);
        string[] trees = ["fir", "poplar", "fir", "tree"];
        // Thirteen trees run from -1620 to 1620 in steps of 270. Their heights repeat as 60, 38
        // and 16, and their scales run through 0.55, 0.76, 0.69 and 0.62, so that the row does not
        // look regular.
        for (var i = 0; i < 13; i++)
            place.Plant(trees[i % trees.Length], 270 * i - 1620, Horizon + 30 - i % 3 * 22, 0.55f + i * 7 % 4 * 0.07f);

        // These large trees and bushes stand more than 1000 from the middle, while the slots for
        // characters reach 560, so they frame the place without covering anyone.
        Plants(place, ("fir", -1060, -230, 1.35f), ("tree", -1480, -300, 1.4f), ("tree", 1130, -220, 1.3f));
        Plants(place, ("fir", 1540, -330, 1.5f), ("berry-bush", -1230, -430, 1), ("bush", 1300, -450, 1.1f));
        Flowers(place, "mushroom", "grass", "bluebell", "grass");
    }

    public static void Town(SceneObject place)
    {
        // The road reaches higher than the grass elsewhere, since vehicles are low.
        const float Kerb = Horizon + 90;
        Outdoors(place);
        // The road lies at 9400, behind everything that is added after it: houses at 9300,
        // pavement and markings around 9280, lamps at 9270.
        Band(place, Kerb, 0xdcdaec, 0xbab8d6);
        string[] houses = ["flats", "shop", "cottage", "tower", "shop", "flats", "cottage"];
        for (var i = 0; i < 9; i++)
            Props(place, 9300, (houses[i % houses.Length], 400 * i - 1600, Kerb + 50, 0.8f));

        Strip(place, "pavement", Kerb, 9280);
        foreach (var x in (float[])[-1400, -600, 600, 1400])
            Props(place, 9270, ("lamp", x, Kerb + 25, 0.85f));

        Strip(place, "dashes", -330, 9280);
        Strip(place, "verge", Floor + 75, 9280);
        // Nearer than the strips at 9280, so that the grass covers the road's lower end and
        // whatever of the verge reaches below its top.
        Band(place, Floor + 80, 0x8fd97f, 0x7fd170, depth: 9260);
        Flowers(place, "tulip", "grass", "daisy", "pink-flower");
    }

    public static void Lake(SceneObject place)
    {
        Outdoors(place);
        // The water reaches 20 above the horizon line, and the beach at 9350 lies in front of it.
        Band(place, Horizon + 20, 0xa5e6f7, 0x4fbbea);
        Strip(place, "beach", Horizon, 9350);
        Props(place, 9300, ("lighthouse", -820, 80, 0.9f));
        Plants(place, ("tree", -1300, 90, 0.6f), ("poplar", 420, 90, 0.45f), ("blossom-tree", 1250, 90, 0.55f));
        Scatter(place, 20, -680, -90, piece => piece.Bobbing(10), "wave", "wavelet", "lily-pad", "wave");
        Scatter(place, 7, Floor - 80, Floor - 20, piece => piece.Swaying(4), "reeds");
    }

    public static void Sea(SceneObject place)
    {
        place.Sky(Color.Hex(0xaeeff4), Color.Hex(0x4fb6e8));
        // Hangs at the top edge, while the reef and the sand lie at the bottom, the sand in front.
        Strip(place, "surface", -Floor, 9600);
        Strip(place, "reef", Floor, 9600);
        Strip(place, "sand", Floor, 9400);
        Scatter(place, 7, -250, 600, piece => piece.Bobbing(16).With<Drift>(), "shoal", "fish", "turtle");
        Scatter(place, 9, -400, 620, piece => piece.Bobbing(30), "bubbles");
        Scatter(place, 12, Floor + 50, Floor + 110, piece => piece.Swaying(5), "kelp", "coral", "sponges", "kelp", "anemone");
        Scatter(place, 7, Floor + 20, Floor + 45, piece => piece.Scaled(0.8f), "starfish", "shell", "pebbles");
    }

    public static void Sky(SceneObject place)
    {
        place.Sky(Color.Hex(0x86d3ff), Color.Hex(0xe6f8ff));
        place.Clouds(count: 8, lowest: -300);
        // Deeper than both strips of cloud, which therefore cover its foot.
        Props(place, 9700, ("rainbow", 1000, Floor + 90, 1.3f));
        Strip(place, "far-clouds", Floor, 9600);
        Strip(place, "clouds", Floor, 9400);
        Scatter(place, 6, 380, 600, piece => piece.Bobbing(18), "balloon", "birds", "kite", "twinkles");
    }

    public static void Room(SceneObject place)
    {
        // The whole room is one piece of art, and the names looked up below have to exist in it.
        var room = place.Art("hide-and-seek/room").At(0, 0, Scenery.HillsDepth);
        room.Descendant("pendulum").Swaying(12, period: 2);
        room.Descendant("mobile").Swaying(3, period: 5);
        room.Descendant("leaves").Swaying(2, period: 4);
    }

    /// <summary>
    /// Called first by the places that use it; Town and Lake then cover part of the hills' ground
    /// with bands of their own.
    /// </summary>
    private static void Outdoors(SceneObject place)
    {
        place.Sky();
        place.Sun();
        place.Clouds(lowest: Horizon + 400);
        place.Hills(Horizon);
    }

    /// <summary>Covers the ground from a height down.</summary>
    private static void Band(SceneObject place, float top, uint far, uint near, float depth = 9400) => place.Child("Ground")
        .At(0, (top + Floor) / 2, depth).Scaled(3 * StripWidth, top - Floor)
        .WithMesh(Scenery.Gradient(Color.Hex(far), Color.Hex(near)));

    private static void Strip(SceneObject place, string name, float y, float depth)
    {
        // Three copies at -1400, 0 and 1400 make one long strip. Each has a depth of its own, so
        // that where neighbours overlap it is settled which one is in front.
        for (var i = -1; i <= 1; i++)
            place.Art($"swim/strips/{name}").At(i * StripWidth, y, depth + i);
    }

    private static void Props(SceneObject place, float depth, params (string Name, float X, float Y, float Scale)[] props)
    {
        foreach (var (name, x, y, scale) in props)
            place.Art($"swim/props/{name}").At(x, y, depth).Scaled(scale);
    }

    private static void Plants(SceneObject place, params (string Name, float X, float Y, float Scale)[] plants)
    {
        foreach (var (name, x, y, scale) in plants)
            place.Plant(name, x, y, scale);
    }

    private static void Flowers(SceneObject place, params string[] names)
    {
        // For 13 spots the first three lie about 92, 56 and 19 above the floor, and the seventh
        // stands exactly in the middle. The names are used in turn, so one listed twice appears
        // more often.
        foreach (var (index, spot) in Spots(13, Floor + 15, Floor + 110).Index())
            place.Plant(names[index % names.Length], spot.X, spot.Y, 0.9f);
    }

    private static void Scatter(
        SceneObject place, int count, float low, float high, Action<SceneObject> animate, params string[] names)
    {
        // Depth grows with height, from 9200 at -400 to 9325 at 600, so a lower piece covers a
        // higher one behind it.
        foreach (var (index, spot) in Spots(count, low, high).Index())
            animate(place.Art($"swim/props/{names[index % names.Length]}").At(spot.X, spot.Y, 9250 + spot.Y / 8));
    }

    /// <summary>Evenly across the widest window, at heights that look random but leave no clumps.</summary>
    private static IEnumerable<Vector2> Spots(int count, float low, float high) =>
        Enumerable.Range(0, count).Select(i => new Vector2(
            ScreenView.WidestHalfWidth * ((2f * i + 1) / count - 1), float.Lerp(low, high, (count * 0.37f + i * 0.618f) % 1)));
}
