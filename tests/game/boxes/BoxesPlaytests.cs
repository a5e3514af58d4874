/*
 * Plays the word game to its end through command lines that vary language, letter, mode, mistakes
 * and window size.
 */
namespace Glyphora.Tests.Boxes;

public sealed class BoxesPlaytests
{
    [Theory]
    [InlineData("--lang en --letter 24 --mode syllables --mistakes --every-character")]
    [InlineData("--lang ru --letter 28 --mode letters --mistakes --size 1024x768")]
    [InlineData("--lang de --letter 5 --mode syllables --every-character --size 1560x720")]
    public void TheWordGameIsWon(string options) => Playtests.Pass($"play --game boxes {options}");
}
