/*
 * Maps the name of a character to a style of skin, whose number is the index of a group in the
 * list given to InitializeFields. GetSkin looks up the correct letter's character here, so right
 * and wrong letters ride on the same style.
 */
namespace Glyphora.MiniGames.SwimCatch;

// The style of skin that goes with each character.
public sealed partial class SwimCatchLogic
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>
    /// Written by style, then turned round for lookup by name. A name listed twice would make
    /// ToDictionary throw, and a character missing here makes GetSkin throw.
    /// </summary>
    private static readonly Dictionary<string, Types> ObjectSkins = new Dictionary<Types, string[]>
    {
        [Types.Bubble] =
        [
            "AKULA", "ZAYAC", "KOSHKA", "OVECHKA", "TUCHKA", "CVETOK", "EXCAVATOR", "YAHTA", "HEN", "JELLYFISH", "WHALE",
            "XRAYFISH", "FAN", "DOLPHIN", "LOBSTER", "PICTURE", "WATER_LILY", "WINDSURF",
        ],
        [Types.Candy] =
        [
            "GRUZOVIK", "ZHUK", "MASHINKA", "PAROVOZ", "HOMYAK", "PODJOMNIY_KRAN", "YULA", "GIRAFFE", "APPLE", "ELEPHANT",
            "BEAR", "FOX", "NINEPINS", "IGUANA",
        ],
        [Types.Cloud] = ["VERTOLYOT", "YOG", "RAKETA", "SHMEL", "AIRPLANE", "NEST", "UFO", "SUN", "IRON", "UMBRELLA"],
        [Types.Flower] =
        [
            "BABOCHKA", "DINOZAVR", "INDYK", "NOSOROG", "CHEREPAHA", "LOSS", "COW", "LADYBUG", "QUEENBEE", "ZEBRA", "OSTRICH",
            "PARROT", "DUCK", "HAMBURGER", "GRIB", "STRAWBERRY", "UNICORN",
        ],
        [Types.Heart] =
            ["ENOT", "FILIN", "SHCHENOK", "BIRD", "CLOWN", "JAGUAR", "XYLOPHONE", "CHEESE", "FOOTBALL", "LION", "CHICKEN"],
        [Types.Jelly] = ["EZZ", "LYAGUSHKA", "SVINKA", "ULITKA", "MYSHKA", "INDEEC", "VAN", "BULL", "KOALA", "WAGON"],
        [Types.Nothing] = ["CATERPILLAR", "KITTEN", "DONKEY", "DRAGONFLY", "MOON"],
    }.SelectMany(group => group.Value, (group, name) => (name, group.Key)).ToDictionary();

    /// <summary>The groups of skins, by their places in the list.</summary>
    public enum Types
    {
        Bubble,
        Candy,
        Cloud,
        Flower,
        Heart,
        Jelly,
        /// <summary>
        /// Must stay the highest number, as BuildSkins sizes its array by it. MOON, for example,
        /// gives 9, where BuildSkins puts the Bubble group.
        /// </summary>
        Nothing = 9,
    }

    private sealed class State
    {

    }
}
