/*
 * Reads the encoded icon file back by hand, header first and then its directory entries in the
 * order of the sizes, and compares each picture with a fresh painting.
 */
namespace Glyphora.Tests.ContentBuilder;

public sealed class ProgramIconTests
{
    [Fact]
    public void EachPictureInTheIconFileIsTheGamesIconAtTheSizeItsEntryNames()
    {
        var file = ProgramIcon.Encode();
        var reader = new BinaryReader(new MemoryStream(file));
        Assert.Equal((0, 1, ProgramIcon.Sizes.Length), (reader.ReadUInt16(), reader.ReadUInt16(), (int)reader.ReadUInt16()));

        foreach (var size in ProgramIcon.Sizes)
        {
            var (width, height) = (reader.ReadByte(), reader.ReadByte());
            reader.ReadBytes(6);
            var (length, offset) = (reader.ReadInt32(), reader.ReadInt32());
            var picture = ImageFile.Decode(file[offset..(offset + length)]);

            // A byte cannot hold 256, so an entry gives that size as 0, which is 256 % 256.
            Assert.Equal((size % 256, size % 256, size, size), (width, height, picture.Width, picture.Height));
            // The decoded rows run in the opposite vertical order to the painted ones.
            Assert.Equal(GameIcon.Paint(size), picture.Pixels.Chunk(size).Reverse().SelectMany(row => row));
        }
    }
}
