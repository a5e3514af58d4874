/*
 * Captures the world and parent-relative matrices of a lead and its follower in one Save, so that
 * all four describe the same moment.
 */
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.AnimatorsTools.Editor;

/// <summary>A lead, and how it and its follower stood in their reference pose.</summary>
public sealed class FollowData
{
    public Transform? leadTransform;
    public Matrix4x4 leadMatrixDefault;
    public Matrix4x4 myMatrixDefault;
    public Matrix4x4 leadLocalMatrixDefault;
    public Matrix4x4 myLocalMatrixDefault;

    internal void Save(Transform follower)
    {
        // Throws before anything is assigned, so a missing lead leaves the earlier reference as it
        // was.
        var lead = leadTransform ?? throw new InvalidOperationException($"'{follower.Path}' has no lead.");
        (leadMatrixDefault, leadLocalMatrixDefault) = (lead.LocalToWorld, lead.GetLocalToParentMatrix());
        (myMatrixDefault, myLocalMatrixDefault) = (follower.LocalToWorld, follower.GetLocalToParentMatrix());
    }
}
