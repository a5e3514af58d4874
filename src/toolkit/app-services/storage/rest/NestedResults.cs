namespace Quil.ToolKit.StorageServices.RestClient.Model;

/// <summary>Marks a response whose array lies inside an object.</summary>
public interface INestedResults;

/// <summary>A response that holds an array and its count, and can say under which names.</summary>
public interface INestedResults<in T> : INestedResults
{
    string GetArrayField();
    string GetCountField();
    void SetArray(T[] array);
    void SetCount(uint count);
}

/// <summary>The usual shape: {"count": n, "results": [...]}.</summary>
public sealed class NestedResults<T> : INestedResults<T>
{
    public uint count;
    public T[]? results;

    public string GetArrayField() => nameof(results);
    public string GetCountField() => nameof(count);
    public void SetArray(T[] array) => results = array;
    public void SetCount(uint count) => this.count = count;
}
