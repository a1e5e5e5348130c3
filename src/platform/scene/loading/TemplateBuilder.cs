/*
 * Builds a template's objects and gathers its faults instead of stopping at the first. BuildObject
 * walks the data recursively, makes objects and components, and leaves component fields in a list
 * of assignments. Build then carries those out through ValueReader and checks the components.
 * Attempt turns a DataException into an entry in Faults, so a caller must look there before using
 * the result. The lists are not cleared, so a builder serves for one Build.
 */
using Mishap.Platform.Resources;

namespace Mishap.Platform.Scene;

/// <summary>
/// Turns a template's data into sleeping objects: first the whole tree, then the fields, which may refer anywhere in it.
/// </summary>
internal sealed class TemplateBuilder(Engine engine)
{
    private readonly List<(Component Component, DataNode Where)> components = [];
    private readonly List<(Component Component, string Key, DataNode Value)> assignments = [];
    private readonly HashSet<Component> faulty = [];

    public List<DataException> Faults { get; } = [];

    public SceneObject Build(string name, DataNode node)
    {
        var root = BuildObject(name, node);
        foreach (var (component, key, value) in assignments)
        {
            if (!Attempt(() => new ValueReader(component.Object).Assign(component, key, value))) faulty.Add(component);
        }
        foreach (var (component, where) in components)
        {
            // After a failed assignment the same member could be reported again as missing, so the
            // component is skipped. DataFaults runs only once required members are set, which lets
            // Skeleton's use Data without a null check.
            if (faulty.Contains(component) || !Attempt(() => ValueReader.RequireComplete(component, where))) continue;
            Attempt(() => Faults.AddRange(component.DataFaults().Select(problem =>
                where.Gap($"{component.GetType().Name}: {problem}"))));
        }
        return root;
    }

    private SceneObject BuildObject(string name, DataNode node)
    {
        var made = new SceneObject(engine, name);
        var loose = new List<(string Key, DataNode Value)>();
        // The outer attempt covers reading the entries at all; the inner one lets the keys after a
        // bad one still be read.
        Attempt(() =>
        {
            foreach (var (key, value) in node.Entries)
            {
                Attempt(() =>
                {
                    if (!SetProperty(made, key, value) && !AddComponent(made, key, value)) loose.Add((key, value));
                });
            }
        });
        // Owners are sought after the loop because the component may be written later: with flipX
        // above skeleton, nothing has FlipX until both keys are read. Being added last, a loose
        // key also wins over the same field in the component's own map.
        foreach (var (key, value) in loose) Attempt(() => assignments.Add((OwnerOf(made, key, value), key, value)));
        return made;
    }

    /// <summary>
    /// These keys set the object even where a component has a member of that name, which is then
    /// reached only through the component's own key.
    /// </summary>
    private bool SetProperty(SceneObject made, string key, DataNode value)
    {
        switch (key)
        {
            case "name": made.Name = value.Text; break;
            case "at": made.LocalPosition = value.Triple(); break;
            case "scale": made.LocalScale = value.Triple(z: 1); break;
            case "turn": made.LocalRotation = value.Number; break;
            case "active": made.Active = value.Flag; break;
            case "opacity": made.Opacity = value.Number; break;
            case "layer": made.Layer = value.Choice<Layer>(); break;
            case "tag": made.Tag = value.Text; break;
            case "size": made.Size = value.Pair; break;
            case "pivot": made.Pivot = value.Pair; break;
            case "children":
                // Children add to the same lists, so their fields also wait for the whole tree.
                foreach (var (name, child) in value.Entries) BuildObject(name, child).SetParent(made, keepWorldPose: false);
                break;
            default: return false;
        }
        return true;
    }

    private bool AddComponent(SceneObject made, string key, DataNode value)
    {
        if (engine.Catalogue.Find(key) is not var (type, member)) return false;
        // One component per exact type: a skeleton shorthand and a Skeleton map on one object fill
        // the same component.
        var component = made.Components.FirstOrDefault(each => each.GetType() == type);
        if (component == null)
        {
            component = made.Add((Component)Activator.CreateInstance(type, nonPublic: true)!);
            components.Add((component, value));
        }

        // A class name takes a map of members, a shorthand the value of one; an empty shorthand
        // adds the component and leaves that member at its default.
        if (member == null) assignments.AddRange(value.Entries.Select(entry => (component, entry.Key, entry.Value)));
        else if (!value.IsNull) assignments.Add((component, member, value));
        return true;
    }

    /// <summary>A key beside the components belongs to the only one of them that has such a member.</summary>
    private static Component OwnerOf(SceneObject made, string key, DataNode value) =>
        made.Components.Where(component => DataMember.Of(component.GetType()).ContainsKey(key)).ToList() switch
        {
            [var only] => only,
            [] when made.Engine.Catalogue.AnyHasMember(key) => throw value.Gap($"no component of '{made.Name}' has '{key}'"),
            [] => throw value.Fault($"unknown key '{key}' on '{made.Name}'"),
            var several => throw value.Fault($"'{key}' could belong to {string.Join(" or ", several.Select(each => each.GetType().Name))}"),
        };

    /// <summary>
    /// Only DataException is caught; any other exception ends the build.
    /// </summary>
    private bool Attempt(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (DataException fault)
        {
            Faults.Add(fault);
            return false;
        }
    }
}
