using Quil.ToolKit.LegacyDrawing;

namespace Glyphora.ContentBuilder.Letters;

/// <summary>Puts the living letters together. The games find their pieces by these names and positions.</summary>
internal sealed class LetterTemplates(RigArt art)
{
    /// <summary>Draws the edges of the paint a little sharper than the field's own slope would.</summary>
    private const float EdgeSharpening = 0.6f;

    private readonly AnimationClip[] moves = Array.ConvertAll(EverydayMoves.All(), move => move.Build());
    private readonly AnimationClip[] blinks = LetterFace.Blinks();
    private readonly AnimationClip stamp = Stamp();
    private int made;

    /// <summary>The throb of a letter or a syllable while it is being said.</summary>
    public static AnimationClip Stamp() => new ClipBuilder("BOX_SCALE", 0.5f)
        .Stretch((0, 1), (0.06f, 0.95f), (0.2f, 1.16f, Ease.Out), (0.4f, 0.97f), (0.5f, 1))
        .Build();

    public SceneObject Create(LetterDrawing drawing, CompiledLetter letter)
    {
        var root = Template.Create(drawing.Key).With<StateMachine>(machine => machine.Enabled = false);
        var figure = root.Child("FIGURE")
            .With<ClipPlayer>(player => player.Clips = moves)
            .With<BoxCollider>(box => (box.Center, box.Size) = Reach(letter.ZoneArea))
            .With<StateMachine>(machine => machine.Enabled = false);

        var face = figure.Child("HEAD").At(drawing.Face.X, drawing.Face.Y, -9)
            .Child("HEAD_CONTROL").At(-drawing.Face.X, Rig.Ground - drawing.Face.Y)
            .Child("HEAD_SPIN").At(0, -Rig.Ground)
            .Child("FACE").At(drawing.Face).Scaled(drawing.FaceSize);
        LetterFace.Attach(face, letter.HasRoomForCheeks, blinks[made++ % blinks.Length], art);

        var body = figure.Child("BODY_CONTROL").At(0, 0, -1).With<ClipPlayer>(player => player.Clips = [stamp])
            .Child("TELO_CONTROL").At(0, Rig.Ground)
            .Child("TELO").At(0, -Rig.Ground);
        var fill = art.Bundle.MeshOf(letter.Fill);
        AddZone(body.Child("LETTER_CONTOUR").At(0, 0, -2).Inactive(), drawing, letter);
        body.Child("LETTER").At(0, 0, -2)
            .Child("LETTER_MESH")
            .WithMesh(fill, new Material(Material.Default) { Color = letter.Colour });
        body.Child("OUTLINE").At(0, 0, -4).WithMesh(art.Bundle.MeshOf(letter.Finish));

        // Some screens make the body translucent; the roots of the limbs must not show through it.
        body.Child("PAPER").At(0, 0, -1).WithMesh(fill);
        foreach (var (side, joints) in Side.Both.Zip(letter.Sides))
        {
            Limbs.Attach(body, side, joints, art);
        }

        return root;
    }

    /// <summary>The flat picture of a letter, with the same outline, size and pivot as the living one.</summary>
    public static SceneObject CreateSkin(LetterDrawing drawing, CompiledLetter letter, ArtBundle bundle)
    {
        var root = Template.Create(drawing.Key);
        root.Child("SKIN_3D").At(0, 0, -2).WithMesh(bundle.MeshOf(letter.Picture));
        root.Child("SKIN_FLAT").At(0, 0, -1).WithMesh(bundle.MeshOf(letter.Silhouette));
        root.Child("SKIN_WHITE").WithMesh(bundle.MeshOf(letter.Backing));
        return root;
    }

    /// <summary>A box around the letter and its feet, wide enough for a small finger even on an I.</summary>
    private static (Vector3 Centre, Vector3 Size) Reach(Rect zone) =>
        (new(zone.Center.X, (zone.YMax + Rig.Ground) / 2), new(MathF.Max(zone.Width, 600), zone.YMax - Rig.Ground, 100));

    private static void AddZone(SceneObject zone, LetterDrawing drawing, CompiledLetter letter)
    {
        var grid = ZoneGrid.ForField(letter.ZoneArea);
        var field = new Texture2D(grid.Width, grid.Height);
        field.LoadRawData(letter.ZoneTexels);
        field.Apply();

        var blank = ColouringMaterials.BlankLetter(field);
        zone.WithMesh(Mesh.Quad(grid.Area), blank).With<ContourDrawable>(drawable =>
        {
            drawable.deriv_info = new ContourDerivativeInfo
            {
                DstMat = blank,
                MetadataFile = new TextAsset(letter.ZoneMetadata),
                MaskDFSize = new Vector2(grid.Width, grid.Height) * ZoneField.LevelsPerTexel * EdgeSharpening,
                GenerateDistanceFields = true,
                SrcPath = $"Letters/{drawing.Key}",
                initialized = true,
            };
            drawable.PaintPath_Order = string.Join(',', Enumerable.Range(1, drawing.Strokes.Count));
            drawable.LoadUserDataAtStart = true;
            drawable.RecolorSubstituteFrames = false;
        });
    }
}
