/*
 * Hands Playtests.Pass two hide-and-seek command lines, in different languages and screen sizes,
 * one with mistakes.
 */
namespace Glyphora.Tests.HideAndSeek;

public sealed class HideAndSeekPlaytests
{
    [Theory]
    [InlineData("--lang ru --letter 28 --to 29 --mistakes --size 1024x768")]
    [InlineData("--lang en --letter 2 --to 3 --size 1560x720")]
    public void AllThreeAreFound(string options) => Playtests.Pass($"play --game hide-and-seek {options}");
}
