using Assets.Scripts.Larko;
using Glyphora;
using Glyphora.Bubbles;

namespace StateMachineActions;

/// <summary>
/// Makes the next bubble, with the game's letter or another: the first is right, and never three in a row are alike.
/// </summary>
public sealed class GetLetter : StateAction
{
    private const int maxCount = 2;
    private const float WrongChance = 0.6f;
    private const float maxPosY = 400;
    private const int minCountOfLayers = -1500;
    private const int maxCountOfLayers = -4500;
    private const int LayerGap = 20;

    /// <summary>How far below the middle of the upper half a jelly comes in, so as to pass under the home button.</summary>
    private const float JellyDrop = 250;

    public Var<SceneObject?> bubbleGo = new(), parentBubbleGo = new(), cloud = new();
    public Var<int> neededLetterNum = 1;

    /// <summary>How many in a row there have been.</summary>
    public Var<int> rightCounter = new(), wrongCounter = new();

    /// <summary>Receives the key of the letter in the new bubble.</summary>
    public Var<string> currentLetter = "";
    public Var<TypeOfGame> flightType = TypeOfGame.DefaultGame;
    public Var<bool> isFirstEntry = true;

    private Vector2 start;

    private static float minPosY => ZuliAdSettings.BannerEnable ? -600 : -800;

    protected override void OnEnter()
    {
        currentLetter.Value = Alphabets.instance.GetLetterBuyKey(ChooseLetter());
        start = ChooseStart();
        var depth = LayerGap * Chance.Range(maxCountOfLayers / LayerGap, minCountOfLayers / LayerGap + 1);
        var bubble = bubbleGo.Value!.Clone().At(start.X, start.Y, depth).Turned(0).Scaled(0.66f, 0.66f, 0.01f).Transform;
        bubble.SetParent(Target(parentBubbleGo)?.Transform);

        var letter = BubbleParts.CopySkin(currentLetter, BubbleParts.Slot(bubble))?.At(0, 0, -10).Scaled(1);
        letter?.Transform.Children.FirstOrDefault(static child => child.Name.Contains("FLAT"))?.SceneObject.SetActive(false);
        Finish();
    }

    private int ChooseLetter()
    {
        var isRight =
            isFirstEntry || (rightCounter.Value != maxCount && (wrongCounter.Value == maxCount || Chance.Value >= WrongChance));
        isFirstEntry.Value = false;
        (rightCounter.Value, wrongCounter.Value) = isRight ? (rightCounter + 1, 0) : (0, wrongCounter + 1);
        if (isRight)
            return neededLetterNum;

        var other = Chance.Range(1, Alphabets.instance.AlphabetLength);
        return other < neededLetterNum ? other : other + 1;
    }

    // The screen is measured for each bubble, because a window can change its shape.
    private Vector2 ChooseStart()
    {
        var (width, height) = (ScreenView.HalfWidth, ScreenView.HalfHeight);
        return flightType.Value switch
        {
            TypeOfGame.DefaultGame => new(width + 200, Chance.Range(minPosY, maxPosY)),
            TypeOfGame.BalloonsGame => new(width + 200, Chance.Range((ZuliAdSettings.BannerEnable ? 500 : 250) - height, -100)),
            TypeOfGame.CloudGame => (Vector2)cloud.Value!.Transform.Position,
            TypeOfGame.JellyGame => new(-300 - width, height / 2 - JellyDrop),
            _ => start,
        };
    }
}
