namespace Glyphora;

/// <summary>The variables that all graphs share, and that outlast scenes.</summary>
public static class GameGlobals
{
    /// <summary>The index, from 1, of the letter that is being played.</summary>
    public static Var<int> NeededNumberNow => Variables.Global.Define("NeededNumberNow", 1);

    /// <summary>The key of that letter, once a game has looked it up. The start screen clears it.</summary>
    public static Var<string?> NeededLetter => Variables.Global.Define<string?>("Larko/Common/NeededLetter");

    /// <summary>The game was started from the start screen, and ends there.</summary>
    public static Var<bool> OneGameAndGoHome => Variables.Global.Define<bool>("OneGameAndGoHome");

    /// <summary>The plane that letter characters cast their shadows on.</summary>
    public static Var<EngineObject?> ShadowPlane => Variables.Global.Define<EngineObject?>("ShadowPlane");

    public static Var<SceneObject?> CaughtLettersParent => Place("Pr_Par_Cat_Num");

    public static Var<SceneObject?> CreatedLettersParent => Place("Pr_Par_Cre_Num");

    public static Var<SceneObject?> PeekabooLettersParent => Place("Pr_Par_Pika_Num");

    public static Var<SceneObject?> RunningLettersParent => Place("Pr_Par_Run_Num");

    public static Var<SceneObject?> ShadowsParent => Place("Pr_Par_Cre_Sh");

    /// <summary>The picture character of the boxes game.</summary>
    public static Var<SceneObject?> BoxesCharacter => Place("BOX_Pers");

    /// <summary>Makes the variables known, in the game that is starting, to those who look them up by name.</summary>
    internal static void Register() => _ = (NeededNumberNow, NeededLetter, OneGameAndGoHome, ShadowPlane, CaughtLettersParent,
        CreatedLettersParent, PeekabooLettersParent, RunningLettersParent, ShadowsParent, BoxesCharacter);

    private static Var<SceneObject?> Place(string name) => Variables.Global.Define<SceneObject?>(name);
}
