/*
 * Works out which components need which hooks, so that per-frame work touches only classes that
 * override them. HookTable finds a class's overrides by reflection and caches them; HookLists uses
 * the answer to file each live component under its per-frame hooks, sorted by CreationIndex. That
 * index must not change while a component is listed, since removal searches by it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Each name must equal that of a Component method, because HookTable looks it up by text, and the
/// values must run from 0 without gaps, because they index arrays.
/// </summary>
internal enum Hook
{
    Created,
    Enabled,
    FirstFrame,
    PhysicsStep,
    Frame,
    LateFrame,
    Disabled,
    Destroyed,
}

/// <summary>Which hooks a component class overrides, worked out once per class.</summary>
internal static class HookTable
{
    static readonly ConcurrentDictionary<Type, bool[]> overrides = new();
    static readonly Hook[] perFrame = [Hook.PhysicsStep, Hook.Frame, Hook.LateFrame];

    public static IReadOnlyList<Hook> PerFrame => perFrame;

    public static bool Overrides(Type type, Hook hook) => overrides.GetOrAdd(type, Find)[(int)hook];

    static bool[] Find(Type type)
    {
        var result = new bool[Enum.GetValues<Hook>().Length];
        foreach (var hook in Enum.GetValues<Hook>())
        {
            var method = type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
            // True only for a real override: a method declared with "new" has its own base
            // definition and does not count.
            result[(int)hook] = method != null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
        }
        return result;
    }
}

/// <summary>The live components that take each per-frame hook, in creation order.</summary>
internal sealed class HookLists
{
    /// <summary>
    /// One list for each Hook value, indexed by it; only those in HookTable.PerFrame are ever
    /// filled.
    /// </summary>
    readonly List<Component>[] lists = [[], [], [], [], [], [], [], []];
    readonly HashSet<Component> live = [];
    readonly Stack<List<Component>> spare = new();

    public bool IsLive(Component c) => live.Contains(c);

    public void Add(Component c)
    {
        if (!live.Add(c)) return;
        foreach (var hook in HookTable.PerFrame)
            if (HookTable.Overrides(c.GetType(), hook)) Insert(lists[(int)hook], c);
    }

    public void Remove(Component c)
    {
        if (!live.Remove(c)) return;
        foreach (var hook in HookTable.PerFrame)
            if (HookTable.Overrides(c.GetType(), hook))
            {
                var list = lists[(int)hook];
                var i = list.BinarySearch(c, ByCreation.Instance);
                if (i >= 0) list.RemoveAt(i);
            }
    }

    /// <summary>A copy to walk while hooks enable and disable components; hand it back with <see cref="Release"/>.</summary>
    public List<Component> Snapshot(Hook hook)
    {
        // Reuses released lists, and nested walks each get their own. A component removed during
        // the walk stays in the copy; IsLive tells whether it still takes part.
        var copy = spare.Count > 0 ? spare.Pop() : new List<Component>();
        copy.AddRange(lists[(int)hook]);
        return copy;
    }

    /// <summary>
    /// The caller must drop the list afterwards and release it once, or two walks could be handed
    /// the same one.
    /// </summary>
    public void Release(List<Component> copy)
    {
        copy.Clear();
        spare.Push(copy);
    }

    static void Insert(List<Component> list, Component c)
    {
        var i = list.BinarySearch(c, ByCreation.Instance);
        // A failed search returns the complement of the insertion place: for index 7 among 2, 5, 9
        // it gives -3, and ~(-3) is 2, just before 9.
        list.Insert(i < 0 ? ~i : i, c);
    }

    sealed class ByCreation : IComparer<Component>
    {
        public static readonly ByCreation Instance = new();
        public int Compare(Component? a, Component? b) => a!.CreationIndex.CompareTo(b!.CreationIndex);
    }
}
