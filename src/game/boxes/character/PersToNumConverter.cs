namespace Assets.Scripts.Larko;

/// <summary>Turns a character's name into its number, or the other way round.</summary>
public sealed class PersToNumConverter : StateAction
{
    public Var<string> characterName = "";
    public Var<int> storeCharacterIndex = 0;
    public Var<bool> isRevertValues = false;

    protected override void OnEnter()
    {
        if (isRevertValues)
            characterName.Value = Alphabets.instance.ConvertIndexToCharacterName(storeCharacterIndex) ?? "";
        else
            storeCharacterIndex.Value = Alphabets.instance.ConvertCharacterNameToIndex(characterName);

        Finish();
    }
}
