namespace Glyphora.MiniGames.HideAndSeek;

/// <summary>Takes the slots out of the preset and out of sight, each with a copy of the letter's main character.</summary>
/// <remarks>The silhouettes must have been made before, while the slots were still in their places.</remarks>
public sealed class HideAndSeekInitializer : StateAction
{
    private const float OutOfSight = 25000;

    /// <summary>The letter's place in the alphabet.</summary>
    public Var<int> currentCharacterIndex = 1;

    public Var<SceneObject?> preset = new();
    public Var<SceneObject?> charactersParent = new();

    public void CreateCharacters(SceneObject character, Transform slot)
    {
        slot.SetParent(charactersParent.Value!.Transform);
        slot.LocalPosition = Vector3.One * OutOfSight;
        character.Clone(slot).At(Vector3.Zero).Scaled(1).Named(Cast.PrefixOf(slot) + "(Clone)");
    }

    protected override void OnEnter()
    {
        var character = Cast.Copy(Cast.MainCharacterOf(currentCharacterIndex));
        for (var i = 0; i < Cast.Hiders; i++)
            CreateCharacters(character, preset.Value!.Transform.GetChild(1));

        character.DestroyNow();
        Finish();
    }
}
