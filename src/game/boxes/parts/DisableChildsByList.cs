/*
 * Switches off the listed pieces of a character, found by name in its transform tree.
 * DisableChilds strips the character's name down to a table key, ChildList fetches the names under
 * it, and RecursiveFind walks the tree from the character itself and deactivates the matches. The
 * table is fixed and shared, while the object is made at first use and kept in the current game's
 * State.
 */
using Quil.ToolKit.Extensions.Engine;

namespace Glyphora.Helper;

/// <summary>Hides those pieces of a character that must not show while it is being put together.</summary>
public sealed class DisableChildsByList : DataAsset
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>
    /// Keys and names must match exactly, case included: COW lists "Rot" where HEN lists "ROT". A
    /// name that stands twice in a list does no harm, since the lists are only searched with
    /// Contains.
    /// </summary>
    private static readonly Dictionary<string, string[]> HiddenPieces = new()
    {
        ["KOALA"] = ["GOLOVA", "NOSE"],
        ["ZEBRA"] = ["TELO", "SHEYA_IN", "GOLOVA", "EAR_L", "EAR_R"],
        ["ULITKA"] = ["BODY", "ROG_R", "ROG_L"],
        ["LOBSTER"] =
        [
            "GRUD", "GOLOVA", "US_R", "US_L", "RUKA_R", "RUKA_L", "TAIL1", "N_R_1", "N_R_2", "N_R_3", "N_L_1", "N_L_2",
            "N_L_3",
        ],
        ["SUN"] = ["LUCHI", "1", "2", "3", "4", "5", "6", "7", "8", "9", "10"],
        ["LOSS"] =
        [
            "GOLOVA_IN", "EX_ROT2", "not_EX_ROT!", "EX_NOSE1", "NOGA_R_CH_1", "NOGA_R_CH_2", "NOGA_L_CH_1", "NOGA_L_CH_2",
            "RUKA_R_CH_1", "RUKA_R_CH_2", "RUKA_L_CH_1", "RUKA_L_CH_2",
        ],
        ["FAN"] = ["OSNOVA", "KNOPKA"],
        ["GIRAFFE"] = ["GOLOVA", "EAR_L", "EAR_R"],
        ["LION"] = ["GOLOVA", "USY_R", "USY_L", "EAR_L", "EAR_R", "NOSE", "PAST"],
        ["BEAR"] = ["HAIRSTYLE", "GOLOVA", "MORDA", "EAR_R", "EAR_L", "NOSE"],
        ["COW"] = ["GOLOVA", "ROG_L", "ROG_R", "Rot", "UHO_L", "UHO_R", "NOSE"],
        ["KOSHKA"] = ["NOSIK", "ROT"],
        ["BULL"] = ["GOLOVA", "EAR_R", "EAR_L"],
        ["APPLE"] = ["HVOSTIK1", "HVOSTIK2", "HVOSTIK3", "YABLOKO1", "YABLOKO2", "YABLOKO3"],
        ["UNICORN"] = ["GOLOVA", "EAR_L", "EAR_R", "SHEKA", "MORDA", "Chelka"],
        ["UFO"] =
        [
            "OSNOVA", "KABINA", "FONAR1_IN", "FONAR1_OUT", "FONAR1", "FONAR2_IN", "FONAR2_OUT", "FONAR2", "FONAR3_IN",
            "FONAR3_OUT", "FONAR3", "FONAR4_IN", "FONAR4_OUT", "FONAR4", "FONAR5_IN", "FONAR5_OUT", "FONAR5",
        ],
        ["CLOWN"] = ["GOLOVA", "ROT"],
        ["YOG"] = ["LEG_L", "LEG_R"],
        ["INDYK"] = ["EX_ROT_1", "EX_ROT_2", "NOSE", "EAR_L"],
        ["HEN"] = ["GOLOVA", "HAIRSTYLE", "EAR", "NOSE", "ROT", "NOGA_R", "NOGA_L"],
        ["CHICKEN"] = ["GOLOVA", "TELO", "TAIL", "KLYUV_V", "KLYUV_N"],
        ["DOLPHIN"] = ["TELO_1"],
        ["GRIB"] = ["NOJKA", "NOSE", "ROT"],
        ["JAGUAR"] = ["GOLOVA", "EAR_L", "EAR_R", "NOSE", "USY_R", "USY_L"],
        ["STRAWBERRY"] = ["STEBEL1_IN", "STEBEL2_IN", "GOLOVA1", "GOLOVA2", "SHLYAPKA1", "SHLYAPKA2"],
        ["INDEEC"] = ["SHTANI (2)", "RUBAHA_IN", "NOGA_R", "NOGA_L", "NOGA_L", "RUKA_L_IN", "RUKA_R_IN", "STRELA", "LUK"],
        ["ELEPHANT"] = ["GOLOVA", "EAR_L", "EAR_R", "NOSE"],
        ["TUCHKA"] = ["TUCHKA_t"],
        ["AIRPLANE"] = ["KRILO_DAL", "DYM1"],
        ["PARROT"] = ["TAIL1", "TAIL2"],
        ["WHALE"] = ["TELO"],
        ["FOX"] = ["GOLOVA", "EAR_L", "EAR_R", "MORDA"],
        ["IGUANA"] = ["GOLOVA", "BORODA"],
        ["AKULA"] = ["BODY_IN", "PLAVN3", "PLAVN2"],
    };

    /// <summary>
    /// Kept with the current GameInstance and not in a static field, so another game gets an object
    /// of its own.
    /// </summary>
    public static DisableChildsByList instance => Game.Instance = Game.Instance.OrNull() ?? new DisableChildsByList();

    /// <summary>
    /// "KOALA_CONTROL" becomes "KOALA", which hides GOLOVA and NOSE. A name without "_CONTROL" is
    /// looked up as it is.
    /// </summary>
    public void DisableChilds(SceneObject character) =>
        RecursiveFind(character.Transform, ChildList(character.Name.Replace("_CONTROL", "", StringComparison.Ordinal)));

    /// <summary>
    /// A character that is not in the table gets an empty list, so nothing of it is hidden.
    /// </summary>
    private static string[] ChildList(string character) => HiddenPieces.GetValueOrDefault(character, []);

    private static void RecursiveFind(Transform piece, string[] hidden)
    {
        // The name alone is not enough: a node without a renderer stays active even if it is
        // listed.
        if (hidden.Contains(piece.Name) && piece.Get<Renderer>() is not null)
            piece.SceneObject.SetActive(false);

        // The walk goes on below a piece just hidden, so listed pieces nested in it are switched
        // off themselves.
        foreach (var child in piece.Children)
            RecursiveFind(child, hidden);
    }

    private sealed class State
    {
        public DisableChildsByList? Instance;
    }
}
