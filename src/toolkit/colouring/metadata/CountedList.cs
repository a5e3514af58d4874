namespace Quil.ToolKit.LegacyDrawing;

/// <summary>A list in a binary stream: a 32-bit count, then the items.</summary>
internal static class CountedList
{
    public static List<T> Read<T>(BinaryReader reader, Func<BinaryReader, T> readItem)
    {
        var count = reader.ReadInt32();
        ArgumentOutOfRangeException.ThrowIfNegative(count);

        // The list grows with what is really there, so a damaged count ends the stream instead of the memory.
        var items = new List<T>();
        while (items.Count < count)
        {
            items.Add(readItem(reader));
        }

        return items;
    }

    public static void Write<T>(BinaryWriter writer, List<T>? items, Action<T> writeItem)
    {
        writer.Write(items?.Count ?? 0);
        items?.ForEach(writeItem);
    }
}
