namespace Quil.Engine;

/// <summary>Marks a private field, or a property's backing field, as data that is cloned and serialized.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SerializedAttribute : Attribute;
