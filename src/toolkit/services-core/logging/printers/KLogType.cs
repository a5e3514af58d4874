namespace KTools.Scripts.Services;

/// <summary>The categories of <see cref="KLogger"/>.</summary>
public enum KLogType
{
    ADS = 1,
    REMOTES,
    GAME,
    MISC,
    UI,
    ERROR,
    SOUND,
    ANALYTICS,
}

/// <summary>Colours, named as they are written into the tags.</summary>
public enum LogColor
{
    blue,
    red,
    green,
    yellow,
    purple,
    brown,
    black,
    white,
    coral,
    yellowgreen,
}
