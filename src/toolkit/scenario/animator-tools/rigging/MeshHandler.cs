namespace Quil.ToolKit.AnimatorsTools;

/// <summary>Marks a rig's mesh for its authors; it does nothing.</summary>
public sealed class MeshHandler : Behaviour;
