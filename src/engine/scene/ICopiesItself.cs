namespace Quil.Engine;

/// <summary>For a component whose clone inherits more than its serialized members.</summary>
internal interface ICopiesItself
{
    /// <param name="copy">Gives what a value of the source becomes in the clone.</param>
    void CopyFrom(object source, Func<object?, object?> copy);
}
