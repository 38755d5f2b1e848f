namespace OrvelloApps.Carvale.Engine;

/// <summary>Marks a component class of which a world has one; content links references to it by itself.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class UniqueAttribute : Attribute;
