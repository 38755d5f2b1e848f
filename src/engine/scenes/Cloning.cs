/*
 * Copies a scene object with its components and children in two passes. CopyTree builds the new
 * tree and records each original with its copy in a map; Cloning.Remap then rewrites the fields of
 * the cloned components through that map. The second pass must wait for the full map, because a
 * component may refer to an object that is copied after it. Placement, the active flag and
 * FlushBirths come last, once the references are rewired.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace OrvelloApps.Carvale.Engine;

public sealed partial class World
{
    /// <summary>
    /// Copies a template and everything below it. References between the copied objects and components point
    /// into the copy; arrays and lists are copied; other references (meshes, materials, clips) are shared.
    /// The copy is created and enabled before this returns when it is showing.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, Transform? parent = null, Vector3? position = null, Quaternion? rotation = null, bool active = true)
    {
        // Keys are compared by identity, so a class with its own Equals cannot make two originals
        // share an entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var scene = parent?.Object.Scene ?? template.Scene;
        var copy = CopyTree(template, scene, parent, map);
        foreach (var (original, clone) in map)
            if (original is Component) Cloning.Remap((Component)clone, map);
        // Without a position or rotation the copy keeps the template's local values, taken over in
        // CopyTree.
        if (position is { } p) copy.Transform.Position = p;
        if (rotation is { } r) copy.Transform.Rotation = r;
        // Sets the root's own flag whatever the template's was, so a hidden template gives a
        // showing copy by default; children keep their own flags.
        copy.SetActive(active);
        FlushBirths();
        return copy;
    }

    static SceneObject CopyTree(SceneObject source, Scene scene, Transform? parent, Dictionary<object, object> map)
    {
        var copy = new SceneObject(scene, source.Name, parent) { Tag = source.Tag, Layer = source.Layer };
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (!source.ActiveSelf) copy.SetActive(false);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.Components)
        {
            // A destroyed component gets no map entry, so a copied field that refers to it keeps
            // the old reference.
            if (c.IsDestroyed) continue;
            var clone = Cloning.ShallowCopy(c);
            map[c] = clone;
            copy.AddComponent(clone);
        }
        foreach (var child in source.Transform.Children) CopyTree(child.Object, scene, copy.Transform, map);
        return copy;
    }
}

static class Cloning
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fields = new();
    static readonly MethodInfo memberwiseClone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static Component ShallowCopy(Component c)
    {
        var copy = (Component)memberwiseClone.Invoke(c, null)!;
        copy.Object = null!;
        copy.WasCreated = false;
        copy.FirstFrameDone = false;
        copy.IsDestroyed = false;
        // Runs before Remap and while Object is null: an override cannot use Object, Transform or
        // World, and its lists are still the original's, so it must assign a new list rather than
        // clear the old one.
        copy.RunCloneReset();
        return copy;
    }

    public static void Remap(Component clone, Dictionary<object, object> map)
    {
        foreach (var f in fields.GetOrAdd(clone.GetType(), Find))
            f.SetValue(clone, Copy(f.GetValue(clone), map));
    }

    /// <summary>
    /// Works through nested collections: a list [A, B] with only A inside the template becomes a
    /// new list [copy of A, B]. Two fields that share one list end up with separate copies, as
    /// collections are not entered in the map.
    /// </summary>
    static object? Copy(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Transform or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
                var copy = (Array)array.Clone();
                // Array.Clone has already copied value-type elements; references held inside such
                // structs are not remapped.
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (var i = 0; i < copy.Length; i++) copy.SetValue(Copy(copy.GetValue(i), map), i);
                return copy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) listCopy.Add(Copy(item, map));
                return listCopy;
            default:
                return value;
        }
    }

    /// <summary>The instance fields of a component class that may hold references to remap or collections to copy.</summary>
    static FieldInfo[] Find(Type type)
    {
        var found = new List<FieldInfo>();
        // Walks up the base classes because GetFields on a derived class leaves out the private
        // fields of its bases.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = f.FieldType;
                if (f.IsInitOnly && !ft.IsArray) continue;
                // Tests the declared type, so a field typed as an interface or a dictionary keeps
                // the original's reference; an object field is taken because Copy decides by the
                // value it holds.
                if (ft.IsArray || typeof(SceneObject).IsAssignableFrom(ft) || typeof(Transform).IsAssignableFrom(ft)
                    || typeof(Component).IsAssignableFrom(ft) || ft == typeof(object)
                    || (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>)))
                    found.Add(f);
            }
        return [.. found];
    }
}
