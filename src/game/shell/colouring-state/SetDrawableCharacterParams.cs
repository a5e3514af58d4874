using Glyphora;

namespace Assets.Scripts.Larko;

/// <summary>Works out where and how large a letter stands while it is coloured.</summary>
public sealed class SetDrawableCharacterParams : StateAction
{
    private const float Depth = 5000;
    private const float SmallScale = 0.8f;

    public Var<string> currentLetter = "";

    /// <summary>Only on a wider screen than this is the letter shown large.</summary>
    public Var<float> neededAspect = 0f;

    public Var<Vector3> storeScale = new();
    public Var<Vector3> storePosition = new();
    public Var<Vector3> toScale = new();
    public Var<float> headOffset = new();
    public Var<float> resetHeadOffset = new();

    protected override void OnEnter()
    {
        var isLarge = ScreenView.Aspect > neededAspect.Value && IsAllowedCharacters(LetterObjects.WithoutClone(currentLetter));
        var (y, scale, head) = !isLarge ? (-70, SmallScale, 100)
            : ZuliAdSettings.BannerEnable ? (-50, 0.9f, 30)
            : (-180, 1.15f, 30);
        storePosition.Value = new(0, y, Depth);
        storeScale.Value = new(SmallScale, SmallScale, 1);
        toScale.Value = new(scale, scale, 1);
        (headOffset.Value, resetHeadOffset.Value) = (head, -head);
        Finish();
    }

    /// <summary>Letters with a mark above or below are too tall to be enlarged.</summary>
    private static bool IsAllowedCharacters(string key) => key is not ("YO" or "J'") && !key.AsSpan().ContainsAny(".^~");
}
