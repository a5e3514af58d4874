namespace Quil.Engine;

/// <summary>
/// What one camera sees, culled and put in drawing order, kept from one drawn frame to the next. A renderer is culled,
/// ordered and drawn afresh only where <see cref="LookChanges"/> noted a change of it or of what it draws with, and the
/// list is sorted again only when what is in it or its order changed. On a recorded screen an unchanged renderer's draws
/// are kept from the last frame as they were. A mesh with coarser levels of detail is drawn at the coarsest that its size
/// on the target lets pass for it.
/// </summary>
internal sealed class DrawList
{
    /// <summary>
    /// How far, in pixels, the outline of a coarser level may lie from its mesh's where it is drawn in its place. An edge
    /// fades over a whole pixel, and letters and faces drawn with half a pixel looked as with a quarter or none, beside
    /// them and enlarged, for a third fewer triangles than a quarter sent.
    /// </summary>
    public const float DetailTolerance = 0.5f;

    private readonly List<DrawEntry> entries = [];
    private readonly Dictionary<Renderer, DrawEntry> byRenderer = [];
    private readonly List<DrawEntry> sequence = [];
    private readonly ChangeReader changes = new();
    private readonly Comparison<DrawEntry> compare;
    private readonly Func<Renderer, DrawEntry?> entryOf;
    private ViewKey view;
    private (int Renderers, int Groups, int Hierarchy) gathered = (-1, -1, -1);
    private bool isSorted;

    public DrawList() =>
        (compare, entryOf) = ((a, b) => DrawOrder.Compare(a.Order, b.Order, view.Forward), byRenderer.GetValueOrDefault);

    /// <summary>How many renderers the last frame looked at again.</summary>
    public int LastLooked { get; private set; }

    /// <summary>Whether a camera's turn is using the list, so that a turn within it takes another.</summary>
    public bool IsInUse { get; set; }

    public void Draw(Camera camera, in Surface surface)
    {
        var round = Graphics.Round;
        var newView = new ViewKey(
            surface.WorldToClip, new Vector2(surface.Viewport.Width, surface.Viewport.Height) / 2,
            camera.Transform.Rotation * new Vector3(0, 0, 1), camera.CullingMask, camera.ReplacementShader);
        var isNewView = newView != view;
        view = newView;
        Follow(round.Plan, isNewView);
        if (!isSorted)
        {
            sequence.Clear();
            foreach (var entry in entries)
            {
                if (entry.IsSeen)
                    sequence.Add(entry);
            }

            sequence.Sort(compare);
            OrderOverlaysByQueue();
            isSorted = true;
        }

        foreach (var entry in sequence)
        {
            // While damage is checked, the kept draws are held against the renderer drawn afresh.
            if (round.DrawsAfresh(entry, entry.Renderer.InstanceId, surface))
            {
                Draw(round, surface, entry);
                round.EndCheck();
            }
        }
    }

    /// <summary>
    /// Follows the renderers switched on or off, the groups and the hierarchy, and the renderers whose look changed: those
    /// that <see cref="LookChanges"/> names, or beside a mesh, material or texture that it names. Only those are looked at
    /// again; all are where the list fell behind the log or the view or the values that every renderer reads changed. While
    /// damage is checked the others are looked at too, and one whose place or mesh changed without a note is counted.
    /// </summary>
    private void Follow(in FramePlan frame, bool isNewView)
    {
        var now = (Renderers: Renderer.Changes, Groups: SortingGroup.Changes, Hierarchy: Transform.HierarchyVersion);
        if (now.Renderers != gathered.Renderers)
            Regather();

        // A group or a parent decides a renderer's place in the order, but not how it looks.
        var ordersChanged = now.Groups != gathered.Groups || now.Hierarchy != gathered.Hierarchy;
        gathered = now;
        isSorted &= !ordersChanged && !isNewView;
        var looksAtAll = !changes.Read(entryOf) || isNewView;
        var checks = frame.ChecksDamage && !looksAtAll;
        var looked = looksAtAll || checks ? entries : changes.Marked;
        LastLooked = looked.Count;
        foreach (var entry in looked)
        {
            // An unnoted change of how a kept renderer looks, rather than where, shows as its kept draws are checked.
            var isNoted = looksAtAll || entry.IsMarked;
            var changed = Look(entry);
            if (changed && !isNoted)
                LookChanges.Current.Unreported++;

            if (isNoted || changed)
                entry.RecordedIn = -1;
        }

        if (ordersChanged && !looksAtAll && !checks)
        {
            foreach (var entry in entries)
            {
                if (!entry.IsMarked && entry.IsSeen)
                    entry.Order = OrderOf(entry.Renderer, entry.ToWorld.MultiplyBounds(entry.Mesh!.Bounds).Center);
            }
        }

        changes.Done();
    }

    /// <summary>Culls and orders a renderer again as it is now; whether what the list found of it changed.</summary>
    private bool Look(DrawEntry entry)
    {
        var was = (entry.IsSeen, entry.Mesh, entry.Drawn, entry.ToWorld, entry.Order);
        entry.Renderer.PrepareOverrides();
        See(entry);
        changes.Follow(entry);
        isSorted &= entry.IsSeen == was.IsSeen && (!entry.IsSeen || entry.Order == was.Order);
        return (entry.IsSeen, entry.Mesh, entry.Drawn, entry.ToWorld, entry.Order) != was;
    }

    /// <summary>Takes in the renderers switched on since the last look and lets go of those switched off.</summary>
    private void Regather()
    {
        entries.Clear();
        foreach (var renderer in Renderer.All)
        {
            if (!byRenderer.TryGetValue(renderer, out var entry))
            {
                byRenderer[renderer] = entry = new DrawEntry(renderer);
                changes.Mark(entry);
            }

            entries.Add(entry);
        }

        if (byRenderer.Count != entries.Count)
        {
            foreach (var (renderer, entry) in byRenderer)
            {
                if (!renderer.IsListed)
                {
                    byRenderer.Remove(renderer);
                    changes.Forget(entry);
                }
            }
        }

        isSorted = false;
    }

    /// <summary>Culls a renderer, and finds its place in the order and its share of the viewport.</summary>
    private void See(DrawEntry entry)
    {
        var renderer = entry.Renderer;
        var mayBeSeen = renderer.IsActiveAndEnabled && renderer.IsSeenByCameras
            && (view.Mask & (1 << renderer.SceneObject.Layer)) != 0;
        entry.Mesh = mayBeSeen ? renderer.CurrentMesh : null;
        entry.ToWorld = mayBeSeen ? renderer.MeshToWorld : default;
        entry.IsSeen = false;
        if (entry.Mesh is not { IsDestroyed: false, VertexCount: > 0 } mesh)
            return;

        var world = entry.ToWorld.MultiplyBounds(mesh.Bounds);
        var clip = view.WorldToClip.MultiplyBounds(world);
        var (centre, extents) = (clip.Center, clip.Extents);

        // Written so that a box that is not a number counts as unseen.
        if (Math.Abs(centre.X) - extents.X <= 1 && Math.Abs(centre.Y) - extents.Y <= 1 && Math.Abs(centre.Z) - extents.Z <= 1)
        {
            entry.Drawn = mesh.Levels.Count > 0 ? mesh.ForScale(PixelsPerUnit(entry.ToWorld), DetailTolerance) : mesh;
            entry.IsSeen = true;
            entry.Order = OrderOf(renderer, world.Center);
            entry.Coverage = Math.Min(extents.X, 1) * Math.Min(extents.Y, 1);
        }
    }

    /// <summary>The most pixels that a unit of a mesh so placed spans on the target, in any direction.</summary>
    private float PixelsPerUnit(in Matrix4x4 toWorld)
    {
        var toClip = view.WorldToClip * toWorld;
        var (a, b) = (toClip.M00 * view.HalfPixels.X, toClip.M01 * view.HalfPixels.X);
        var (c, d) = (toClip.M10 * view.HalfPixels.Y, toClip.M11 * view.HalfPixels.Y);

        // The larger singular value of the 2-by-2 part that takes the mesh's plane to pixels.
        var half = (a * a + b * b + c * c + d * d) / 2;
        var determinant = a * d - b * c;
        return MathF.Sqrt(half + MathF.Sqrt(MathF.Max(half * half - determinant * determinant, 0)));
    }

    private DrawOrder OrderOf(Renderer renderer, Vector3 centre) => DrawOrder.Of(
        renderer, renderer.SortingOrder, renderer.SharedMaterial?.RenderQueue ?? Shader.DefaultQueue, centre, view.Forward,
        renderer.Transform);

    private void Draw(DrawingRound round, in Surface surface, DrawEntry entry)
    {
        var renderer = entry.Renderer;
        var mesh = entry.Drawn!;
        renderer.PrepareOverrides();
        for (var i = 0; i < renderer.DrawnMaterialCount; i++)
        {
            if (renderer.DrawnMaterial(i) is { IsDestroyed: false, Shader: { } own } material)
            {
                var shader = view.Replacement ?? own;
                var look = new Look(material, shader, renderer.Overrides);
                for (var pass = 0; pass < shader.Passes.Length; pass++)
                {
                    round.Add(
                        surface, mesh, Math.Min(i, mesh.SubMeshCount - 1), entry.ToWorld, look, pass, entry.Coverage, renderer.InstanceId);
                }
            }
        }
    }

    /// <summary>
    /// Among raised queues with no ordinary art between them the queue decides, not the depth. Nearer art still covers
    /// them, as it would with a depth buffer.
    /// </summary>
    private void OrderOverlaysByQueue()
    {
        for (var i = 1; i < sequence.Count; i++)
        {
            for (var at = i; at > 0 && Overtakes(sequence[at].Order, sequence[at - 1].Order); at--)
                (sequence[at], sequence[at - 1]) = (sequence[at - 1], sequence[at]);
        }
    }

    private static bool Overtakes(in DrawOrder later, in DrawOrder earlier) =>
        later.Queue > Shader.DefaultQueue && later.Queue < earlier.Queue && later.Order == earlier.Order
        && later.Group == earlier.Group;

    /// <summary>What of a camera decides what each renderer looks like through it.</summary>
    private readonly record struct ViewKey(
        Matrix4x4 WorldToClip, Vector2 HalfPixels, Vector3 Forward, int Mask, Shader? Replacement);
}
