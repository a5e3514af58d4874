namespace Quil.ToolKit.StandardMenus.RateApp.DTO.Remotes;

/// <summary>The remote document that steers the rating flow.</summary>
public sealed class RateAppRemoteSettings
{
    public Periodicity Periodicity = new();
    public Settings Settings = new();
    public MenuType MenuType = new();

    /// <summary>Throws for text that is not JSON, or that puts null where a value belongs.</summary>
    public static RateAppRemoteSettings Parse(string json) => Json.Read<RateAppRemoteSettings>(json) is
    {
        Periodicity: not null,
        Settings: not null,
        MenuType: { RateUs: not null, Parental: not null, SharingMenuLink: not null, ContactUs: not null },
    } settings
        ? settings
        : throw new ArgumentException("The rating settings hold a null.");

    public override string ToString() => $"""
        ===RateAppRemoteSettings===
        ===Periodicity===
        First: {Periodicity.First}
        FinishedGame: {Periodicity.FinishedGame}
        MaxCount: {Periodicity.MaxCount}
        NotFinishedGame: {Periodicity.NotFinishedGame}

        ===Settings===
        Shutdown: {Settings.Shutdown}
        Parental: {Settings.Parental}
        ContactUs: {Settings.ContactUs}
        SharingMenuLink: {Settings.SharingMenuLink}

        ===MenuType===
        Parental: {MenuType.Parental}
        ContactUs: {MenuType.ContactUs}
        RateUs: {MenuType.RateUs}
        SharingMenuLink: {MenuType.SharingMenuLink}

        ===Internet===
        Reachability: {WebRequest.Reachability}
        """;
}

/// <summary>When the rate menu may show.</summary>
public sealed class Periodicity
{
    /// <summary>The finished games before the very first show.</summary>
    public int First = 2;

    /// <summary>The finished games between later shows.</summary>
    public int FinishedGame = 3;

    /// <summary>The unfinished games that also allow a later show.</summary>
    public int NotFinishedGame = 5;
    public int MaxCount = 5;
}

/// <summary>Switches the whole flow off, or single steps of it.</summary>
public sealed class Settings
{
    public bool Shutdown;
    public bool Parental = true;
    public bool SharingMenuLink = true;
    public bool ContactUs = true;
}

/// <summary>The designs of the flow's four menus.</summary>
public sealed class MenuType
{
    public string RateUs = "yes_no_panda";
    public string Parental = "standard";
    public string SharingMenuLink = "share_panda";
    public string ContactUs = "contact_now_rabbit";
}
