using System.Numerics;

namespace ArenaBrawl.Engine;

public sealed partial class PhysicsWorld
{
    private readonly Vector3[] _normalScratch = new Vector3[8];
    private float _settingsStep = 0.02f;

    /// <summary>
    /// One fixed step of <paramref name="dt"/> game seconds, after the physics-step hooks: the
    /// scene's changes come in, queued forces and moves become velocities, the world steps, moved
    /// bodies keep only their own velocity, and bodies that moved write their pose to their nodes.
    /// </summary>
    protected internal override void OnFixedStep(float dt)
    {
        if (_disposed || !(dt > 0f)) return;
        Sync();
        if (dt != _settingsStep)
        {
            // Drag is a loss per second; Jitter takes it per step.
            _settingsStep = dt;
            foreach (var b in _bodies) b.ApplySettings();
        }
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].PreStep(dt);
        StepCount++;
        _jitter.Step(dt, multiThread: false);
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].PostStep(_normalScratch);
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.NeedsWriteBack()) b.WriteBack();
        }
        CollectContacts();
    }
}
