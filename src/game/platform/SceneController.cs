using Glyphora.Core;
using Glyphoro.Common.Sourses;
using Quil.ToolKit.ApplicationState;

namespace Glyphoro.PlatformsGame;

/// <summary>Holds the pictures of the letters that the platforms carry.</summary>
public sealed class SceneController : BaseSceneController
{
    /// <summary>A letter key; when the alphabet has it, it sets the current character index.</summary>
    public string currentLetterName = "";

    /// <summary>One template for each letter, in alphabet order; null where the bundle has none.</summary>
    public List<SceneObject?> letters { get; private set; } = [];

    protected override void OnAwake()
    {
        language = AppState.instance.currentLang;
        ResolveLettersList();
        currentCharacterIndex = PositionOf(currentLetterName) is >= 0 and var position ? position : currentCharacterIndex;
    }

    private void ResolveLettersList() => letters =
    [
        .. Alphabets.instance.GetAlphabetByLang()
            .Select(key => AssetBundleContainer.Instance.LoadSceneObjectFromBundle(key, AssetBundleType.LetterSkins)),
    ];
}
