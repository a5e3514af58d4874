using Assets.Scripts.Larko;
using Glyphora.Content;
using Quil.ToolKit.Extensions.Engine;

namespace Glyphora.Helper;

/// <summary>Draws a character of many meshes once, and shows the picture on a single quad.</summary>
public sealed class BakeAndCloneCharacter : DataAsset
{
    private static State Game => GameInstance.Current.Get<State>();

    private const float CameraDistance = 3000;

    public static BakeAndCloneCharacter Instance => Game.Instance = Game.Instance.OrNull() ?? new BakeAndCloneCharacter();

    /// <summary>An active copy at the origin and at full size, still facing the same way.</summary>
    public static SceneObject PoseCopyOf(SceneObject character)
    {
        var copy = character.Clone().At(Vector3.Zero).Scaled(character.Transform.LocalScale.X > 0 ? 1 : -1, 1);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>
    /// A new object whose quad lies about its origin as the character does, with a picture as fine as the screen shows it at
    /// the given scale.
    /// </summary>
    public SceneObject BakeCharacter(SceneObject character, float shownScale = 1)
    {
        var fineness = Baking.Fineness(new Vector3(shownScale, shownScale, 1));
        var texture = BakeCharacterTextures(character.Transform, fineness, out var offset);
        return CreateBakeCharacter(GenerateMaterial(texture), GenerateMesh(Baking.SizeOf(texture, fineness), offset));
    }

    public SceneObject BakeCopyOf(SceneObject template, float shownScale = 1)
    {
        var copy = PoseCopyOf(template);
        var baked = BakeCharacter(copy, shownScale);
        copy.DestroyNow();
        return baked;
    }

    private static RenderTexture BakeCharacterTextures(Transform character, float fineness, out Vector2 offset)
    {
        var (rotation, layer) = (character.Rotation, character.SceneObject.Layer);
        character.Rotation = Quaternion.Identity;
        SetLayer(character, Baking.Layer);

        var bounds = GetBoundsSize.Instance.GetBoundsAll(character);
        offset = new Vector2(bounds.Center.X - character.Position.X, bounds.Center.Y - character.Position.Y);
        var texture = Baking.Photograph(character.Name, bounds, CameraDistance, fineness);

        character.Rotation = rotation;
        SetLayer(character, layer);
        return texture;
    }

    private static Mesh GenerateMesh(Vector2 size, Vector2 offset)
    {
        var (x, y) = (size.X / 2, size.Y / 2);
        return Mesh.Quad(Rect.MinMax(offset.X - x, offset.Y - y, offset.X + x, offset.Y + y));
    }

    private static Material GenerateMaterial(Texture texture) => new(BuiltInShaders.Textured) { MainTexture = texture };

    private static SceneObject CreateBakeCharacter(Material material, Mesh mesh) =>
        new SceneObject("ClonedCharacter").WithMesh(mesh, material).With<BoxCollider>();

    private static void SetLayer(Transform root, int layer) => root.SceneObject.OnLayer(layer);

    private sealed class State
    {
        public BakeAndCloneCharacter? Instance;
    }
}
