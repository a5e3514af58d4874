using Glyphora.Content;

namespace Glyphora.ContentBuilder;

/// <summary>Puts one character's template together: its rig, its names, its clips and its loose parts.</summary>
internal sealed class CharacterTemplate
{
    private static readonly Color PlaceColour = Color.Hex(0x9da8e3);

    private readonly string name;
    private readonly CharacterTraits traits;
    private readonly SceneObject character;
    private readonly SceneObject visual;
    private readonly SceneObject swimPart;
    private readonly SceneObject figure;
    private readonly List<(Piece Piece, SceneObject Object)> pieces;
    private readonly Joint[] joints;

    private CharacterTemplate(SceneObject root, CharacterTraits traits, CharacterArt art, ArtBundle bundle)
    {
        (name, this.traits) = (root.Name, traits);
        character = root.Child($"{name}_CONTROL");
        visual = character.Child($"{name}_PERS");
        swimPart = visual.Child(CharacterNames.SwimPart);
        figure = swimPart.Child(Roles.Figure).At(0, -art.Figure.Size.Height / 2);
        pieces = bundle.Show(art.Figure with { Role = Roles.Figure }, figure);
        var roles = pieces.Where(shown => shown.Piece.Role is not null).GroupBy(shown => shown.Piece.Role);
        joints = [.. roles.SelectMany(role => role.Select(JointOf))];
    }

    public static SceneObject Build(string name, CharacterTraits traits, CharacterArt art, ArtBundle bundle)
    {
        var root = Template.Create(name);
        var size = new Vector2(art.Figure.Size.Width, art.Figure.Size.Height);
        var template = new CharacterTemplate(root, traits, art, bundle);
        template.AddClips(template.GiveNames(), size);
        CharacterOutfit.PutOn(template.character, name, traits, size);

        var holder = root.Child("PARTS");
        foreach (var (part, place) in art.LooseParts.Zip(Scatter.Places(art.LooseParts, size)))
            holder.Child(template.AddStill(part, art, bundle).Name).At(place);

        holder.Add<Detali_Storing>(storing => storing.color = PlaceColour).Pack();
        root.Child("SCENARIO").Inactive().With<CharacterCelebration>();
        return root;
    }

    private Joint JointOf((Piece Piece, SceneObject Object) shown, int order)
    {
        // A piece that hangs straight from its joint belongs to the side of the body that it is on.
        var (piece, transform) = (shown.Piece, shown.Object.Transform);
        var side = piece.Middle.X + transform.Position.X * 0.1f >= 0 ? 1 : -1;
        var forward = traits.Facing == Facing.Left ? -1 : 1;
        return new Joint(piece.Role!, transform, side, forward, order, new Vector2(piece.Size.Width, piece.Size.Height));
    }

    /// <summary>Renames pieces as the games expect, and returns the object that peeks.</summary>
    private SceneObject GiveNames()
    {
        foreach (var (wanted, role) in traits.Names)
            (PieceOf(role) ?? figure.Child(wanted)).Name = wanted;

        if (traits.Peeker is null)
            return visual;

        // A name that ends in the copy suffix is that of the copied character itself.
        return traits.Peeker.EndsWith("(Clone)", StringComparison.Ordinal)
            ? character
            : (PieceOf(traits.PeekerRole) ?? figure).Named(traits.Peeker);
    }

    private SceneObject? PieceOf(string? role) => joints.FirstOrDefault(joint => joint.Role == role)?.Transform.SceneObject;

    private void AddClips(SceneObject peeker, Vector2 size)
    {
        character.Add<ClipPlayer>().Clips = [.. EdgeClips.For(size)];
        var player = visual.Add<ClipPlayer>();
        player.DefaultClip = Teach(visual, Motions.Idle(traits.Gait));
        player.PlayAtStart = true;
        var peek = Teach(visual, Motions.Peek);
        (Motion, string?)[] swimming =
            [(Motions.Travel(traits.Gait), traits.Travel), (Motions.Cheer, traits.Cheer), (Motions.No, traits.No)];
        foreach (var (motion, swimName) in swimming)
        {
            var clip = Teach(visual, motion);
            if (swimName is null)
                Teach(swimPart, motion);
            else if (player[swimName] is null)
                player.AddClip(clip, swimName);
        }

        // Where a swim motion has the peek's name too, it serves both.
        if (traits.Peek is null || peeker.Get<ClipPlayer>()?[traits.Peek] is not null)
            return;

        if (peeker == visual)
            player.AddClip(peek, traits.Peek);
        else
            Teach(peeker, Motions.Peek, traits.Peek);

        // A decoy is named like its character, and a search by name finds it before the inner object.
        if (peeker.Name == name)
            Teach(character, Motions.Peek, traits.Peek);
    }

    private AnimationClip Teach(SceneObject target, Motion motion, string? clipName = null)
    {
        var clip = motion.For(target.Transform, joints);
        clip.Name = clipName ?? clip.Name;
        (target.Get<ClipPlayer>() ?? target.Add<ClipPlayer>()).AddClip(clip);
        return clip;
    }

    /// <summary>A loose part must be one mesh, so it is a still that lies just in front of the pieces that it shows.</summary>
    private SceneObject AddStill(LoosePart part, CharacterArt art, ArtBundle bundle)
    {
        var (piece, target) = pieces.Find(shown => shown.Piece.Id == part.Id && shown.Object != figure);
        var depth = (piece.Layer - FrontLayer(piece) - 0.5f) * ArtBundle.DepthStep;
        return target.Child(CharacterNames.LoosePart + part.Id)
            .At(part.X, part.Y, depth).WithMesh(bundle.MeshOf(part.Mesh)).Inactive();

        int FrontLayer(Piece within) => within.Children
            .Where(child => art.LooseParts.All(loose => loose.Id != child.Id))
            .Select(FrontLayer)
            .Append(within.Layer)
            .Max();
    }
}
