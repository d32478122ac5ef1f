/*
 * Builds a copy of an object tree in fixed phases. CopyTree creates the objects, nodes and
 * components and records each pair in a CloneMap, FieldCopier fills the component fields, OnCopied
 * runs on each copy, and Place attaches, positions and activates the result. The phases must keep
 * this order, because a field may refer to any part of the tree, including one created later.
 */
using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// Deep copies of object trees: new objects, nodes and components with their field values, where
/// references into the copied tree point to the copies and references outside keep pointing
/// outside. Notifications wait until the whole copy is wired, then every creation step runs.
/// </summary>
internal static class Instantiator
{
    public static SceneObject Copy(World world, SceneObject original, SceneObject? parent, Vector3? position, Quaternion? rotation)
    {
        if (original.IsDestroyed) throw new InvalidOperationException($"Cannot instantiate destroyed object '{original.Name}'.");
        var map = world.RentCloneMap();
        var pairs = map.Pairs;
        // The copy takes its template state from the new parent, not from the original.
        bool asTemplate = parent?.IsTemplate ?? false;
        var root = CopyTree(world, original, asTemplate, map, pairs);
        // Only the root is renamed: "Crate" becomes "Crate(Clone)", while its children keep their
        // names.
        root.Name = original.Name + "(Clone)";
        foreach (var (source, copy) in pairs) FieldCopier.Copy(source, copy, map);
        foreach (var (source, copy) in pairs)
        {
            // A failing hook is logged so that the remaining components still get theirs and the
            // tree is still placed.
            try
            {
                copy.OnCopied(source, map);
            }
            catch (Exception e)
            {
                world.Log.Exception($"{copy.GetType().Name}.OnCopied on '{copy.Object.Name}'", e);
            }
        }
        // The pairs list belongs to the map, so neither may be used from here on.
        world.ReturnCloneMap(map);
        Place(world, original, root, parent, position, rotation);
        return root;
    }

    public static Component CopyComponentOwner(World world, Component original, SceneObject? parent, Vector3? position, Quaternion? rotation)
    {
        var source = original.Object;
        // The copy is found by position, as CopyTree attaches components in source order: for the
        // second component, index 1 is read from the copy.
        int index = IndexOf(source, original);
        var copy = Copy(world, source, parent, position, rotation);
        return copy.Components[index];
    }

    private static int IndexOf(SceneObject o, Component c)
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] == c) return i;
        }
        throw new ArgumentException("The component is not attached to its object.");
    }

    private static SceneObject CopyTree(World world, SceneObject source, bool asTemplate, CloneMap map,
        List<(Component, Component)> pairs)
    {
        var node = source.Node.CreateCopy();
        var copy = new SceneObject(world, source.Name, null, asTemplate, node)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        copy.SetActiveSelfRaw(source.ActiveSelf);
        source.Node.CopyStateTo(node);
        // Object and node are both registered, so a field holding either one is redirected.
        map.Add(source, copy);
        map.Add(source.Node, node);
        foreach (var c in source.Components)
        {
            if (c.IsDestroyed) continue;
            var cc = ComponentFactory.Create(c.GetType());
            cc.SetEnabledRaw(c.Enabled);
            copy.Attach(cc);
            map.Add(c, cc);
            // A parent's components are added before its children's, which sets the order of field
            // copying and OnCopied.
            pairs.Add((c, cc));
        }
        foreach (var child in source.Node.Children)
        {
            if (child.Object.IsDestroyed) continue;
            var cc = CopyTree(world, child.Object, asTemplate, map, pairs);
            node.AttachChildRaw(cc.Node);
        }
        return copy;
    }

    private static void Place(World world, SceneObject original, SceneObject root, SceneObject? parent, Vector3? position,
        Quaternion? rotation)
    {
        if (parent is not null)
        {
            parent.Node.AttachChildRaw(root.Node);
        }
        else
        {
            if (!root.IsTemplate) world.Scenes.ActiveScene.AddRoot(root);
            // For example, a child at local (1, 0, 0) under an unrotated, unscaled parent at (10,
            // 0, 0) gives a root at (11, 0, 0).
            if (original.Node.Parent is not null)
            {
                // A copy of a child that becomes a root appears where the original is in the world.
                root.Node.LocalPosition = original.Node.Position;
                root.Node.LocalRotation = original.Node.Rotation;
                root.Node.LocalScale = original.Node.LossyScale;
            }
        }
        // Set after attaching, since these are world values and override the copied pose.
        if (position.HasValue) root.Node.Position = position.Value;
        if (rotation.HasValue) root.Node.Rotation = rotation.Value;
        // Comes last so that activation notifications see the final parent and pose.
        root.RefreshActive(notify: true);
    }
}
