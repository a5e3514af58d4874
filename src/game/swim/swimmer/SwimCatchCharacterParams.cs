using Assets.Scripts.Larko;

namespace Glyphora.MiniGames.SwimCatch;

/// <summary>How large a character swims, and where it fits into the view.</summary>
public static class SwimCatchCharacterParams
{
    /// <summary>Stands between a swimmer and its visual.</summary>
    public const string CenterName = "ObsoluteCenterObject";

    /// <summary>The depth of the swimmer and the letters.</summary>
    public const float Depth = -5000;

    private const float Height = 450;

    /// <summary>The local scale that gives a character of scale 1 its size, facing right.</summary>
    public static Vector3 GetScale(string name, Transform character) =>
        AdoptScale(FacesLeft(name) ? -1 : 1, SizeOf(name), character);

    /// <param name="coof">-1 mirrors.</param>
    public static Vector3 AdoptScale(int coof, float scaleCoof, Transform character)
    {
        var scale = Height / GetBoundsSize.Instance.GetBoundsAll(character).Size.Y * scaleCoof;
        return new(scale * coof, scale, 0.1f);
    }

    /// <summary>The top left and the bottom right place at which a box is still wholly in view.</summary>
    public static void SetCorrectBordersForCharacter(
        out Vector2 topBorder, out Vector2 bottomBorder, float cameraHeight, float cameraWidth, Bounds bound)
    {
        topBorder = new(bound.Extents.X - cameraWidth, cameraHeight - bound.Extents.Y);
        bottomBorder = -topBorder;
    }

    /// <summary>A place just inside the left or bottom edge, and one beyond it.</summary>
    public static List<Vector3> GetStartPos(SceneObject character, float width, float height, bool isVertical)
    {
        var extents = GetBoundsSize.Instance.GetBoundsAll(character.Transform).Extents;
        return [Inside(1.5f), Inside(-2.5f)];

        Vector3 Inside(float by) => isVertical ? new(by * extents.X - width, 0, Depth) : new(0, by * extents.Y - height, Depth);
    }

    /// <summary>Shifts the visual so that the character's origin is the middle of its collider.</summary>
    public static void SetAbsoluteCenter(SceneObject character)
    {
        var (box, visual) = (character.Require<BoxCollider>(), character.Transform.GetChild(0));
        visual.SetParent(character.Child(CenterName).At(-box.Center.X, -box.Center.Y).Transform, keepWorld: false);
        visual.SceneObject.At(Vector3.Zero).Scaled(1);
        box.Center = Vector3.Zero;
    }

    private static bool FacesLeft(string name) => name
        is "IRON" or "XYLOPHONE" or "DINOZAVR" or "AIRPLANE" or "BIRD"
        or "IGUANA" or "NOSOROG" or "OVECHKA" or "PAROVOZ" or "SVINKA";

    private static float SizeOf(string name) => name switch
    {
        "MYSHKA" or "NEST" => 0.7f,
        "IRON" => 0.8f,
        "EZZ" or "XYLOPHONE" => 0.9f,
        "CHICKEN" or "EXCAVATOR" or "INDYK" or "SHCHENOK" or "ZEBRA" => 1.1f,
        "HEN" or "KOSHKA" => 1.15f,
        "DINOZAVR" or "FOX" or "GRUZOVIK" or "JAGUAR" or "LION" or "STRAWBERRY" or "ZAYAC" => 1.2f,
        "HOMYAK" => 1.25f,
        "BEAR" or "FILIN" or "JELLYFISH" or "LOSS" or "OSTRICH" or "PODJOMNIY_KRAN" or "UNICORN" or "YAHTA" or "YOG" => 1.3f,
        "GIRAFFE" or "NINEPINS" or "ULITKA" => 1.4f,
        "INDEEC" or "LOBSTER" or "TUCHKA" or "UFO" or "WINDSURF" => 1.5f,
        "CLOWN" => 1.55f,
        _ => 1,
    };
}
