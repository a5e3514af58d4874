/*
 * Turns a table of habitats into one recipe per main character. When a recipe is run, it paints
 * the habitat's scenery into the preset and then adds one holder per slot of a layout. The
 * holders' names carry the character, the number of the slot and the animation tag, so the
 * position in the world and the way the character faces are settled here together.
 */
using Glyphora.Core;
using StateMachineActions;

namespace Glyphora.MiniGames.HideAndSeek;

/// <summary>For each main character: the scenery that suits it, and the three slots in which it will stand.</summary>
public static class Presets
{
    // A slot with a negative scale is mirrored. The first is the nearest.
    private static readonly Slot[][] OnTheGround =
    [
        [new(-540, -230, 0.35f), new(540, -190, -0.32f), new(0, -40, 0.28f)],
        [new(0, -230, 0.36f), new(-560, -100, 0.3f), new(560, -70, -0.28f)],
        [new(530, -230, -0.35f), new(-20, -130, 0.31f), new(-550, -50, 0.28f)],
    ];

    /// <summary>
    /// Higher than the slots on the ground, since these characters swim or fly.
    /// </summary>
    private static readonly Slot[][] Afloat =
    [
        [new(-520, -130, 0.35f), new(540, -110, -0.31f), new(0, 170, 0.29f)],
        [new(0, -150, 0.36f), new(-550, 130, 0.3f), new(550, 90, -0.28f)],
    ];

    /// <summary>
    /// Names are parted by exactly one space, as a double one would yield a recipe without a name.
    /// </summary>
    private static readonly (Action<SceneObject> Paint, Slot[][] Layouts, string Characters)[] Habitats =
    [
        (Sceneries.Meadow, OnTheGround,
            "CHEREPAHA CVETOK DINOZAVR ELEPHANT FOOTBALL GIRAFFE IGUANA LION NOSOROG OSTRICH STRAWBERRY ULITKA UNICORN ZEBRA"),
        (Sceneries.Meadow, Afloat, "BABOCHKA LADYBUG QUEENBEE SHMEL ZHUK"),
        (Sceneries.Farm, OnTheGround, "APPLE BULL CHICKEN COW HEN INDYK OVECHKA SHCHENOK SVINKA"),
        (Sceneries.Forest, OnTheGround, "BEAR ENOT EZZ FILIN FOX GRIB INDEEC JAGUAR KOALA LOSS LYAGUSHKA NEST ZAYAC"),
        (Sceneries.Town, OnTheGround, "EXCAVATOR GRUZOVIK MASHINKA PAROVOZ PODJOMNIY_KRAN VAN WAGON"),
        (Sceneries.Room, OnTheGround,
            "CHEESE CLOWN FAN HAMBURGER HOMYAK IRON KOSHKA MYSHKA NINEPINS PICTURE XYLOPHONE YOG YULA"),
        (Sceneries.Lake, OnTheGround, "WATER_LILY WINDSURF YAHTA"),
        (Sceneries.Sea, Afloat, "AKULA DOLPHIN JELLYFISH LOBSTER WHALE XRAYFISH"),
        (Sceneries.Sky, Afloat, "AIRPLANE BIRD PARROT RAKETA SUN TUCHKA UFO UMBRELLA VERTOLYOT"),
    ];

    /// <summary>
    /// A name's position in its list picks the layout: SHMEL is at 3 among two layouts, so 3 % 2
    /// gives the second. A name inserted earlier shifts the layouts of those after it.
    /// </summary>
    public static IEnumerable<BundleRecipe> Recipes => Habitats.SelectMany(habitat => habitat.Characters.Split(' ').Select(
        (name, turn) => new BundleRecipe(AssetBundleType.Presets, name, preset =>
        {
            habitat.Paint(preset.Child("Scenery"));
            AddSlots(preset, habitat.Layouts[turn % habitat.Layouts.Length]);
        })));

    private static void AddSlots(SceneObject preset, Slot[] slots)
    {
        var tag = CreateIncorrectCharacters.GetCharacterAnimTag(preset.Name);
        // Slots are numbered from 1 and lie at depths 0, 10 and 20. A scale of -0.32 becomes -0.32
        // across and 0.32 upwards, which mirrors without turning upside down.
        foreach (var (index, (x, y, scale)) in slots.Index())
        {
            // A mirrored character looks into the screen from the other side.
            preset.Child(Cast.HolderName(preset.Name, index + 1, scale < 0 ? Cast.Mirrored(tag) : tag))
                .At(x, y, 10 * index).Scaled(scale, MathF.Abs(scale));
        }
    }

    private readonly record struct Slot(float X, float Y, float Scale);
}
