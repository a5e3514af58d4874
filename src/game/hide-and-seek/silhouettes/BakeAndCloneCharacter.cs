using Assets.Scripts.Larko;
using Glyphora.Content;
using Quil.ToolKit.Extensions.Engine;

namespace Glyphora.Helper;

/// <summary>Draws a character of many meshes once, and shows the picture on a single quad.</summary>
public sealed class BakeAndCloneCharacter : DataAsset
{
    private const float CameraDistance = 3000;

    private static BakeAndCloneCharacter? _instance;

    public static BakeAndCloneCharacter Instance => _instance = _instance.OrNull() ?? new BakeAndCloneCharacter();

    /// <summary>An active copy at the origin and at full size, still facing the same way.</summary>
    public static SceneObject PoseCopyOf(SceneObject character)
    {
        var copy = character.Clone().At(Vector3.Zero).Scaled(character.Transform.LocalScale.X > 0 ? 1 : -1, 1);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>A new object whose quad, at one unit a pixel, lies about its origin as the character does.</summary>
    public SceneObject BakeCharacter(SceneObject character)
    {
        var texture = BakeCharacterTextures(character.Transform, out var offset);
        return CreateBakeCharacter(GenerateMaterial(texture), GenerateMesh(texture, offset));
    }

    public SceneObject BakeCopyOf(SceneObject template)
    {
        var copy = PoseCopyOf(template);
        var baked = BakeCharacter(copy);
        copy.DestroyNow();
        return baked;
    }

    private static RenderTexture BakeCharacterTextures(Transform character, out Vector2 offset)
    {
        var (rotation, layer) = (character.Rotation, character.SceneObject.Layer);
        character.Rotation = Quaternion.Identity;
        SetLayer(character, Baking.Layer);

        var bounds = GetBoundsSize.Instance.GetBoundsAll(character);
        offset = new Vector2(bounds.Center.X - character.Position.X, bounds.Center.Y - character.Position.Y);
        var texture = Baking.Photograph(character.Name, bounds, CameraDistance);

        character.Rotation = rotation;
        SetLayer(character, layer);
        return texture;
    }

    private static Mesh GenerateMesh(Texture texture, Vector2 offset)
    {
        var (x, y) = (texture.Width / 2, texture.Height / 2);
        return Mesh.Quad(Rect.MinMax(offset.X - x, offset.Y - y, offset.X + x, offset.Y + y));
    }

    private static Material GenerateMaterial(Texture texture) => new(BuiltInShaders.Textured) { MainTexture = texture };

    private static SceneObject CreateBakeCharacter(Material material, Mesh mesh) =>
        new SceneObject("ClonedCharacter").WithMesh(mesh, material).With<BoxCollider>();

    private static void SetLayer(Transform root, int layer) => root.SceneObject.OnLayer(layer);
}
