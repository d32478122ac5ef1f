/*
 * Keeps a scene object's scene membership and cached active flag in step with its place in the
 * node tree. Node.SetParent calls BeforeReparent while the old parent link still stands, then
 * AfterReparent once the new link is set. Scene reads _scene from the root, so a child's own value
 * is not consulted. RefreshActive recomputes the flag and hands a change to World.Lifecycle.
 */
namespace ArenaBrawl.Engine;

public sealed partial class SceneObject
{
    private Scene? _scene;

    /// <summary>The scene this object belongs to through its root (null for templates).</summary>
    public Scene? Scene => Node.Parent is null ? _scene : Node.Root.Object._scene;

    internal Scene? OwnScene
    {
        get => _scene;
        set => _scene = value;
    }

    internal void BeforeReparent(Node? newParent)
    {
        // Throwing here, before a link or root list changes, leaves the hierarchy as it was.
        if (newParent is not null && newParent.Object.IsTemplate != IsTemplate)
        {
            throw new InvalidOperationException(
                $"'{Name}' cannot move between a template and a scene; instantiate the template instead.");
        }
        if (Node.Parent is null)
        {
            _scene?.RemoveRoot(this);
            if (newParent is not null) _scene = null;
        }
    }

    internal void AfterReparent()
    {
        if (Node.Parent is null && !IsTemplate)
        {
            _scene = World.Scenes.ActiveScene;
            _scene.AddRoot(this);
        }
        // Runs before the OnParentChanged calls, so components there see the active state under
        // the new parent.
        RefreshActive(notify: true);
        for (int i = 0; i < _components.Count; i++) _components[i].OnParentChanged();
        for (int i = 0; i < Node.ChildCount; i++) Node.GetChild(i).Object.NotifyAncestorReparented();
    }

    private void NotifyAncestorReparented()
    {
        for (int i = 0; i < _components.Count; i++) _components[i].OnParentChanged();
        for (int i = 0; i < Node.ChildCount; i++) Node.GetChild(i).Object.NotifyAncestorReparented();
    }

    /// <summary>Recomputes active-in-hierarchy for this subtree and sends the notifications that follow.</summary>
    internal void RefreshActive(bool notify)
    {
        bool parentActive = Node.Parent is null ? !IsTemplate : Node.Parent.Object._activeInHierarchy;
        bool now = !_destroyed && _activeSelf && parentActive && !IsTemplate;
        // Activating a child under an inactive parent gives false == false, so no notification is
        // sent.
        if (now == _activeInHierarchy)
        {
            return;
        }
        if (now)
        {
            World.Lifecycle.Activate(this, notify);
        }
        else
        {
            World.Lifecycle.Deactivate(this, notify);
        }
    }

    internal void SetActiveInHierarchyFlag(bool value) => _activeInHierarchy = value;

    internal void SetActiveInHierarchyFlagTree(bool value)
    {
        _activeInHierarchy = value;
        for (int i = 0; i < Node.ChildCount; i++) Node.GetChild(i).Object.SetActiveInHierarchyFlagTree(value);
    }

    /// <summary>Calls <paramref name="visit"/> on this object and every descendant, depth-first.</summary>
    public void VisitTree(Action<SceneObject> visit)
    {
        visit(this);
        // ChildCount is read again on each pass, so children that visit appends to this object are
        // visited too.
        for (int i = 0; i < Node.ChildCount; i++) Node.GetChild(i).Object.VisitTree(visit);
    }
}
