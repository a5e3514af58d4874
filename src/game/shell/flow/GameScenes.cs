/*
 * Ties each scene's index to its name, so that code can load scenes by constant while the scene
 * registry and the advertising rules work with text.
 */
namespace Glyphora;

/// <summary>The index and name of every scene. The advertising rules match parts of the names.</summary>
public static class GameScenes
{
    public const int Loader = 0;
    public const int StartScreen = 1;
    public const int Bubbles = 2;
    public const int Platform = 3;
    public const int Boxes = 4;
    public const int HideAndSeek = 5;
    public const int Swim = 6;
    public const int Logo = 7;
    public const int Privacy = 8;
    public const int AgeGate = 9;

    /// <summary>
    /// A name's position is its scene's index, so the order must follow the constants: HideAndSeek
    /// is 5, and Names[5] is "HideAndSeekGame".
    /// </summary>
    private static readonly string[] Names =
    [
        "Loader", "StartScreen", "BubbleGame", "PlatformGame", "BoxesGame", "HideAndSeekGame", "_MiniGames#SwimCatch",
        "Logo", "PrivacyBanner", "AgeGate",
    ];

    public static string NameOf(int index) => Names[index];

    public static void Register(int index, Action<SceneObject> build) => Scenes.Register(index, Names[index], build);
}
