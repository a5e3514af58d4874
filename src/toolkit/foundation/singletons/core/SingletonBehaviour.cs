namespace Quil.ToolKit.Core.Engine.Singletons;

/// <summary>The lazy singleton under the name by which the core layer knows it.</summary>
public abstract class SingletonBehaviour<T> : ToolKit.Singletons.SingletonBehaviour<T> where T : SingletonBehaviour<T>;
