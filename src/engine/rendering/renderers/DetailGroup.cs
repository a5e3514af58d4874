namespace Quil.Engine;

/// <summary>Marks an object's renderers as levels of detail of one thing. It is only a switch: cameras draw them all.</summary>
public sealed class DetailGroup : Switchable;
