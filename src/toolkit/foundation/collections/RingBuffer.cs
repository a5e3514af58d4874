using System.Collections;

namespace Quil.ToolKit.Core.Common.Types;

/// <summary>
/// A double-ended queue. It grows as needed or, with a fixed size, drops an element at the other end when it is full.
/// A negative index counts from the end. With <c>erase</c> it keeps no reference to what was removed.
/// </summary>
public sealed class RingBuffer<T>(bool erase = true) : IList<T>, IReadOnlyList<T>
{
    private const int SmallestStorage = 4;
    private const int Growable = -1;

    // Its length is a power of two, so that a mask wraps positions around.
    private T[] buffer = [];
    private int startIndex;
    private int fixedSize = Growable;

    /// <summary>A buffer of a fixed size; a growable one when the size is not positive.</summary>
    public RingBuffer(int size, bool erase = true) : this(erase)
    {
        fixedSize = size > 0 ? size : Growable;
        Resize(size);
    }

    public RingBuffer(IList<T> collection, bool erase = true) : this(erase)
    {
        Resize(collection.Count);
        AddRange(collection);
    }

    public RingBuffer(IEnumerable<T> collection, bool erase = true) : this(erase) => AddRange(collection);

    public int Count { get; private set; }

    /// <summary>Setting it makes the buffer growable, and never loses an element.</summary>
    public int Capacity
    {
        get => fixedSize == Growable ? buffer.Length : fixedSize;
        set
        {
            fixedSize = Growable;
            Resize(Math.Max(Count, value));
        }
    }

    public T First => Count > 0 ? Slot(0) : throw Empty();
    public T Last => Count > 0 ? Slot(Count - 1) : throw Empty();
    public bool IsReadOnly => false;

    public T this[int index]
    {
        get => Slot(Resolve(index, Count - 1));
        set => Slot(Resolve(index, Count - 1)) = value;
    }

    /// <summary>Makes room before the first element, for the caller to write, and returns its index.</summary>
    public int GrowFirst()
    {
        if (Count == fixedSize)
            RemoveLast(1);
        Grow();
        startIndex = Wrap(-1);
        return 0;
    }

    /// <summary>Makes room after the last element, for the caller to write, and returns its index.</summary>
    public int GrowLast()
    {
        if (Count == fixedSize)
            RemoveFirst(1);
        Grow();
        return Count - 1;
    }

    public void Add(T item) => AddLast(item);
    public void AddFirst(T item) => Slot(GrowFirst()) = item;
    public void AddLast(T item) => Slot(GrowLast()) = item;

    public void AddRange(IEnumerable<T> collection)
    {
        foreach (var item in collection)
            AddLast(item);
    }

    public T PopFirst()
    {
        var item = First;
        RemoveFirst(1);
        return item;
    }

    public T PopLast()
    {
        var item = Last;
        RemoveLast(1);
        return item;
    }

    public void RemoveFirst(int count = 1)
    {
        Drop(0, count);
        startIndex = Wrap(count);
    }

    public void RemoveLast(int count = 1) => Drop(Count - count, count);

    /// <summary>Moves only the elements on the nearer side.</summary>
    public void Insert(int index, T item)
    {
        index = Resolve(index, Count);
        if (index == Count)
            AddLast(item);
        else if (index > Count / 2)
            MoveGap(GrowLast(), index) = item;
        else
            MoveGap(GrowFirst(), index) = item;
    }

    /// <inheritdoc cref="Insert"/>
    public void RemoveAt(int index)
    {
        index = Resolve(index, Count - 1);
        var fromTail = index >= Count / 2;
        MoveGap(index, fromTail ? Count - 1 : 0);
        if (fromTail)
            RemoveLast();
        else
            RemoveFirst();
    }

    public int IndexOf(T item)
    {
        for (var i = 0; i < Count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(Slot(i), item))
                return i;
        }

        return -1;
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        if (index >= 0)
            RemoveAt(index);
        return index >= 0;
    }

    public void Clear() => RemoveLast(Count);

    public void CopyTo(T[] array, int arrayIndex)
    {
        var beforeWrap = Math.Min(Count, buffer.Length - startIndex);
        Array.Copy(buffer, startIndex, array, arrayIndex, beforeWrap);
        Array.Copy(buffer, 0, array, arrayIndex + beforeWrap, Count - beforeWrap);
    }

    public T[] ToArray()
    {
        var array = new T[Count];
        CopyTo(array, 0);
        return array;
    }

    public void TrimExcess() => Resize(Math.Max(Count, SmallestStorage));

    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return Slot(i);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static InvalidOperationException Empty() => new("Buffer is empty");

    private int Wrap(int index) => (startIndex + index) & Math.Max(buffer.Length - 1, 0);

    private ref T Slot(int index) => ref buffer[Wrap(index)];

    private int Resolve(int index, int highest)
    {
        index += index < 0 ? Count : 0;
        return index >= 0 && index <= highest ? index : throw new IndexOutOfRangeException("Index is out of range");
    }

    private void Grow()
    {
        if (Count == buffer.Length)
            Resize(Math.Max(2 * Count, SmallestStorage));
        Count++;
    }

    private void Resize(int capacity)
    {
        var length = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(capacity, 0));
        if (length == buffer.Length)
            return;

        var resized = new T[length];
        CopyTo(resized, 0);
        (buffer, startIndex) = (resized, 0);
    }

    private ref T MoveGap(int from, int to)
    {
        for (var step = Math.Sign(to - from); from != to; from += step)
            Slot(from) = Slot(from + step);
        return ref Slot(to);
    }

    private void Drop(int index, int count)
    {
        if (count < 0)
            throw new InvalidOperationException("Cannot remove negative number of elements");
        if (count > Count)
            throw new ArgumentOutOfRangeException(nameof(count), "Cannot remove more elements than contained");

        if (erase)
        {
            var beforeWrap = Math.Min(count, buffer.Length - Wrap(index));
            Array.Clear(buffer, Wrap(index), beforeWrap);
            Array.Clear(buffer, 0, count - beforeWrap);
        }

        Count -= count;
    }
}
