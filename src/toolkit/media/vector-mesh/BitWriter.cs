namespace Quil.ToolKit.SvgComponentsAndCompressor;

/// <summary>Writes values of any width to a stream, least significant bit first.</summary>
public sealed class BitWriter(Stream stream) : IDisposable
{
    private ulong pending;
    private int pendingBits;

    public Stream BaseStream => stream;

    /// <summary>Appends the low <paramref name="n"/> bits of <paramref name="data"/>.</summary>
    public void Write(int data, int n)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(n);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(n, 32);
        pending |= ((uint)data & ((1UL << n) - 1)) << pendingBits;
        for (pendingBits += n; pendingBits >= 8; pendingBits -= 8)
        {
            stream.WriteByte((byte)pending);
            pending >>= 8;
        }
    }

    public void Write(bool bit) => Write(bit ? 1 : 0, 1);

    /// <summary>Appends values of one width and pads them to a whole byte.</summary>
    public void WriteBlock(IEnumerable<int> values, int width)
    {
        foreach (var value in values)
        {
            Write(value, width);
        }

        Flush();
    }

    /// <summary>Writes a pending partial byte, its high bits zero.</summary>
    public void Flush()
    {
        Write(0, -pendingBits & 7);
        stream.Flush();
    }

    public void Close()
    {
        if (stream.CanWrite)
        {
            Flush();
        }

        stream.Close();
    }

    public void Dispose() => Close();
}
