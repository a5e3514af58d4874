using Glyphora.Core;

namespace Glyphora.Boxes;

/// <summary>The boxes of the bundle: one for every number of letters in every colour.</summary>
public static class BoxRecipes
{
    /// <summary>The pale inside of a box.</summary>
    public const string Panel = "panel";

    private const string Art = "boxes/box/";

    /// <summary>The scale of the mark, and so of the letters on it, where there is room.</summary>
    private const float MarkScale = 1.25f;

    /// <summary>So wide that no two letters touch. The row's builder closes the gaps.</summary>
    private const float SlotPitch = 240;

    private static readonly Color[] Colours =
    [
        Color.Hex(0xb28aff), Color.Hex(0xff85a8), Color.Hex(0x3fd0b4),
        Color.Hex(0xffa23e), Color.Hex(0xffd93d), Color.Hex(0x55b4f7),
    ];

    public static int Variants => Colours.Length;

    public static IEnumerable<BundleRecipe> All
    {
        get
        {
            var stamp = new Lazy<Material>(StampPaper.Create);
            return from letters in Enumerable.Range(1, BoxWidths.MostLetters)
                   from variant in Enumerable.Range(1, Variants)
                   select new BundleRecipe(
                       AssetBundleType.Boxes, NameOf(letters, variant),
                       box => Build(box, letters, Colours[variant - 1], stamp.Value));
        }
    }

    public static string NameOf(int letters, int variant) => $"BOX_{letters}_{variant}";

    /// <summary>A copy of one of the box's pictures, pulled apart in the middle by so much.</summary>
    public static Mesh Widened(string picture, float by)
    {
        var mesh = Artwork.MeshOf(Art + picture).Copy();
        mesh.Vertices = Array.ConvertAll(mesh.Vertices, vertex => vertex with { X = vertex.X + Maths.Sign(vertex.X) * by / 2 });
        return mesh;
    }

    private static void Build(SceneObject box, int letters, Color colour, Material stamp)
    {
        var extra = BoxWidths.OfBox(letters) - BoxWidths.Unit;
        var look = box.Child("Look").At(0, 0, 10);
        look.Child("frame").WithMesh(Widened("frame", extra), Tinted(colour));
        look.Child(Panel).At(0, 0, -1).WithMesh(Widened("panel", extra), Tinted(Color.Lerp(colour, Color.White, 0.8f)));
        look.Child("ink").At(0, 0, -2).WithMesh(Widened("ink", extra));
        box.Child(BoxesNames.Shade).At(0, 0, 20).WithMesh(Widened("shade", extra));

        var mark = box.Child(BoxesNames.Mark).Scaled(MarkScale).WithMesh(Mesh.Quad(Rect.MinMax(-1, -1, 1, 1)), stamp)
            .With<StateMachine>(machine => machine.GraphResource = MarkGraph.Name);
        for (var number = 1; number <= letters; number++)
            mark.Child(BoxesNames.SlotAt(number)).At((number - (letters + 1) / 2f) * SlotPitch, 0);
    }

    private static Material Tinted(Color colour) => new(Material.Default) { Color = colour };
}
