/*
 * Keeps the parts of canvas tiles for reuse: square textures and pixmaps, quads and painters. Each
 * pool has a gate that creates, shows, hides and destroys its items. ReplacingGate lets Suits
 * decide whether a parked item fits a request, and SceneObjectGate adds putting scene objects to
 * sleep and waking them. For textures and pixmaps the request's argument is the side in pixels, as
 * a boxed int; the gates of quads and painters ignore it.
 */
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Utilities.ImageProcessing;

namespace Quil.ToolKit.LegacyDrawing;

public abstract partial class CanvasPainter
{
    // What tiles are made of is shared by all canvases. A sweep of run-time assets may destroy parked items, so every gate
    // checks what it hands out.
    public sealed partial class TextureTile
    {
        public static Pool<RenderTexture> Pool_RenderTexture => Parked.RenderTexture;

        public static Pool<Texture2D> Pool_Texture2D => Parked.Texture2D;

        public static Pool<Pixmap<Color32>> Pool_Pixmap => Parked.Pixmap;

        public static Pool<Transform> Pool_Transform => Parked.Transform;

        public static Pool<TexturePainter> Pool_TexturePainter => Parked.TexturePainter;

        /// <summary>
        /// Looked up at each access, so that the pools are those of the current game. Code that
        /// kept a pool in a static field would go on using an earlier game's.
        /// </summary>
        private static Pools Parked => GameInstance.Current.Get<Pools>();

        private static Pool<T> NewPool<T>(string kind, Pool<T>.Gate gate) where T : class =>
            new(gate, $"CanvasPainter.TextureTile[{kind}]", decay: float.PositiveInfinity);

        /// <summary>Hands out what suits the request, and replaces what does not when it is forced to.</summary>
        private abstract class ReplacingGate<T> : Pool<T>.Gate where T : class
        {
            /// <summary>
            /// A parked texture 256 wide that is asked for at 512 gives null and is left alone when
            /// not forced. When forced, it is destroyed and a new one of 512 takes its place.
            /// </summary>
            public override T? Show(T obj, object? args, bool force)
            {
                if (Suits(obj, args))
                    return obj;
                if (!force)
                    return null;

                Destroy(obj);
                return Create(args);
            }

            /// <summary>
            /// The item may have been destroyed while parked, so gates for engine objects must test
            /// that it is alive before they read anything else from it.
            /// </summary>
            protected abstract bool Suits(T obj, object? args);
        }

        private sealed class Gate_Pixmap : ReplacingGate<Pixmap<Color32>>
        {
            public override Pixmap<Color32> Create(object? args) => new((int)args!, (int)args);

            /// <summary>
            /// Only the size is compared. A reused pixmap may still hold the pixels of its last
            /// use.
            /// </summary>
            protected override bool Suits(Pixmap<Color32> obj, object? args) => obj.Width == (int)args!;
        }

        private sealed class Gate_Texture<T>(Func<int, T> create) : ReplacingGate<T> where T : Texture
        {
            public override T Create(object? args) => create((int)args!).MarkGC();

            public override void Destroy(T obj) => obj.Dispose();

            protected override bool Suits(T obj, object? args) => obj.IsAlive() && obj.Width == (int)args!;
        }

        private abstract class SceneObjectGate<T> : ReplacingGate<T> where T : Component
        {
            /// <summary>
            /// Undoes what Hide did, and wakes a newly created object in the same way. A null,
            /// which means that the parked object was refused, passes through.
            /// </summary>
            public override T? Show(T obj, object? args, bool force)
            {
                var shown = base.Show(obj, args, force);
                shown?.SceneObject.HideFlags = HideFlags.None;
                shown?.SceneObject.SetActive(true);
                return shown;
            }

            public override void Hide(T obj)
            {
                if (!obj.IsAlive())
                    return;

                // Detached from its parent, so that a parked object is not destroyed along with
                // the canvas it lay under.
                obj.Transform.SetParent(null, keepWorld: false);
                obj.SceneObject.SetActive(false);
                obj.SceneObject.HideFlags = HideFlags.HiddenInHierarchy | HideFlags.HiddenInInspector;
                // A line renderer added during use must not turn up with the next user, so it goes
                // at once and not at the end of the frame.
                obj.Get<LineRenderer>()?.DestroyNow();
            }

            public override void Destroy(T obj) => obj.SceneObject.Dispose();

            protected override bool Suits(T obj, object? args) => obj.IsAlive();
        }

        private sealed class Gate_Transform : SceneObjectGate<Transform>
        {
            public override Transform Create(object? args)
            {
                var quad = new SceneObject("Tile");
                // Each quad has a mesh and a material of its own, so changing one tile leaves the
                // others as they are. The mesh starts empty, for the tile to fill.
                quad.Add<MeshFilter>().SharedMesh = new Mesh().MarkGC();
                quad.Add<MeshRenderer>().SharedMaterial = new Material(BuiltInShaders.TintedTexture).MarkGC();
                return quad.Transform;
            }

            public override void Destroy(Transform obj)
            {
                // The mesh and the material are reached through the quad's components, so they
                // have to go before the quad does.
                MeshOf(obj).Dispose();
                MaterialOf(obj).Dispose();
                base.Destroy(obj);
            }

            /// <summary>
            /// A quad can outlive its mesh or its material, so its own being alive is not enough to
            /// hand it out.
            /// </summary>
            protected override bool Suits(Transform obj, object? args) =>
                base.Suits(obj, args) && MeshOf(obj).IsAlive() && MaterialOf(obj).IsAlive();

            private static Mesh? MeshOf(Transform quad) => quad.Get<MeshFilter>()?.SharedMesh;

            private static Material? MaterialOf(Transform quad) => quad.Get<MeshRenderer>()?.SharedMaterial;
        }

        private sealed class Gate_TexturePainter : SceneObjectGate<TexturePainter>
        {
            public override TexturePainter Create(object? args) => TexturePainter.Create();

            /// <summary>
            /// Disposing of the painter takes the place of the base gate's disposal of the scene
            /// object.
            /// </summary>
            public override void Destroy(TexturePainter obj) => obj.Dispose();
        }

        /// <summary>A game's pools of tiles' parts, which its pool manager knows.</summary>
        private sealed class Pools
        {
            /// <summary>
            /// One number serves as width and height here and in the other sized pools, which is
            /// why Suits can compare the width alone.
            /// </summary>
            public readonly Pool<RenderTexture> RenderTexture =
                NewPool("RenderTexture", new Gate_Texture<RenderTexture>(side => new(side, side, smoothEdges: false)));

            public readonly Pool<Texture2D> Texture2D =
                NewPool("Texture2D", new Gate_Texture<Texture2D>(side => new(side, side, TextureFormat.ARGB32)));

            public readonly Pool<Pixmap<Color32>> Pixmap = NewPool("Pixmap", new Gate_Pixmap());

            public readonly Pool<Transform> Transform = NewPool("Transform", new Gate_Transform());

            public readonly Pool<TexturePainter> TexturePainter = NewPool("TexturePainter", new Gate_TexturePainter());
        }
    }
}
