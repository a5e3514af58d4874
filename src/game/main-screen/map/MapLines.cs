using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.StandardMenus.Shared;

namespace Glyphora.MainScreen;

/// <summary>
/// The templates of the map's lines: six landscapes, each with the letter's plate and the five icons standing in it.
/// </summary>
internal static class MapLines
{
    public const float Height = 400;

    // The landscapes have a raft, a wagon or a sledge drawn at each of these places.
    private const float PlateX = -860;
    private const float FirstIconX = -480;
    private const float IconStep = 330;

    private const float IconLoopSeconds = 1.6f;

    private static readonly string[] Landscapes = ["meadow", "sea", "sky", "desert", "night", "snow"];

    /// <summary>In the order of the games' scenes: the name of the art, and how the picture acts its game out.</summary>
    private static readonly (string Art, Action<ClipBuilder> Motion)[] Games =
    [
        ("bubbles", clip => clip
            .On("big").Squash((0, 1), (0.3f, 0.9f), (0.6f, 1.1f), (0.9f, 0.93f), (1.2f, 1.05f), (1.6f, 1))
            .On("small").Wave(ClipChannel.OffsetY, 12, cycles: 2)
            .On("tiny").Wave(ClipChannel.OffsetY, -12, cycles: 2)
            .On("paint").Wave(ClipChannel.StretchX, 0.1f, cycles: 3)
            .On("brush").Wave(ClipChannel.TurnZ, 16, cycles: 3)),
        ("platform", clip => clip
            .On("hopper").OffsetX((0, 0), (0.3f, -32), (0.85f, 76), (1.1f, 76), (1.6f, 0))
            .OffsetY((0, 0), (0.3f, -28, Ease.In), (0.6f, 44, Ease.Out), (0.85f, 8, Ease.In), (1.1f, 8), (1.35f, 36), (1.6f, 0))
            .On("star").Turn((0, 0), (0.7f, 0), (1.3f, 72), (1.31f, 0, Ease.Step))),
        ("boxes", clip => clip
            .On("top").OffsetY((0, 0), (0.35f, 18), (0.8f, -14, Ease.OutBounce), (1.2f, -14), (1.6f, 0))
            .Turn((0, 0), (0.5f, -12), (1.2f, -12), (1.6f, 0))
            .On("left").Squash((0, 1), (0.5f, 1), (0.6f, 0.9f), (0.85f, 1))
            .On("right").Squash((0, 1), (0.5f, 1), (0.6f, 0.9f), (0.85f, 1))),
        ("hide-and-seek", clip => clip
            .On("rabbit").OffsetY((0, 0), (0.3f, -50, Ease.In), (0.9f, -50), (1.2f, 6, Ease.OutBack), (1.6f, 0))
            .Stretch((0, 1), (0.3f, 0.7f), (0.9f, 0.7f), (1.2f, 1))
            .On("bush").Wave(ClipChannel.TurnZ, 3, cycles: 4)),
        ("swim", clip => clip
            .On("fish").Wave(ClipChannel.OffsetY, 20).Wave(ClipChannel.TurnZ, 9, cycles: 2)
            .On("fish/tail").Wave(ClipChannel.TurnZ, 16, cycles: 5)
            .On("air").Wave(ClipChannel.OffsetX, 8, cycles: 2)),
    ];

    public static SceneObject[] Create()
    {
        var row = CreateRow();
        return Array.ConvertAll(Landscapes, name =>
        {
            var line = Template.Create(name);
            line.Child(row);

            // The ground's hem must cover the sky of the line below, which a later piece's nearness sees to.
            foreach (var piece in line.Art($"map/lines/{name}").At(0, 0, 100).Transform.Children)
                Enliven(piece.SceneObject);

            return line;
        });
    }

    /// <summary>Where a promotion slot holds its icon.</summary>
    public const string SlotHolder = "Icon";

    /// <summary>
    /// A promotion slot. Until it gets an icon, it is a bunch of balloons in the landscape, and its holder draws nothing, so the
    /// d-pad passes it by.
    /// </summary>
    public static SceneObject CreateSlot()
    {
        var slot = Template.Create("Cross");
        slot.Art("map/parts/balloons").At(112, -50, 40).Scaled(0.8f).Swaying(6);
        var holder = slot.Child(SlotHolder);
        return slot.With<InputMTButton>(stop => (stop.Enabled, stop.BoundsObject) = (false, holder)).With<PromoStop>()
            .WithFocusRing("map/parts/ring");
    }

    private static SceneObject CreateRow()
    {
        var row = Template.Create("Row");
        row.Child("Plate").At(PlateX, 12).WithArt("map/parts/plate").Child("Holder").At(0, 50).Scaled(1.45f);
        var glint = new ClipBuilder("glint", 0.7f).On("glint")
            .Active((0, true), (0.69f, false)).Stretch((0, 0), (0.3f, 1), (0.7f, 0)).Turn((0, 0), (0.7f, -90)).Build();
        var hop = new ClipBuilder("hop", 0.7f)
            .Squash((0, 1), (0.12f, 0.94f), (0.3f, 1.05f), (0.5f, 0.97f), (0.7f, 1))
            .OffsetY((0, 0), (0.12f, -8), (0.3f, 20, Ease.Out), (0.5f, -4, Ease.In), (0.7f, 0)).Build();

        foreach (var (index, (art, motion)) in Games.Index())
        {
            var play = new ClipBuilder("play", IconLoopSeconds);
            motion(play);
            var icon = row.Child(art).At(FirstIconX + index * IconStep, 18).Scaled(1.08f);
            var tile = icon.Child("Tile").WithArt($"map/tiles/{art}").WithDefaultClip(hop);
            tile.Art($"map/icons/{art}", "Picture").At(0, 0, -2).WithDefaultClip(play.Build());
            tile.Child("Shine").At(-100, 100, -8).WithDefaultClip(glint).Art("map/parts/glint").Inactive();
            tile.Child("Sparkle").At(0, 0, -9).With<ParticleSystem>(sparkle =>
            {
                (sparkle.Shape, sparkle.Colors, sparkle.Burst) = (ParticleShape.Sparkle, [Color.White, Palette.Yellow], 7);
                (sparkle.Size, sparkle.Speed, sparkle.Area) = (new(30, 56), new(200, 380), new(160, 160));
            });
            icon.With<InputMTButton>(stop => stop.Enabled = false).With<IconStop>().WithFocusRing("map/parts/ring");
        }

        return row;
    }

    /// <summary>The art names its moving pieces by their motion, as in "bob-boat".</summary>
    private static void Enliven(SceneObject piece)
    {
        switch (piece.Name.Split('-')[0])
        {
            case "spin":
                piece.With<AmbientMotion>(motion => motion.Spin = -25);
                break;
            case "bob":
                piece.With<AmbientMotion>(motion => (motion.Bob, motion.Degrees) = (7, 2));
                break;
            case "sway":
                piece.Swaying(4);
                break;
        }
    }
}
