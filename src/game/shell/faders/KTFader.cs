using System.Collections;
using System.Runtime.CompilerServices;
using Quil.ToolKit.Extensions.Engine;

namespace KTools.Scripts.Services;

/// <summary>Fades a coloured sheet in or out just in front of the camera, and can load a scene behind it.</summary>
public sealed class KTFader : Behaviour
{
    private static State Game => GameInstance.Current.Get<State>();

    private static readonly Rect Sheet = new(-5000, -5000, 10000, 10000);

    public static KTFader Instance
    {
        get
        {
            if (!Game.Instance.IsAlive())
            {
                Game.Instance = new SceneObject(nameof(KTFader)).Add<KTFader>();
                Game.Instance.SceneObject.KeepAcrossScenes();
            }

            return Game.Instance;
        }
    }

    /// <summary>A fade in has begun to cover this scene, which is being left.</summary>
    public static bool IsCovering => Game.Covering && Game.FadeObject.IsAlive();

    /// <summary>Covers the screen, and leaves it covered until the scene ends or a fade out runs.</summary>
    public static void FadeIn(float time, Color color, Action? callback = null,
        [CallerFilePath] string file = "", [CallerMemberName] string member = "", [CallerLineNumber] int line = 0) =>
        Begin(Fade(time, color, covers: true, callback), file, member, line);

    public static void FadeOut(float time, Color color, Action? callback = null,
        [CallerFilePath] string file = "", [CallerMemberName] string member = "", [CallerLineNumber] int line = 0) =>
        Begin(Fade(time, color, covers: false, callback), file, member, line);

    public static void FadeInAndLoadLevel(float time, Color color, int index) => FadeIn(time, color, () => Scenes.Load(index));

    public static void FadeInAndLoadLevel(float time, Color color, string name) => FadeIn(time, color, () => Scenes.Load(name));

    private static void Begin(IEnumerator fade, string file, string member, int line)
    {
        KLogger.Print(KLogType.UI, $"{Path.GetFileName(file)} {member}:{line} {Time.Now}");
        Instance.StartRoutine(fade);
    }

    private static IEnumerator Fade(float time, Color color, bool covers, Action? callback)
    {
        var start = Time.Now;
        Game.Covering = covers;
        while (true)
        {
            var share = time > 0 ? (Time.Now - start) / time : float.MaxValue;
            var cover = Math.Clamp(covers ? share : 1 - share, 0, 1);
            Show(color with { A = color.A * cover });
            if (share > 1)
                break;

            yield return Wait.EndOfFrame;
        }

        if (!covers)
            Game.FadeObject?.Destroy();

        callback?.Invoke();
    }

    /// <summary>The sheet belongs to the scene, so it is made anew after a load.</summary>
    private static void Show(Color color)
    {
        var game = Game;
        game.Material ??= new(BuiltInShaders.VertexColor);
        game.Material.Color = color;
        game.FadeObject = game.FadeObject.OrNull()
            ?? new SceneObject("FadeObject").WithMesh(game.Mesh ??= Mesh.Quad(Sheet), game.Material);
        if (Camera.Main is { } camera)
            game.FadeObject.Transform.Position = camera.Transform.Position + new Vector3(0, 0, 1);
    }

    private sealed class State
    {
        public KTFader? Instance;
        public SceneObject? FadeObject;
        public bool Covering;
        public Material? Material;
        public Mesh? Mesh;
    }
}
