/*
 * Copies a scene subtree in two passes that share one map from each original object and component
 * to its copy. CopyTree first makes the whole tree and fills the map. CopyMembers and CopyValue
 * then copy the scene data and use the map to redirect references. The map must be complete before
 * the second pass, since a member may refer to anything in the subtree.
 */
using System.Collections;

namespace Mishap.Platform.Scene;

/// <summary>Deep copies of live subtrees.</summary>
public static class Cloning
{
    /// <summary>
    /// Copies the object and all below it, with the same local pose, under <paramref name="parent"/> or else beside the
    /// original. Scene data is copied as it now stands, and references into the subtree lead into the copy.
    /// </summary>
    public static SceneObject Clone(this SceneObject original, SceneObject? parent = null)
    {
        var copies = new Dictionary<Entity, Entity>();
        var copy = CopyTree(original, copies);
        foreach (var (from, to) in copies)
        {
            if (from is not Component component) continue;
            // OnClonedFrom follows the component's own data, but other components in the copy may
            // not have theirs yet.
            CopyMembers(from, to, copies);
            ((Component)to).OnClonedFrom(component);
        }
        // Attached last, so that the copy joins its parent with data and references already in
        // place.
        copy.SetParent(parent ?? original.Parent ?? original.Engine.Scenes.Current, keepWorldPose: false);
        return copy;
    }

    private static SceneObject CopyTree(SceneObject original, Dictionary<Entity, Entity> copies)
    {
        var copy = new SceneObject(original.Engine, original.Name)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            Active = original.Active,
            Opacity = original.Opacity,
            Size = original.Size,
            Pivot = original.Pivot,
            LocalPosition = original.LocalPosition,
            LocalScale = original.LocalScale,
            LocalRotation = original.LocalRotation,
        };
        copies[original] = copy;
        foreach (var component in original.Components)
            copies[component] = copy.Add((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
        foreach (var child in original.Children) CopyTree(child, copies).SetParent(copy, keepWorldPose: false);
        return copy;
    }

    private static object CopyMembers(object from, object to, Dictionary<Entity, Entity> copies)
    {
        // Members not marked as scene data keep what the copy's constructor gave them.
        foreach (var member in DataMember.Of(from.GetType()).Values) member.Set(to, CopyValue(member.Get(from), copies));
        return to;
    }

    private static object? CopyValue(object? value, Dictionary<Entity, Entity> copies)
    {
        switch (value)
        {
            case null: return null;
            // An entity outside the subtree is not in the map, so the copy refers to the same one
            // as the original.
            case Entity entity: return copies.GetValueOrDefault(entity, entity);
            case IDictionary dictionary:
                var entries = (IDictionary)Activator.CreateInstance(value.GetType())!;
                foreach (DictionaryEntry entry in dictionary) entries[entry.Key] = CopyValue(entry.Value, copies);
                return entries;
            case IList { IsReadOnly: false } list:
                // Starts as a shallow copy of the same type and length, whose items are then
                // replaced by copies in turn.
                var items = value is Array array ? (IList)array.Clone() : (IList)Activator.CreateInstance(value.GetType(), [value])!;
                for (int i = 0; i < list.Count; i++) items[i] = CopyValue(list[i], copies);
                return items;
            default:
                // A value whose type has no data members, such as a string or an int, is passed on
                // as it is.
                return DataMember.Of(value.GetType()).Count == 0
                    ? value
                    : CopyMembers(value, Activator.CreateInstance(value.GetType(), nonPublic: true)!, copies);
        }
    }
}
