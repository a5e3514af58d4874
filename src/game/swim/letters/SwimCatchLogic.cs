using Glyphora.Core;
using Quil.ToolKit.Extensions.Engine;

namespace Glyphora.MiniGames.SwimCatch;

/// <summary>Knows the lanes, chooses letters, and builds each on a skin that suits the swimmer. It outlives scenes.</summary>
public sealed partial class SwimCatchLogic : DataAsset
{
    private const int SlotIndex = 3;

    private static readonly Vector3 _letterScale = new(0.4f, 0.4f, 1);
    private static readonly Vector3 _bubbleScale = new(1.3f, 1.3f, 1);

    /// <summary>Skins with less room inside, by a part of their name, and where the letter sits on each.</summary>
    private static readonly (string Shape, float X, float Y)[] TightSkins =
        [("HEART", 0, 10), ("TREUG", 0, -30), ("FLOWER", 0, 0), ("CLOUD", 10, -10)];

    /// <summary>Letters come from the right, in rows; otherwise from the top, in columns.</summary>
    public bool freezeX;

    /// <summary>The child has touched the screen in the last few seconds.</summary>
    public bool isPlayerActive;

    /// <summary>Right letters since the last wrong one.</summary>
    public int rightCounter;

    /// <summary>Wrong letters since the last right one.</summary>
    public int wrongCounter;

    private List<SceneObject> _skins = [];
    private SceneObject _emptyParent = null!;
    private SceneObject _parentForObjects = null!;
    private int _correctLetterIndex;
    private string _currentLetter = "";

    public static SwimCatchLogic Instance
    {
        get
        {
            var made = GameInstance.Current.Get<Made>();
            return made.Instance.IsAlive() ? made.Instance : made.Instance = new();
        }
    }

    public static float RowDistance => ScreenView.HalfHeight / 1.7f;

    /// <summary>The middle row lies low, so that the top row passes below the buttons and the stars.</summary>
    public static float MiddleRow => -ScreenView.HalfHeight / 6.5f;

    /// <summary>As low as a letter can pass and still be whole, as its skin bobs.</summary>
    public static float LowestRow => MiddleRow - ScreenView.HalfHeight / 1.85f;

    /// <summary>The name of the main character of the letter at an index.</summary>
    public static string CharacterOf(int letterIndex) =>
        Alphabets.instance.ConvertIndexToCharacterName(Alphabets.instance.GetCharacterListByLetterIndex(letterIndex)[0])!;

    /// <param name="skins">A group for each of the <see cref="Types"/>, whose children are its skins.</param>
    /// <param name="emptyParent">The holder's template: the fourth child of its first child takes the skin.</param>
    public void InitializeFields(
        int correctLetterIndex, SceneObject[] skins, SceneObject emptyParent, SceneObject parentForObjects)
    {
        (_correctLetterIndex, _skins) = (correctLetterIndex, [.. skins]);
        (_emptyParent, _parentForObjects) = (emptyParent, parentForObjects);
    }

    /// <summary>The y of each row, or the x of each column.</summary>
    public List<float> GetActualSpawnpointsPos()
    {
        var column = ScreenView.HalfWidth / 2;
        return freezeX
            ? [LowestRow, MiddleRow, 2 * MiddleRow - LowestRow]
            : [-0.5f * column, -1.5f * column, 0.5f * column, 1.5f * column];
    }

    /// <summary>The place, just out of sight, where a lane begins. Lanes are measured from the middle of the view.</summary>
    public Vector3 EntryOf(float lane)
    {
        var eye = Camera.Main?.Transform.Position ?? Vector3.Zero;
        return freezeX
            ? new(ScreenView.HalfWidth + 200, eye.Y + lane, SwimCatchCharacterParams.Depth)
            : new(eye.X + lane, ScreenView.HalfHeight + 200, SwimCatchCharacterParams.Depth);
    }

    public void GenerateLetterName(bool isCorrectLetterNeeded)
    {
        if (isCorrectLetterNeeded)
            GetRightLetter();
        else
            GetWrongLetter();
    }

    public void GetRightLetter()
    {
        _currentLetter = Alphabets.instance.GetLetterBuyKey(_correctLetterIndex);
        (rightCounter, wrongCounter) = (rightCounter + 1, 0);
    }

    public void GetWrongLetter()
    {
        int index;
        do
            index = Chance.Range(1, Alphabets.instance.AlphabetLength + 1);
        while (index == _correctLetterIndex);

        _currentLetter = Alphabets.instance.GetLetterBuyKey(index);
        (rightCounter, wrongCounter) = (0, wrongCounter + 1);
    }

    /// <summary>Builds a holder for the letter that was chosen last, named like a copy of that letter.</summary>
    public SceneObject CreateLetterWithSkin()
    {
        var slot = GetSkin(Alphabets.instance.GetIndexByLetter(_currentLetter) == _correctLetterIndex).Transform.Parent!;
        return slot.Parent!.Parent!.SceneObject.Named(GetLetter(_currentLetter, slot).Name);
    }

    /// <summary>Makes a new holder, which is easier to catch for a right letter, and gives the skin in it.</summary>
    public SceneObject GetSkin(bool isRightLetter)
    {
        var holder = _emptyParent.Clone(_parentForObjects.Transform).Scaled(1.6f, 1.6f, 0.01f);
        var sphere = holder.Require<SphereCollider>();
        (sphere.IsTrigger, sphere.Radius) = (true, isRightLetter ? 100 : 50);

        var group = _skins[(int)ObjectSkins[CharacterOf(_correctLetterIndex)]].Transform;
        var skin = group.GetChild(Chance.Range(0, group.ChildCount)).SceneObject
            .Clone(holder.Transform.GetChild(0).GetChild(SlotIndex));
        skin.Transform.LocalScale = _bubbleScale;
        return skin.At(0, 0, 100).Turned(0).With<SortingGroup>(sorting => sorting.SortingOrder = 1);
    }

    /// <param name="parent">The slot, whose first child is the skin.</param>
    public static SceneObject GetLetter(string letterName, Transform parent)
    {
        var letter = AssetBundleContainer.Instance.LoadSceneObjectFromBundle(letterName, AssetBundleType.LetterSkins)!
            .Clone(parent);
        letter.Transform.LocalScale = _letterScale;
        foreach (var layer in letter.Transform.Children)
        {
            if (layer.Name.Contains("3D", StringComparison.Ordinal) || layer.Name.Contains("WHITE", StringComparison.Ordinal))
                layer.SceneObject.Add<SortingGroup>(sorting => sorting.SortingOrder = 1);

            if (layer.Name.Contains("FLAT", StringComparison.Ordinal))
                layer.SceneObject.SetActive(false);
        }

        SetSkinParams(parent.GetChild(0).Name, letter);
        return letter;
    }

    public static void SetSkinParams(string skinName, SceneObject letter)
    {
        var (shape, x, y) = Array.Find(TightSkins, skin => skinName.Contains(skin.Shape, StringComparison.Ordinal));
        letter.At(x, y, -10);
        if (shape is not null)
            letter.Scaled(0.3f);
    }

    /// <summary>What this makes once in each game, at the first use.</summary>
    private sealed class Made
    {
        public SwimCatchLogic? Instance;
    }
}
