namespace Glyphora.ContentBuilder;

/// <summary>Lays loose parts out in columns on both sides of their character, clear of it and of each other.</summary>
internal static class Scatter
{
    private const float Gap = 70;
    private const float NearestDepth = -50;

    /// <summary>The middle of each part, relative to that of the character.</summary>
    public static Vector3[] Places(LoosePart[] parts, Vector2 characterSize)
    {
        var height = Math.Max(characterSize.Y, CharacterArt.Size * 0.9f);
        List<List<LoosePart>>[] sides = [[], []];
        foreach (var part in parts.OrderByDescending(part => part.Width))
        {
            // An empty side comes first, so that the picture is balanced; after that, any room that is already there.
            var roomy = sides.SelectMany(side => side)
                .Where(column => Height(column) + part.Height + Gap <= height).MinBy(Height);
            if (roomy is not null && sides.All(side => side.Count > 0))
                roomy.Add(part);
            else
                sides.MinBy(side => side.Sum(column => column[0].Width + Gap))!.Add([part]);
        }

        var places = new Vector3[parts.Length];
        foreach (var (side, direction) in sides.Zip([-1, 1]))
        {
            var x = characterSize.X / 2 + Gap;
            foreach (var column in side)
            {
                var spacing = Math.Max(0, height - Height(column)) / column.Count;
                var y = Math.Max(height, Height(column)) / 2;
                foreach (var part in column)
                {
                    var (index, room) = (Array.IndexOf(parts, part), part.Height + Gap + spacing);
                    places[index] = new Vector3(direction * (x + column[0].Width / 2), y - room / 2, NearestDepth - index);
                    y -= room;
                }

                x += column[0].Width + Gap;
            }
        }

        return places;
    }

    private static float Height(List<LoosePart> column) => column.Sum(part => part.Height + Gap);
}
