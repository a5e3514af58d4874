/*
 * Checks which links Links.Open hands to the host and which it refuses; the host here only records
 * them, so the list opened shows exactly what got through.
 */
namespace Glyphora.Tests.Hosting;

public class LinksTests : GameTest
{
    private readonly List<string> opened = [];

    [GameFact]
    public void OnlyWebMailAndStoreLinksReachTheHost()
    {
        string?[] refused =
            [null, "", "file:///etc/passwd", "/bin/sh", "--help", " https://a.example", "https://a.example\nx", "javascript:1"];
        Assert.DoesNotContain(refused, Links.Open);
        // One refused link holds a line break, which must not reach the log raw.
        Assert.DoesNotContain(Logged, line => line.Text.Any(char.IsControl));

        string[] allowed = ["https://a.example/?q=1&r=$(x)", "market://details?id=x", "mailto:a@b.example?subject=Hi there"];
        Assert.All(allowed, link => Assert.True(Links.Open(link)));
        // Only the space in the mail link is changed.
        Assert.Equal([allowed[0], allowed[1], "mailto:a@b.example?subject=Hi%20there"], opened);
    }

    protected override Host CreateHost() => base.CreateHost() with
    {
        OpenLink = link =>
        {
            opened.Add(link);
            return true;
        },
    };
}
