namespace ArenaBrawl.Engine;

/// <summary>Anything the engine can destroy: scene objects, their nodes and components.</summary>
public interface IEngineObject
{
    /// <summary>True once the object has been destroyed; it must not be used afterwards.</summary>
    bool IsDestroyed { get; }
}
