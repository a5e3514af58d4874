using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>What one camera sees, culled and put in drawing order.</summary>
internal sealed class DrawList
{
    private readonly List<Renderer> candidates = [];
    private readonly List<Item> items = [];
    private readonly List<int> sequence = [];
    private readonly Comparison<int> compare;
    private Vector3 forward;

    public DrawList() => compare = (a, b) => DrawOrder.Compare(Items[a].Order, Items[b].Order, forward);

    private Span<Item> Items => CollectionsMarshal.AsSpan(items);

    public void Clear()
    {
        candidates.Clear();
        items.Clear();
        sequence.Clear();
    }

    /// <summary>Finds the renderers on the camera's layers and warns their objects; with no picture, only the heeded.</summary>
    public void Gather(Camera camera, bool draws)
    {
        foreach (var renderer in draws ? Renderer.All : Renderer.AllHeeded)
        {
            if ((camera.CullingMask & (1 << renderer.SceneObject.Layer)) != 0 && renderer.IsSeenByCameras)
                candidates.Add(renderer);
        }

        foreach (var renderer in candidates)
        {
            if (renderer.SceneObject.HasWillRenderListeners)
                CameraPass.Notify<IWillRender>(renderer, camera, static (listener, camera) => listener.OnWillRender(camera));
        }
    }

    public void Draw(Camera camera, in Matrix4x4 worldToClip)
    {
        forward = camera.Transform.Rotation * new Vector3(0, 0, 1);
        foreach (var renderer in candidates)
            AddIfSeen(renderer, worldToClip);

        sequence.Sort(compare);
        OrderOverlaysByQueue();
        foreach (var index in sequence)
            Draw(Items[index], camera);
    }

    private static void Draw(in Item item, Camera camera)
    {
        var renderer = item.Renderer;
        var materials = renderer.MaterialSpan;
        renderer.PrepareOverrides();
        for (var i = 0; i < Math.Max(materials.Length, 1); i++)
        {
            var material = (i < materials.Length ? materials[i] : null) ?? renderer.FallbackMaterial;
            if (material is { IsDestroyed: false } && ShaderFor(material, camera) is { } shader)
            {
                var look = new Look(material, shader, renderer.Overrides);
                for (var pass = 0; pass < shader.Passes.Length; pass++)
                {
                    Graphics.Round.Add(
                        item.Mesh, Math.Min(i, item.Mesh.SubMeshCount - 1), item.ToWorld, look, pass, item.Coverage, renderer.InstanceId);
                }
            }
        }
    }

    private static Shader? ShaderFor(Material material, Camera camera)
    {
        if (material.Shader is not { } own || camera.ReplacementShader is not { } replacement)
            return material.Shader;

        var tag = camera.ReplacementTag;
        return string.IsNullOrEmpty(tag)
            || (own.Tags.TryGetValue(tag, out var value) && value == replacement.Tags.GetValueOrDefault(tag))
            ? replacement
            : null;
    }

    private void AddIfSeen(Renderer renderer, in Matrix4x4 worldToClip)
    {
        if (!renderer.IsActiveAndEnabled || renderer.CurrentMesh is not { IsDestroyed: false, VertexCount: > 0 } mesh)
            return;

        var toWorld = renderer.MeshToWorld;
        var world = toWorld.MultiplyBounds(mesh.Bounds);
        var clip = worldToClip.MultiplyBounds(world);
        var (centre, extents) = (clip.Center, clip.Extents);

        // Written so that a box that is not a number counts as unseen.
        if (Math.Abs(centre.X) - extents.X <= 1 && Math.Abs(centre.Y) - extents.Y <= 1 && Math.Abs(centre.Z) - extents.Z <= 1)
        {
            var queue = renderer.SharedMaterial?.RenderQueue ?? Shader.DefaultQueue;
            var order = DrawOrder.Of(renderer, renderer.SortingOrder, queue, world.Center, forward, renderer.Transform);
            sequence.Add(items.Count);
            items.Add(new Item(renderer, mesh, toWorld, order, Math.Min(extents.X, 1) * Math.Min(extents.Y, 1)));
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
            for (var at = i; at > 0 && Overtakes(Items[sequence[at]].Order, Items[sequence[at - 1]].Order); at--)
                (sequence[at], sequence[at - 1]) = (sequence[at - 1], sequence[at]);
        }
    }

    private static bool Overtakes(in DrawOrder later, in DrawOrder earlier) =>
        later.Queue > Shader.DefaultQueue && later.Queue < earlier.Queue && later.Order == earlier.Order
        && later.Group == earlier.Group;

    private readonly record struct Item(Renderer Renderer, Mesh Mesh, Matrix4x4 ToWorld, DrawOrder Order, float Coverage);
}
