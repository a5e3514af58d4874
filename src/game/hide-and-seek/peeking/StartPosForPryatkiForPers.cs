using Glyphora;
using Glyphora.MiniGames.HideAndSeek;

namespace StateMachineActions;

/// <summary>Picks a point on an edge of the view from which a character can peek, and the suffix of that edge's clips.</summary>
/// <remarks>It reckons in the character's own frame, and mirrors the result. All margins lie at the screen's left.</remarks>
public sealed class StartPosForPryatkiForPers : StateAction
{
    private const int MostDraws = 32;

    /// <summary>The character's holder: its first child has the box that gives the size.</summary>
    public Var<SceneObject?>? parent;

    public Var<float> camSizeX = 0;
    public Var<float> camSizeY = 0;
    public Var<float> zPos = 0;

    /// <summary>Kept free at the left end of the bottom edge.</summary>
    public Var<float> XSizePers = 0;

    /// <summary>Kept free at the bottom end of the left edge.</summary>
    public Var<float> YSizePers = 0;

    /// <summary>Kept free on both edges of the top left corner.</summary>
    public Var<float> sizeHomeButton = 0;

    public Var<Vector3> StoreVector = new();
    public Var<string> TypeOfPersAnim = Cast.Front;
    public Var<string> storeAnimSuff = "";

    private bool isMirrored;
    private string type = "";
    private Vector2 middle;
    private Vector2 halfView;
    private Vector2 min;
    private Vector2 max;

    protected override void OnEnter()
    {
        Measure(Target(parent)!.Transform);

        (Vector2 Point, string Suffix)? place = null;
        for (var draw = 0; draw < MostDraws && place is null; draw++)
            place = PlaceAt(ZuliAdSettings.BannerEnable ? Chance.Range(0.26f, 0.99f) : Chance.Value);

        // A character too large for every edge hangs from the middle of the top, where neither banner nor button is.
        (var point, storeAnimSuff.Value) = place ?? (middle with { Y = middle.Y + halfView.Y }, "U" + type);
        StoreVector.Value = new Vector3(isMirrored ? 2 * middle.X - point.X : point.X, point.Y, zPos);
        Finish();
    }

    private void Measure(Transform holder)
    {
        var (box, scale) = (holder.GetChild(0).SceneObject.Require<BoxCollider>(), holder.LocalScale);
        var camera = Camera.Main!.Transform.Position;
        isMirrored = scale.X <= 0;
        type = isMirrored ? Cast.Mirrored(TypeOfPersAnim) : TypeOfPersAnim;
        (middle, halfView) = (new Vector2(camera.X, camera.Y), new Vector2(camSizeX, camSizeY) / 2);

        var centre = middle - new Vector2(box.Center.X, box.Center.Y) * scale.Y;
        var reach = halfView - Vector2.One * ((new Vector2(box.Size.X, box.Size.Y) * scale.Y).Length / 2);
        (min, max) = (centre - reach, centre + reach);
    }

    private (Vector2, string)? PlaceAt(float r) => (r, type) switch
    {
        ( < 0.25f, _) => Across(-1, XSizePers, r * 4, "D"),
        ( < 0.5f, _) => Across(1, sizeHomeButton, (r - 0.25f) * 4, "U"),
        (_, Cast.Right or Cast.Left) => OnSide(type, (r - 0.5f) * 2),
        ( < 0.75f, Cast.Front) => OnSide(Cast.Left, (r - 0.5f) * 4),
        (_, Cast.Front) => OnSide(Cast.Right, (r - 0.75f) * 4),
        _ => (Vector2.Zero, type),
    };

    private (Vector2, string)? Across(float side, float margin, float share, string edge)
    {
        var (from, to) = isMirrored ? (min.X, max.X - margin) : (min.X + margin, max.X);
        return from > to ? null : (new Vector2(float.Lerp(from, to, share), middle.Y + side * halfView.Y), edge + type);
    }

    private (Vector2, string)? OnSide(string edge, float share)
    {
        var isLeft = edge == Cast.Left;
        var hasMargins = isLeft != isMirrored;
        var (from, to) = hasMargins ? (min.Y + YSizePers, max.Y - sizeHomeButton) : (min.Y, max.Y);
        var x = middle.X + (isLeft ? -halfView.X : halfView.X);

        // Only the margins send a character back for another draw: an edge without them takes even one taller than the view.
        return hasMargins && from > to ? null : (new Vector2(x, float.Lerp(from, to, share)), edge);
    }
}
