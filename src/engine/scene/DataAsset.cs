namespace Quil.Engine;

/// <summary>An asset that is only data, such as settings. Clones of an object share it.</summary>
public abstract class DataAsset : EngineObject;
