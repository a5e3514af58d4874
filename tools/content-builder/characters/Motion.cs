namespace Glyphora.ContentBuilder;

/// <summary>What each role does in one motion. Any character's clip is made from it.</summary>
public sealed class Motion(string name, float seconds, WrapMode wrapMode = WrapMode.Once)
{
    private readonly Dictionary<string, Move> moves = [];

    /// <summary>Moves that happen together are joined with +.</summary>
    public Move this[string role]
    {
        init => moves[role] = value;
    }

    /// <summary>The clip for a player, which moves the joints at and below it.</summary>
    public AnimationClip For(Transform player, IEnumerable<Joint> joints)
    {
        var clip = new ClipBuilder(name, seconds, wrapMode);
        foreach (var joint in joints)
        {
            if (moves.TryGetValue(joint.Role, out var move) && PathTo(joint.Transform, player) is { } path)
                move(clip.On(path), joint);
        }

        return clip.Build();
    }

    private static string? PathTo(Transform target, Transform from) => target == from
        ? ""
        : target.Parent is { } parent && PathTo(parent, from) is { } above ? $"{above}/{target.Name}".TrimStart('/') : null;
}
