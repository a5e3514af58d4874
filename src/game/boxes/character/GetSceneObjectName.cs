/*
 * On entry, stores the owner's name and, if asked, parses one of its fields between underscores as
 * the colour number.
 */
using System.Globalization;

namespace Assets.Scripts.Larko;

/// <summary>Reads an object's name and, from a name like "KOSHKA_2_L", the number of its colour.</summary>
public sealed class GetSceneObjectName : StateAction
{
    private static readonly string[] TwoWordCharacters = ["PODJOMNIY_KRAN", "WATER_LILY"];

    public Var<SceneObject?>? owner;
    public Var<string> storeOwnerName = "";
    public Var<int> neededColor = 0;
    public Var<bool> takeColorIndex = false;

    protected override void OnEnter()
    {
        var name = storeOwnerName.Value = Target(owner)!.Name;
        if (takeColorIndex)
        {
            // "KOSHKA_2_L" has its number in field 1; "PODJOMNIY_KRAN_2_L" has an underscore
            // within the character's name, which moves it to field 2.
            var field = TwoWordCharacters.Any(character => name.Contains(character, StringComparison.Ordinal)) ? 2 : 1;
            neededColor.Value = int.Parse(name.Split('_')[field], CultureInfo.InvariantCulture);
        }

        Finish();
    }
}
