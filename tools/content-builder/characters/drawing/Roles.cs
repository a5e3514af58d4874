/*
 * Names the roles that a group in a drawing may take; CharacterArt.Check refuses the drawing when
 * a group's role is not in All.
 */
namespace Glyphora.ContentBuilder;

/// <summary>What a piece of a character can be; the values of <c>data-role</c>.</summary>
public static class Roles
{
    public const string Body = "body";
    public const string Head = "head";
    public const string Eyes = "eyes";
    public const string Pupils = "pupils";
    public const string Mouth = "mouth";
    public const string Ear = "ear";
    public const string Tail = "tail";
    public const string Arm = "arm";
    public const string Leg = "leg";
    public const string Wing = "wing";
    public const string Fin = "fin";
    public const string Wheel = "wheel";
    public const string Propeller = "propeller";
    public const string Rotor = "rotor";
    public const string Puff = "puff";
    public const string Sway = "sway";
    public const string Bob = "bob";
    public const string Glow = "glow";

    /// <summary>The whole character; no drawing names it.</summary>
    public const string Figure = "figure";

    /// <summary>
    /// A constant above passes the check only once it is listed here too. Figure is left out, so a
    /// group that claims it is refused. The error message offers the choices in this order.
    /// </summary>
    public static string[] All { get; } =
        [Body, Head, Eyes, Pupils, Mouth, Ear, Tail, Arm, Leg, Wing, Fin, Wheel, Propeller, Rotor, Puff, Sway, Bob, Glow];
}
