using Glyphora.Boxes;
using Glyphora.Content;
using Quil.ToolKit.LegacyInput;

namespace Glyphora.MiniGames.HideAndSeek;

/// <summary>
/// What the graphs of a round share. Its object carries the silhouettes, and is scaled to leave the edges free for peeking.
/// </summary>
public sealed class HidingGround : ScreenLayout
{
    private static State Game => GameInstance.Current.Get<State>();

    private const float HalfWidthAtFullSize = 1180;
    private const float LargestScale = 1.1f;

    /// <summary>In texels of the baked character.</summary>
    private const float RimWidth = 26;

    public SceneObject Shadows = null!;

    // The holders of the slots and of the decoys' wrappers.
    public SceneObject Waiting = null!;
    public SceneObject Decoys = null!;
    public SceneObject Peeking = null!;
    public SceneObject Running = null!;
    public SceneObject Caught = null!;

    /// <summary>Its only child, if it has one, is the ghost of the character that the hint hand shows.</summary>
    public SceneObject HintCarrier = null!;

    public SceneObject Narrator = null!;

    private Texture? bakedShape;
    private float busyUntil;

    /// <summary>That of the round that is being played.</summary>
    public static HidingGround Current { get => Game.Current; private set => Game.Current = value; }

    /// <summary>The name of the character that hides.</summary>
    public string Sought { get; private set; } = "";

    public float Scale => Transform.LocalScale.Y;

    public bool IsWon => Caught.Transform.ChildCount == Cast.Hiders;

    /// <summary>The seconds for which nothing was touched.</summary>
    public float IdleSeconds => (float)Time.Now - busyUntil;

    /// <summary>Takes over a cast and silhouettes that have just been made.</summary>
    public void Begin()
    {
        Sought = Cast.CharacterIn(Waiting.Transform.GetChild(0));
        foreach (var shadow in Shadows.Transform.Children)
            Outline(shadow.GetChild(0).SceneObject);

        // Two letters can share a character, and no child could tell that decoy from the real ones.
        Decoys.Transform.Children.FirstOrDefault(decoy => Cast.CharacterIn(decoy) == Sought)?.SceneObject.DestroyNow();
        foreach (var holder in Waiting.Transform.Children.Concat(Decoys.Transform.Children))
            holder.GetChild(0).SceneObject.Require<StateMachine>().Enabled = true;

        PutOffHint();
    }

    /// <summary>The silhouette of a slot; none for a decoy's wrapper.</summary>
    public SceneObject? ShadowOf(Transform holder) =>
        Shadows.Transform.Find(holder.Name + SilhouettesController.partOfName)?.SceneObject;

    public void PutOffHint() => busyUntil = (float)Time.Now;

    protected override void OnCreate()
    {
        Current = this;
        (GameGlobals.ShadowsParent.Value, GameGlobals.ShadowPlane.Value) = (Shadows, null);
        (GameGlobals.CreatedLettersParent.Value, GameGlobals.PeekabooLettersParent.Value) = (Waiting, Peeking);
        (GameGlobals.CaughtLettersParent.Value, GameGlobals.RunningLettersParent.Value) = (Caught, Running);
        base.OnCreate();
    }

    protected override void OnUpdate()
    {
        if (!InputMT.GetMouseButton(0))
            return;

        PutOffHint();
        StateMachine.SendTo(HintCarrier.Transform.Parent!.SceneObject, HintGraph.Interrupt);
    }

    protected override void OnDestroy() => bakedShape?.Destroy();

    protected override void LayOut(Vector2 halfSize) =>
        SceneObject.Scaled(MathF.Min(LargestScale, halfSize.X / HalfWidthAtFullSize));

    /// <summary>Without a darker rim, a lime silhouette would be lost on grass and a turquoise one in the sea.</summary>
    private void Outline(SceneObject quad)
    {
        bakedShape = quad.Require<Renderer>().SharedMaterial!.MainTexture;
        var colour = Color.Lerp(quad.Require<ColorController>()._secondColor, Color.Hex(0x4a2c3f), 0.3f);
        var rim = new Material(BoxesShaders.Outline) { MainTexture = bakedShape, Color = colour.WithAlpha(0) };
        rim.SetColor(BoxesShaders.OutlineColour, colour);
        rim.SetFloat(BoxesShaders.OutlineSize, RimWidth * Baking.FinenessOf(quad));
        quad.Child("Rim").At(0, 0, -1).WithMesh(quad.Require<MeshFilter>().SharedMesh!, rim);
    }

    private sealed class State
    {
        public HidingGround Current = null!;
    }
}
