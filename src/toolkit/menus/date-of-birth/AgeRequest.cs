namespace Quil.ToolKit.DateOfBirth.RemoteData;

/// <summary>The remote document of the date-of-birth dialog.</summary>
public sealed class AgeRequest
{
    public AgeRequestSettings Settings = new();
}

/// <summary>Whether and how the year of birth is asked for.</summary>
public sealed class AgeRequestSettings
{
    public bool Shutdown;

    /// <summary>Shows the close button.</summary>
    public bool Exit;

    /// <summary>The showings that one installation gets.</summary>
    public int MaxCount = 3;

    /// <summary>The age at which the wheel's empty entry sits.</summary>
    public int DefaultAge = 14;
}
