/*
 * Checks the character templates in the real bundles against what the games look up in them by
 * name, child order and clip. The expected names come from an embedded table with a row for each
 * character. A template's root has three children in a fixed order: the character, the holder of
 * its loose parts and the celebration. One test inspects all templates unplayed, with the Check
 * methods below for the parts of that work; the others clone templates and step through peeking,
 * unpacking and cheering.
 */
using Assets.Scripts.Larko;
using Glyphora.Boxes;
using Glyphora.Content;
using Glyphora.Core;
using Quil.ToolKit.Extensions.Engine;

namespace Glyphora.Tests.Content;

public sealed class CharacterTemplateTests : GameTest
{
    private static AssetBundleContainer Bundles => AssetBundleContainer.Instance;

    [GameFact]
    public void EveryTemplateHasWhatTheGamesLookUp()
    {
        using var table = new StreamReader(GetType().Assembly.GetManifestResourceStream("character-names.tsv")!);
        // Columns are: name, peeking part, its clip, three swimming clips, and renderer names that
        // must be absent. Carriage returns are trimmed so either line ending works. A final
        // newline makes one row with an empty key, but a second blank line would throw as a
        // duplicate.
        var rows = table.ReadToEnd().Split('\n').Select(line => line.TrimEnd('\r').Split('\t')).ToDictionary(row => row[0]);
        // The main character of a letter is the first number in its list, as in 1_46, and the set
        // gathers these over all languages. It decides below who must have a card.
        var mainCharacters = Lessons.Languages.Values.SelectMany(lessons => lessons.Characters.Values)
            .Select(list => Lessons.Characters[int.Parse(list.Split('_')[0])])
            .ToHashSet();
        // Both sides are sorted, so this demands the same names exactly: a character missing from
        // the bundle fails, and so does an extra one.
        Assert.Equal(Lessons.Characters.Values.Order(), Bundles.CharacterBundle!.AssetNames.Order());
        Assert.All(Bundles.CharacterBundle.AssetNames, name =>
        {
            var (root, row) = (Bundles.LoadSceneObjectFromBundle(name, AssetBundleType.Characters)!, rows[name]);
            Assert.Equal(3, root.Transform.ChildCount);
            var character = root.Transform.GetChild(0).SceneObject;
            Assert.Equal($"{name}_CONTROL", character.Name);
            Assert.True(character.Require<BoxCollider>().IsTrigger);
            Assert.False(character.Require<StateMachine>().Enabled);
            var bounds = GetBoundsSize.Instance.GetBoundsAll(character.Transform);
            // Games can size and place characters alike because the longer side is 1500 and the
            // centre lies at the origin, each within 2.
            Assert.Equal(1500, Math.Max(bounds.Size.X, bounds.Size.Y), 2f);
            Assert.Equal(0, Vector2.Distance((Vector2)bounds.Center, default), 2f);

            CheckPeek(Template.From(character, $"{name}(Clone)"), row[1], row[2]);
            CheckSwimming(name, Assert.Single(character.Transform.Children), row[3..6]);
            CheckLooseParts(root, bounds);
            Assert.DoesNotContain(
                character.GetAllInChildren<Renderer>(true), renderer => row[6].Split(',').Contains(renderer.Name));
            Assert.All(character.GetAllInChildren<ClipPlayer>(true), player => Assert.All(
                player.Clips.SelectMany(clip => clip.Tracks).Where(track => track.Path != ""),
                track => Assert.NotNull(player.Transform.Find(track.Path))));
            var card = Bundles.LoadSceneObjectFromBundle(name, AssetBundleType.Cards);
            // The comparison works both ways: a main character needs a card with a renderer, and
            // another character must not have one. A missing card counts as no renderer.
            Assert.Equal(mainCharacters.Contains(name), card?.Get<Renderer>() is not null);
        });
    }

    [GameFact]
    public void ACharacterThatPeeksFromTheTopKeepsItsEyesInViewThroughItsTrick()
    {
        using var table = new StreamReader(GetType().Assembly.GetManifestResourceStream("character-names.tsv")!);
        var rows = table.ReadToEnd().Split('\n').Select(line => line.TrimEnd('\r').Split('\t')).ToDictionary(row => row[0]);
        var cut = new List<string>();
        foreach (var name in Bundles.CharacterBundle!.AssetNames)
        {
            var root = Bundles.LoadSceneObjectFromBundle(name, AssetBundleType.Characters)!.Clone();
            var character = root.Transform.GetChild(0).SceneObject;
            var (player, way) = (character.Require<ClipPlayer>(), CharacterNames.PeekIn + "UF");
            player.Play(way);
            // The entrance has to finish first, or heights on the way in would be measured along
            // with the trick.
            StepUntil(() => !player.IsPlayingClip(way), 3);

            // As the hiding game does: the character's own trick, or else the peek that every character has.
            var (peeker, trick) = (rows[name][1], rows[name][2]);
            var tricky = peeker is "" or "NONE" ? null : character.FindChild(peeker)?.Get<ClipPlayer>();
            if (tricky?.GetClip(trick) is null)
                (tricky, trick) = (character.Transform.GetChild(0).SceneObject.Require<ClipPlayer>(), CharacterNames.Peek);
            tricky.Play(trick);

            // The holder stands on the top edge of the view, here at height 0.
            var eyes = character.Tree().FindAll(each => each.Name.Contains("PUPIL", StringComparison.OrdinalIgnoreCase));
            // Names are matched in any case. A character without such a part makes Max throw on
            // the empty list, so it can't pass unmeasured.
            var top = float.MinValue;
            // At least 60 frames are watched, even if the trick is shorter, and at most 240, which
            // ends the loop for a clip that repeats.
            for (var frame = 0; frame < 240 && (frame < 60 || tricky.IsPlayingClip(trick)); frame++)
            {
                Step();
                top = MathF.Max(top, eyes.Max(each => GetBoundsSize.Instance.GetBounds(each.Transform).Max.Y));
            }

            // The eyes must stay 40 or more below the edge at height 0; a top of -35 is reported.
            // Names are collected rather than asserted here, so one run lists all the failures.
            if (top > -40)
                cut.Add($"{name} {top:0}");
            root.DestroyNow();
        }

        Assert.Empty(cut);
    }

    [GameFact]
    public void UnpackedPartsFitTheirPlacesAndTheCelebrationHidesTheirStills()
    {
        // Half size matters: at full size, a picture baked without regard to scale could pass the
        // fineness check below.
        var root = Bundles.LoadSceneObjectFromBundle("KOSHKA", AssetBundleType.Characters)!.Clone().Scaled(0.5f);
        var (character, holder) = (root.Transform.GetChild(0).SceneObject, root.Transform.GetChild(1));

        holder.Require<Detali_Storing>().UnPack();

        Assert.Equal(holder.Require<Detali_Storing>()._detaliNames, holder.Children.Select(piece => piece.Name));
        Assert.All(holder.Children, piece =>
        {
            var part = character.FindChild(piece.Name)!.Require<Renderer>();
            var place = character.FindChild(piece.Name + "_Copy")!.Require<Renderer>();
            // After unpacking, both the part on the character and its loose piece have their
            // renderers off. The _Copy marks the place, whose bounds the part and the piece's
            // collider must match.
            Assert.False(part.Enabled || piece.Require<Renderer>().Enabled);
            Assert.Equal(0, Vector3.Distance(part.Bounds.Max, place.Bounds.Max), 1f);
            Assert.Equal(0, Vector3.Distance(place.Bounds.Size, piece.Require<BoxCollider>().Bounds.Size), 1f);

            // Baked as finely as the half-sized character is shown, not at a pixel a unit.
            var (picture, quad) =
                (piece.Require<Renderer>().SharedMaterial!.MainTexture!, piece.Require<MeshFilter>().SharedMesh!);
            // The picture has the quad's width times the fineness in pixels, so a quad 200 wide at
            // fineness 0.5 needs 100.
            Assert.Equal(picture.Width, quad.Bounds.Size.X * Baking.Fineness(part.Transform.LossyScale), 0.01f);
            Assert.InRange(Baking.Fineness(part.Transform.LossyScale), 0.1f, 0.5f);
        });

        // Activating the third child is what starts the celebration, and the still parts must be
        // hidden at once.
        root.Transform.GetChild(2).SceneObject.SetActive(true);
        var player = character.Transform.GetChild(0).Require<ClipPlayer>();
        Assert.True(player.IsPlayingClip(CharacterNames.Cheer));
        Assert.False(character.FindChild("PART_head")!.ActiveSelf);

        // The child watches the cheers whole, so they are drawn at the full rate, though no sound goes with them.
        for (var frame = 0; !player.IsPlayingClip(CharacterNames.Idle); frame++)
        {
            Assert.False(DrawingRate.IsResting, $"At rest in frame {frame} of the cheers.");
            Step();
            // The cap makes the test fail instead of looping for ever if the cheers never give way
            // to the idle clip.
            Assert.InRange(frame, 0, 600);
        }

        StepSeconds(0.5f);
        Assert.True(DrawingRate.IsResting);
    }

    protected override void Register()
    {
        Quil.ToolKit.ToolkitModule.Register();
        ContentModule.Register();
    }

    private static void CheckPeek(SceneObject copy, string peeker, string clip)
    {
        // An empty peeker or NONE means there is no part to check. With a peeker but an empty
        // clip, the ClipPlayer alone suffices; a named clip must also have at least one track.
        if (peeker is not ("" or "NONE"))
        {
            var player = copy.FindChild(peeker)!.Require<ClipPlayer>();
            Assert.True(clip == "" || player.GetClip(clip)?.Tracks.Length > 0, $"{peeker} lacks {clip}");
        }

        Assert.All(
            CharacterNames.Edges, edge => Assert.NotNull(copy.Require<ClipPlayer>().GetClip(CharacterNames.PeekIn + edge)));
    }

    private static void CheckSwimming(string name, Transform visual, string[] clips)
    {
        // A named clip is looked up on the visual itself, while an empty cell means the usual clip
        // on its SwimPart child. The three cells pair in order with Travel, Cheer and No.
        foreach (var (clip, usual) in clips.Zip([CharacterNames.Travel, CharacterNames.Cheer, CharacterNames.No]))
        {
            var player = clip == "" ? visual.Find(CharacterNames.SwimPart)! : visual;
            Assert.NotNull(player.Require<ClipPlayer>().GetClip(clip == "" ? usual : clip));
        }

        string[] parts = name switch
        {
            "FILIN" => ["not_ORBIT_R", "not_ORBIT_L"],
            "VERTOLYOT" => ["VINT1_CONTROL"],
            "WAGON" => ["KOLESA_CONTROL"],
            _ => [],
        };
        Assert.All(parts, part => Assert.NotNull(visual.GetChild(0).SceneObject.FindChild(part)));
    }

    private static void CheckLooseParts(SceneObject root, Bounds character)
    {
        var storing = root.Transform.GetChild(1).Require<Detali_Storing>();
        // The holder must start empty, as its pieces are made by UnPack and the template carries
        // only names and places.
        Assert.Equal(0, storing.Transform.ChildCount);
        Assert.InRange(storing._detaliNames.Length, 3, 8);
        List<Bounds> taken = [character];
        foreach (var (name, place) in storing._detaliNames.Zip(storing._detaliPos))
        {
            // Exactly one renderer may bear the name, inactive ones included, so that a lookup by
            // name can't be ambiguous.
            var part = Assert.Single(root.GetAllInChildren<Renderer>(true), renderer => renderer.Name == name);
            // The depth is stretched to 1000 so that pieces overlapping on screen count as
            // touching even when their depths differ. Starting from the character's bounds and
            // adding each piece covers all pairs.
            var scattered = new Bounds(place, part.Bounds.Size with { Z = 1000 });
            Assert.DoesNotContain(taken, other => other.Intersects(scattered));
            taken.Add(scattered);
        }
    }
}
