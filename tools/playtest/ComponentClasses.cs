using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Playtest;

/// <summary>The component classes of the engine, the game and the content, by their plain names.</summary>
public static class ComponentClasses
{
    static readonly Lazy<Dictionary<string, Type[]>> byName = new(() =>
        new[] { typeof(World).Assembly, typeof(LoadMainLoop).Assembly, typeof(GameSetup).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => t.IsSubclassOf(typeof(Component)) && !t.IsAbstract)
            .GroupBy(t => t.Name)
            .ToDictionary(g => g.Key, g => g.ToArray()));

    /// <summary>Whether a class is the game's or the content's own, whose wiring the audit checks.</summary>
    public static bool IsGameOrContent(Type type) =>
        type.Assembly == typeof(LoadMainLoop).Assembly || type.Assembly == typeof(GameSetup).Assembly;

    public static Type Find(string name)
    {
        if (!byName.Value.TryGetValue(name, out var types)) throw new CommandException($"there is no component class {name}");
        if (types.Length > 1) throw new CommandException($"{name} names {types.Length} classes");
        return types[0];
    }

    /// <summary>The live components of exactly that class, hidden ones included, in creation order.</summary>
    public static List<Component> Exactly(World world, Type type)
    {
        var found = new List<Component>();
        foreach (var o in world.Objects)
            foreach (var c in o.Components)
                if (c.GetType() == type) found.Add(c);
        found.Sort((a, b) => a.CreationOrder.CompareTo(b.CreationOrder));
        return found;
    }
}
