/*
 * Copies a tree in two passes that share one map from each source object to its copy. CopyTree
 * first builds the objects and bare components and fills the map; CopyData then moves the field
 * values across, with Remap swapping references by means of that map. The second pass has to wait
 * for the whole tree, because a field may point at an object that comes later in it. Components
 * are paired by their position in the owner's list, so both lists must keep the same order.
 */
using System.Collections;
using Ravindle.Engine.Core;

namespace Ravindle.Engine.Content;

/// <summary>
/// Deep copies of object trees. Components are made fresh (so constructor defaults apply to run-time state) and
/// get the original's scene data; references that point inside the copied tree are pointed at the copies.
/// </summary>
public static class ObjectCopier
{
    /// <summary>Copies a tree; the copy is detached from any world and its root is named as a copy.</summary>
    public static SceneObject Copy(SceneObject original) => Copy(original, original.Name + "(Clone)", out _);

    /// <summary>
    /// Hands the map out as well, so that SceneBuilder can turn a template's ids into the matching
    /// objects of this copy.
    /// </summary>
    internal static SceneObject Copy(SceneObject original, string rootName, out Dictionary<SceneObject, SceneObject> map)
    {
        map = new Dictionary<SceneObject, SceneObject>();
        var root = CopyTree(original, map);
        root.Name = rootName;
        foreach (var (source, copy) in map)
            for (var i = 0; i < source.Components.Count; i++)
                CopyData(source.Components[i], copy.Components[i], map);
        return root;
    }

    private static SceneObject CopyTree(SceneObject source, Dictionary<SceneObject, SceneObject> map)
    {
        var copy = new SceneObject(source.Name)
        {
            Tag = source.Tag,
            LocalPosition = source.LocalPosition,
            LocalRotation = source.LocalRotation,
            LocalScale = source.LocalScale,
        };
        if (!source.ActiveSelf) copy.SetActive(false);
        map[source] = copy;
        // Adding in source order keeps index i the same component on both sides, which Copy and
        // Counterpart rely on.
        foreach (var component in source.Components)
            copy.AddUnchecked((Component)Activator.CreateInstance(component.GetType())!);
        foreach (var child in source.Children)
        {
            // A destroyed child gets no map entry, so a reference to it from inside the tree keeps
            // pointing at the source object.
            if (child.IsDestroyed) continue;
            copy.AttachChildUnchecked(CopyTree(child, map));
        }
        return copy;
    }

    private static void CopyData(Component source, Component copy, Dictionary<SceneObject, SceneObject> map)
    {
        foreach (var member in BindableMember.Of(source.GetType()))
            member.Set(copy, Remap(member.Get(source), map));
    }

    /// <summary>
    /// Gives the value the copy should hold. References leading outside the tree stay as they are,
    /// and whatever matches no case, null included, is passed on unchanged.
    /// </summary>
    private static object? Remap(object? value, Dictionary<SceneObject, SceneObject> map)
    {
        switch (value)
        {
            case SceneObject target:
                return map.TryGetValue(target, out var copy) ? copy : target;
            case Component component:
                return Counterpart(component, map) ?? component;
            case MethodCall call:
                var retargeted = Counterpart(call.Target, map);
                return retargeted == null ? call : call.Retarget(retargeted);
            case Array array:
                var newArray = (Array)array.Clone();
                // Items go through Remap one by one, so references inside nested arrays and lists
                // are swapped too.
                for (var i = 0; i < newArray.Length; i++) newArray.SetValue(Remap(array.GetValue(i), map), i);
                return newArray;
            case IList list when value.GetType().IsGenericType:
                // Lists are never shared between an original and its copy.
                var newList = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) newList.Add(Remap(item, map));
                return newList;
            default:
                return value;
        }
    }

    /// <summary>
    /// Finds the component at the same index on the owner's copy: the second component of a panel
    /// maps to the second of the panel's copy. Null means the component has no owner, its owner
    /// lies outside the tree, or the owner no longer lists it.
    /// </summary>
    private static Component? Counterpart(Component component, Dictionary<SceneObject, SceneObject> map)
    {
        if (component.Owner == null || !map.TryGetValue(component.Owner, out var copy)) return null;
        var index = -1;
        for (var i = 0; i < component.Owner.Components.Count; i++)
            if (component.Owner.Components[i] == component) { index = i; break; }
        return index < 0 ? null : copy.Components[index];
    }
}
