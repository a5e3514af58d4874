using System.Text.RegularExpressions;

namespace Quil.Engine;

public sealed partial record Host
{
    /// <summary>Hands a checked link to whatever the user opens such links with; false when nothing took it.</summary>
    public Func<string, bool> OpenLink { get; init; } = static _ => false;
}

/// <summary>Opens links outside the game. Their text may come from afar, so only web, mail and store links pass.</summary>
public static partial class Links
{
    /// <summary>False, with a warning logged, when the link is refused or nothing opens it.</summary>
    public static bool Open(string? link)
    {
        var opened = link is not null && Allowed.IsMatch(link) && Host.Current.OpenLink(link.Replace(" ", "%20"));
        if (!opened)
            EngineLog.Warning($"The link '{LogText.Escaped(link)}' was not opened.");

        return opened;
    }

    [GeneratedRegex(@"\A(https?://|market://|mailto:)[^\p{Cc}""]+\z", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Allowed { get; }
}
