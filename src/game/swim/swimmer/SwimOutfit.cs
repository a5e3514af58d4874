using Glyphora.Content;

namespace Glyphora.MiniGames.SwimCatch;

/// <summary>What every character's template carries for the swim game.</summary>
public static class SwimOutfit
{
    /// <summary>Anything wider than this, for its height, could not pass between the columns of letters.</summary>
    private const float WidestRiser = 1.3f;

    /// <summary>Whoever loads a character needs this, in any game.</summary>
    public static void AllowInBundles()
    {
        BundleTypes.Allow<SwinCatchPlayerControl>();
        BundleTypes.Allow<SwinCatchPlayerAnimation>();
        BundleTypes.Allow<PlayAnim>();
        BundleTypes.Allow<SwimHabitat>();
    }

    public static void PutOn(SceneObject character, string name, CharacterTraits traits, Vector2 size)
    {
        var world = WorldOf(name, traits.Gait);
        var rises = world is SwimWorld.Sea or SwimWorld.Sky && traits.Facing == Facing.Front && size.X < WidestRiser * size.Y;
        character.With<SwimHabitat>(habitat => habitat.World = world).With<SwinCatchPlayerControl>(control =>
        {
            (control.freezeX, control.freezeY, control.Enabled) = (!rises, rises, false);
            (control.freezeZPos, control.minDistanceToPoint) = (SwimCatchCharacterParams.Depth, 6);
            control.neededPosition = new(0, 0, SwimCatchCharacterParams.Depth);
        });
        Animate(character, traits);
    }

    private static SwimWorld WorldOf(string name, Gait gait) => gait switch
    {
        Gait.Swim => name is "DUCK" or "WATER_LILY" or "WINDSURF" or "YAHTA" ? SwimWorld.Lake : SwimWorld.Sea,
        Gait.Fly => SwimWorld.Sky,
        Gait.Drive => SwimWorld.Road,
        _ => SwimWorld.Meadow,
    };

    private static void Animate(SceneObject character, CharacterTraits traits)
    {
        var animation = character.Add<SwinCatchPlayerAnimation>(animation => animation.Enabled = false);
        animation.GetAnimName(traits);
        (animation.LoopAnimParts, animation.loopAnims) = PartFor(traits.Travel, CharacterNames.Travel);
        (animation.CorrectAnimParts, animation.correctAnims) = PartFor(traits.Cheer, CharacterNames.Cheer);
        (animation.IncorrectAnimParts, animation.incorrectAnims) = PartFor(traits.No, CharacterNames.No);

        // Stopping first makes the last cheer begin afresh, although that of the last catch is still running.
        var visual = character.Transform.GetChild(0).SceneObject;
        visual.Add<PlayAnim>(player =>
            (player.animName, player.LoopMode, player.PlayOnAwake, player.stopOnExit) = (animation.moveAnim, true, true, true));
        if (traits.Travel is null)
            visual.Descendant(CharacterNames.SwimPart).Add<PlayAnim>(player => player.secondAnimName = CharacterNames.Travel);
    }

    /// <summary>A motion that the visual has no clip for is left to the part below it.</summary>
    private static (string[] Parts, string[] Clips) PartFor(string? visualClip, string motion) =>
        visualClip is null ? ([CharacterNames.SwimPart], [motion]) : ([], []);
}
