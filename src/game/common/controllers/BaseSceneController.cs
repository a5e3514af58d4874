using Glyphora;
using Quil.ToolKit.Enums;

namespace Glyphoro.Common.Sourses;

/// <summary>What a hand-coded game knows of its screen and its alphabet.</summary>
public abstract class BaseSceneController : Behaviour
{
    public VornAppUILang language;
    public string pathToCharacters = "";
    public int _currentCharacterIndex;

    /// <summary>Half the height of the view, in world units.</summary>
    public int screenHeight { get; private set; }

    /// <summary>Half the width of the view, in world units.</summary>
    public int screenWidth { get; private set; }

    /// <summary>A position in the current alphabet, from 0; anything outside it counts as 0.</summary>
    public int currentCharacterIndex
    {
        get => InAlphabet(_currentCharacterIndex);
        set => _currentCharacterIndex = InAlphabet(value);
    }

    /// <summary>The position of a letter key in the current alphabet, from 0; -1 when it is not there.</summary>
    public static int PositionOf(string? key) => Alphabets.instance.GetAlphabetByLang().ToList().IndexOf(key ?? "");

    protected sealed override void OnCreate()
    {
        InitializeScreenSizes();
        OnAwake();
    }

    protected abstract void OnAwake();

    private static int InAlphabet(int index) => index >= 0 && index < Alphabets.instance.AlphabetLength ? index : 0;

    private void InitializeScreenSizes() => (screenWidth, screenHeight) = ((int)ScreenView.HalfWidth, (int)ScreenView.HalfHeight);
}
