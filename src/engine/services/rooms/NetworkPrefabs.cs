namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// The objects the room service may make, by name: hidden templates that content lists. A name that another client
/// asks for and that is not here is ignored, so no peer can make this client build anything it did not list.
/// </summary>
public sealed class NetworkPrefabs
{
    readonly Dictionary<string, SceneObject> templates = new(StringComparer.Ordinal);

    /// <summary>The world's list, made on first use.</summary>
    public static NetworkPrefabs Of(World world)
    {
        if (world.Services.Get<NetworkPrefabs>() is { } prefabs) return prefabs;
        prefabs = new NetworkPrefabs();
        world.Services.Set(prefabs);
        return prefabs;
    }

    public void Add(string name, SceneObject template) => templates[name] = template;

    public bool Contains(string name) => templates.ContainsKey(name);

    public IEnumerable<string> Names => templates.Keys;

    /// <summary>A hidden copy of the template, a root of the template's scene, for the service to fill in and show; null for a name not listed.</summary>
    public SceneObject? Make(World world, string name, Vector3 position, Quaternion rotation)
    {
        if (!templates.TryGetValue(name, out var template)) return null;
        var copy = world.Instantiate(template, null, position, rotation, active: false);
        copy.Name = name;
        return copy;
    }
}
