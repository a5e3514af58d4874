/*
 * Opens the built letter bundles from the content folder and checks the trees, skins, animation
 * clips and painting zones in them. Lesson data says which letters must exist; names, child order
 * and counts are compared exactly, so a change to the letter builder or the lessons may need a
 * matching change here. Tests that move a letter work on a clone, which leaves the loaded asset as
 * it was.
 */
using Glyphora.Content;
using Quil.ToolKit;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.LegacyDrawing;

namespace Glyphora.Tests.ContentBuilder;

/// <summary>Holds the built letters against what the games expect to find in them.</summary>
public class LetterTemplateTests : GameTest
{
    /// <summary>
    /// Tracks whose path contains this are exempt from the search for joints, as the letter on its
    /// own need not have them.
    /// </summary>
    private const string Carried = "SHOULDER_L/R_L_1/R_L_2/R_L_3/";

    /// <summary>
    /// The letters of each alphabet and the parts of each word, split at underscores. Except also
    /// drops duplicates, so a word "A_B_A" adds A and B once, which the comparison with the
    /// bundle's asset names relies on.
    /// </summary>
    private static IEnumerable<string> KeysInUse => Lessons.Languages.Values
        .SelectMany(language => language.Alphabet.Values.Concat(language.Words.Values.SelectMany(word => word.Split('_'))))
        .Except(["", " ", "-", LanguageLessons.NoWord]);

    [GameFact]
    public void EveryLetterOfEveryWordHasItsTreeAndItsSkin()
    {
        var (letters, skins) = (Open("letters"), Open("letterskins"));
        // Both sides are sorted alike, so a missing letter fails and so does one that no lesson
        // uses.
        Assert.Equal(KeysInUse.Order(StringComparer.Ordinal), letters.AssetNames.Order(StringComparer.Ordinal));

        foreach (var key in KeysInUse)
        {
            var letter = letters.Load<SceneObject>(key)!;
            var figure = Assert.Single(letter.Transform.Children);
            Assert.Equal([false, false], letter.GetAllInChildren<StateMachine>(true).Select(machine => machine.Enabled));
            Assert.Equal(["HEAD", "BODY_CONTROL"], figure.Children.Select(child => child.Name));

            var body = letter.FindChild("TELO_CONTROL")!.Transform.GetChild(0);
            Assert.Equal(["TELO", "LETTER_CONTOUR", "LETTER"], body.Children.Take(2).Prepend(body).Select(child => child.Name));
            // Alpha is levelled before the comparison, so vertices may fade out but must be white
            // in red, green and blue.
            var colours = body.GetChild(1).GetChild(0).Require<MeshFilter>().SharedMesh!.Colors32;
            Assert.Equal([Color32.White], colours.Select(colour => colour with { A = byte.MaxValue }).Distinct());

            var skin = skins.Load<SceneObject>(key)!.Transform;
            Assert.Equal(["SKIN_3D", "SKIN_FLAT", "SKIN_WHITE"], skin.Children.Select(child => child.Name));
            var (outline, flat) = (body.Find("OUTLINE")!.Require<Renderer>().Bounds, skin.GetChild(1).Require<Renderer>().Bounds);
            // The distances between the lower corners and between the upper corners are added up:
            // 1 and 1.5 pass, 2 and 1 do not.
            Assert.True(Vector2.Distance(outline.Min, flat.Min) + Vector2.Distance(outline.Max, flat.Max) < 3, key);
        }
    }

    [GameFact]
    public void EveryMoveFindsItsJointsAndLeavesTheLetterWhereItIs()
    {
        var letter = Open("letters").Load<SceneObject>("SHH")!.Clone();
        var player = letter.Transform.GetChild(0).Require<ClipPlayer>();
        AnimationClip[] moves =
        [
            .. player.Clips,
            .. Resources.LoadAll<AnimationClip>("Animation/LETTER_FOR_ALL"),
            .. Resources.LoadAll<AnimationClip>("Animation/LETTER_CARRIAGES"),
        ];
        // Counted by name, so a clip that the player and a folder both hold counts once.
        Assert.Equal(34, moves.DistinctBy(move => move.Name).Count());
        // Backslashes in a resource path must work as well as slashes.
        Assert.NotNull(Resources.Load<AnimationClip>(@"Animation\LETTER_FOR_ALL\LETTER_down_jelly"));
        Assert.NotNull(Resources.Load<AnimationClip>("Animation/BOX_SCALE"));

        var joints = letter.GetAllInChildren<Renderer>(true).Where(part => part.Transform.Find("GAZE") is null).ToList();
        var rest = joints.ConvertAll(Pose);
        foreach (var move in moves)
        {
            Assert.All(move.Tracks.Where(track => !track.Path.Contains(Carried)), track =>
                Assert.True(track.Path != "" && player.Transform.Find(track.Path) is not null, $"{move.Name}: \"{track.Path}\""));

            player.AddClip(move);
            player.Play(move.Name);
            player[move.Name]!.NormalizedTime = 0.3f;
            player.Sample();
            // Partway through, LETTER_0 must leave each joint at rest, while any other move must
            // change at least one; a clip that moves nothing fails here.
            Assert.Equal(move.Name == "LETTER_0", rest.SequenceEqual(joints.Select(Pose)));

            // LETTER_0 has to undo whatever the move did, shown or hidden parts included. This
            // also gives the next move a clean start.
            player.Play("LETTER_0");
            player.Sample();
            Assert.Equal(rest, joints.Select(Pose));
        }

        static string Pose(Renderer part) =>
            $"{part.Transform.Position} {part.Transform.LossyScale} {part.SceneObject.ActiveInHierarchy}";
    }

    [GameFact]
    public void TheFaceOfJStaysOnItsBodyWhenTheCarouselMovesBoth()
    {
        var figure = Open("letters").Load<SceneObject>("J")!.Clone().Transform.GetChild(0);
        // The head is set 130 across and 390 up (434 - 44) from the body, so the nodes below them
        // must make up that difference for the two places to meet within one unit.
        figure.GetChild(0).SceneObject.Scaled(1.15f, 1.15f, 0.15f).At(130, 434, -9);
        figure.GetChild(1).SceneObject.Scaled(1.15f, 1.15f, 0.15f).At(0, 44, -1);

        Assert.InRange(Vector2.Distance(PlaceOf("HEAD_SPIN"), PlaceOf("TELO")), 0, 1);

        // Turning the position into a Vector2 drops the depth, in which head and body differ on
        // purpose.
        Vector2 PlaceOf(string name) => figure.SceneObject.FindChild(name)!.Transform.Position;
    }

    [GameFact]
    public void EveryZoneCanBeCompletedAlongItsPathsAndNotFromItsCorner()
    {
        var zones = Open("letters").LoadAll<SceneObject>()
            .Select(letter => letter.GetInChildren<ContourDrawable>(true)!).ToList();
        Assert.Equal(68, zones.DistinctBy(zone => zone.deriv_info.SrcPath).Count());

        foreach (var zone in zones)
        {
            var (guide, field) = (zone.deriv_info.Metadata!, (Texture2D)zone.deriv_info.DstMat!.MainTexture!);
            var (map, size) = (guide.RefMap!, (Vector2)zone.Require<MeshFilter>().SharedMesh!.Bounds.Size);
            // Except yields distinct values, so this counts the different indices in the map,
            // leaving out the mark for no point: there must be as many as there are points to
            // paint.
            Assert.Equal(guide.TotalCount, map.Pixels.Except([ContourRefMap.BIT_ID_MASK]).Count());
            // As many points must also lie on a pixel that refers to itself.
            Assert.Equal(guide.TotalCount, guide.Points!.Count(point => map[point.x, point.y] == map.ToIndex(point.x, point.y)));
            // The corner belongs to no point and the field is zero there, so painting from it can
            // complete nothing.
            Assert.Equal(ContourRefMap.BIT_ID_MASK, map[0, 0]);
            Assert.Equal(0, field.GetPixel(0, 0).G);

            foreach (var points in guide.PaintPaths!.Select(path => path.Points))
            {
                Assert.All(points, point =>
                    Assert.True(field.GetPixelBilinear(point.X, point.Y).G > 0.9f, zone.deriv_info.SrcPath));
                // Path points are fractions of the mesh, so the step is scaled by its size first:
                // on a mesh 200 wide, points 0.05 apart lie 10 units apart, which is within the
                // limits. A repeated point fails, and so does a wide gap.
                Assert.All(points.Zip(points.Skip(1)), step => Assert.InRange(((step.First - step.Second) * size).Length, 1, 17));
            }
        }
    }

    protected override void Register() => ToolkitModule.Register();

    private static AssetBundle Open(string name) =>
        AssetBundle.LoadFromFile(Path.Combine(Host.Current.Storage.ContentFolder, name))!;
}
