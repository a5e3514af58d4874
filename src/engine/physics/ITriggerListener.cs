namespace Quil.Engine;

/// <summary>For a component on an object with a collider: hears, once for each contact, of the colliders that it meets.</summary>
public interface ITriggerListener
{
    /// <summary>At least one of the two colliders is a trigger.</summary>
    void OnTriggerEnter(Collider other);
}
