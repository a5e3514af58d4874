namespace Glyphoro.PlatformsGame;

/// <summary>What the running letter is doing. It answers taps only while it is idle.</summary>
public enum CharacterState
{
    RUN_TO_PLACE,
    IDLE,
    JUMP_TO_CORRECT_PLATFORM,
    JUMP_TO_INCORRECT_PLATFORM,
    STAY_ON_INCORRECT_PLATFORM,

    /// <summary>In the air, back to where it last stood safely.</summary>
    JUMP_REAR,

    /// <summary>Waiting for the vehicle, or riding it.</summary>
    FINISH_IDLE,

    /// <summary>In the air, towards the vehicle.</summary>
    FINISH_JUMP,
}
