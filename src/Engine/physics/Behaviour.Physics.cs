namespace ArenaBrawl.Engine;

public abstract partial class Behaviour
{
    /// <summary>
    /// After the physics step in which <paramref name="other"/> began to overlap a trigger (or, on a
    /// trigger, a collider) of this object or of a body on this object. Not sent while disabled.
    /// </summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>After every later physics step while the overlap lasts (sleeping bodies included).</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>After the physics step in which the overlap ended, or after the next step once one side was disabled, deactivated or destroyed.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>
    /// After the physics step in which a solid collider of this object (or of a body on it) touched
    /// another. <paramref name="collision"/> is reused: read it during the call, copy what you keep.
    /// </summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>After every later physics step while the two still touch; the collision data is reused.</summary>
    protected internal virtual void OnCollisionStay(Collision collision) { }

    /// <summary>After the physics step in which the two parted or one side went away; the collision has no contact points.</summary>
    protected internal virtual void OnCollisionExit(Collision collision) { }
}
