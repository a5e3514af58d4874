namespace Quil.Engine;

/// <summary>For data that keeps a working form beside its stored one. Cloning calls these too.</summary>
public interface ISerializationHooks
{
    void OnBeforeSerialize();

    void OnAfterDeserialize();
}
