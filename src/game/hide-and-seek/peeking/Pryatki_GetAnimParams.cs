/*
 * Looks up, by a character's name, which object inside the character moves and which clip it plays
 * while teasing. The action does its work on entry and finishes at once, leaving its two results
 * in variables that the next steps of the graph read. HiderGraph uses them to find the child
 * object and to play the clip on it, and has a fallback of its own for a character whose object or
 * clip cannot be found.
 */
namespace StateMachineActions;

/// <summary>Names the clip with which a character teases while it peeks, and the object inside it that plays the clip.</summary>
public sealed class Pryatki_GetAnimParams : StateAction
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>
    /// The key is the character's name, matched exactly and with regard to case. KOSHKA, for
    /// example, gives the object HEAD and the clip Kot_HEAD. Many characters share an object name
    /// such as HEAD, which does no harm because the search is made inside one character's holder.
    /// The names have to agree with those in the art, so an odd spelling must not be tidied here
    /// alone. A key entered twice raises no error: the later entry replaces the earlier one.
    /// </summary>
    private static readonly Dictionary<string, (string Player, string Clip)> Peeks = new()
    {
        ["AKULA"] = ("AKULA_PERS", "AKULA_1_1"),
        ["BABOCHKA"] = ("HEAD_CONTROL", "Babochka_Head"),
        ["VERTOLYOT"] = ("VERTOLYOT_PERS", "VERT_PIC"),
        ["GRUZOVIK"] = ("KUZOV_CONTROL", "KUZOV_11"),
        ["DINOZAVR"] = ("HEAD", "HEAD_DINO"),
        ["ENOT"] = ("HEAD", "HEAD_PADOSTY"),
        ["EZZ"] = ("HEAD", "EZZ_Head"),
        ["ZHUK"] = ("ZHUK_PERS", "LADYBUG_PERS_Golova"),
        ["ZAYAC"] = ("ZAYAC_PERS", "Krol_Pers_HVOST"),
        ["INDYK"] = ("HEAD", "HEAD_GOLOVA"),
        ["YOG"] = ("HEAD", "YOG_HEAD"),
        ["KOSHKA"] = ("HEAD", "Kot_HEAD"),
        ["LYAGUSHKA"] = ("HEAD", "Lyaguha_Head_KVA"),
        ["MASHINKA"] = ("MASHINKA_PERS", "Mashinka_PYH"),
        ["NOSOROG"] = ("HEAD", "NOSOROG_HEAD"),
        ["OVECHKA"] = ("HEAD", "Ovechka_HEAD"),
        ["PAROVOZ"] = ("PAROVOZ_PERS", "PAROVOZ_CIKL"),
        ["RAKETA"] = ("WIFI", "VI_FI"),
        ["SVINKA"] = ("SVINKA_PERS", "Svinka_XRYU"),
        ["TUCHKA"] = ("TUCHKA_PERS", "TUCHKA_Pers_Ulybka"),
        ["ULITKA"] = ("ULITKA_PERS", "Ulitka_Pers_Golova"),
        ["FILIN"] = ("HEAD", "HEAD_SOVA_hoot"),
        ["HOMYAK"] = ("HEAD", "Ham_H_Ushi_1"),
        ["CVETOK"] = ("HEAD", "Cvetok_Head"),
        ["CHEREPAHA"] = ("HEAD", "Cherepaha_Head_Smeh"),
        ["SHMEL"] = ("SHMEL_PERS", "Pchela_Pers_Ulybka"),
        ["SHCHENOK"] = ("HEAD", "DOG_breath"),
        ["PODJOMNIY_KRAN"] = ("KRAN_PERS", "KRAN_na_MESTE"),
        ["MYSHKA"] = ("MYSHKA_PERS", "MISH_Pers_Golova"),
        ["LOSS"] = ("HEAD", "LOSS_SMEH"),
        ["EXCAVATOR"] = ("TELO", "FARA"),
        ["YULA"] = ("YULA_PERS", "YULA_PERS_START"),
        ["YAHTA"] = ("YAHTA_PERS", "KORABLIK_PERS_START"),
        ["AIRPLANE"] = ("AIRPLANE_PERS", "POKACHIVANIE"),
        ["COW"] = ("HEAD", "KOROVKA_HEAD"),
        ["GIRAFFE"] = ("HEAD", "GIRAFFE_HEAD"),
        ["HEN"] = ("HEN_PERS", "HEN_1"),
        ["INDEEC"] = ("INDEEC_PERS", "STRELA"),
        ["JELLYFISH"] = ("JELLYFISH_PERS", "KOLOKOLCHIK"),
        ["LADYBUG"] = ("LADYBUG_PERS", "LADYBUG_PERS_Golova"),
        ["NEST"] = ("NEST_PERS", "NEST_1"),
        ["QUEENBEE"] = (" QUEENBEE_PERS", "Pchela_Pers_Ulybka"),
        ["UFO"] = ("ULITKA_PERS", "ULITKA_1"),
        ["VAN"] = ("VAN_PERS", "VAN_PERS_START"),
        ["WHALE"] = ("WHALE_PERS", "WHALE_MASHET"),
        ["XRAYFISH"] = ("PLAVNIKI_ALL", "PLAVNIKI_ALL"),
        ["ZEBRA"] = ("SHEYA", "SHEYA_IGOGO"),
        ["APPLE"] = ("APPLE_PERS", "Yabloko_2"),
        ["BIRD"] = ("BIRD_PERS", "PTICHKA_Poklon1"),
        ["BULL"] = ("HEAD", "HEAD_MUUU"),
        ["CLOWN"] = ("HEAD", "CLOWN_Head"),
        ["ELEPHANT"] = ("ELEPHANT_PERS", "TU-TU"),
        ["FAN"] = ("LOPASTI_VSE_PERS", "LOPASTI_Vrashenie"),
        ["JAGUAR"] = ("JAGUAR_PERS", "JAGUAR_ZEV"),
        ["OSTRICH"] = ("OSTRICH_PERS", "OSTRICH_Head"),
        ["PARROT"] = ("PARROT_PERS", ""),
        ["SUN"] = ("HEAD", "SUN_HEAD"),
        ["XYLOPHONE"] = ("XYLOPHONE_PERS", "IGRA_1"),
        ["BEAR"] = ("HEAD", "Head_Radost"),
        ["CHEESE"] = ("CHEESE_PERS", "CHEESE_YES"),
        ["DOLPHIN"] = ("DOLPHIN", "DOLFIN_Smex"),
        ["DUCK"] = ("DUCK_PERS", "DUCK_TOP"),
        ["FOOTBALL"] = ("FOOTBALL_PERS", "Football_Pozitiv"),
        ["FOX"] = ("HEAD", "HEAD_Smex"),
        ["HAMBURGER"] = ("HAMBURGER_PERS", "HAMBURGER_IN"),
        ["IRON"] = ("PAR", "Par"),
        ["KOALA"] = ("HEAD", "Koala_Head"),
        ["LION"] = ("LION_PERS", "RYCHANIE"),
        ["LOBSTER"] = ("LOBSTER_PERS", "LOBSTER_TAIL"),
        ["GRIB"] = ("GRIB_PERS", "GRIB_Morgaet"),
        ["NINEPINS"] = ("NONE", "NONE"),
        ["PICTURE"] = ("KORABLIK_PERS_CONTROL", "Yahta"),
        ["STRAWBERRY"] = ("HEAD_2", "Head_2"),
        ["UMBRELLA"] = ("KUPOL_VES", "ZAKRYVANIE"),
        ["UNICORN"] = ("UNICORN_PERS", "Head"),
        ["WATER_LILY"] = ("WATER_LILY_PERS", "LILY_na_VOLNAH_CIKL"),
        ["WINDSURF"] = ("WINDSURF_PERS", "WINDSURF_PERS_na_GREBNE"),
        ["CHICKEN"] = ("CHICKEN(Clone)", "Pers_Skok"),
        ["WAGON"] = ("WAGON_VERH_VES", "VAGON_KACHANIE"),
        ["IGUANA"] = ("IGUANA_PERS", "Iguana_No"),
    };

    /// <summary>
    /// Read on entry, so it has to be set before the state reaches this action. A null name would
    /// make the lookup throw.
    /// </summary>
    public Var<string> charName = "";
    /// <summary>
    /// This and the next variable are written together or not at all, so a clip is not paired with
    /// another character's object.
    /// </summary>
    public Var<string> storeAnim = "";
    public Var<string> storeGO = "";

    protected override void OnEnter()
    {
        // An unknown name is no error: both results keep what they held before, and the action
        // still finishes, so the graph does not get stuck. Whoever reads the results has to check
        // that they fit, as HiderGraph does by asking the player for the clip.
        if (Peeks.TryGetValue(charName, out var peek))
            SetStoreParams(peek.Clip, peek.Player);

        Finish();
    }

    /// <summary>
    /// Takes the clip first, while the table lists the object first. Both are strings, so the
    /// compiler would not notice a swap.
    /// </summary>
    private void SetStoreParams(string clip, string player) => (storeAnim.Value, storeGO.Value) = (clip, player);

    private sealed class State
    {

    }
}
