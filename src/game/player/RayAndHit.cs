namespace OrvelloApps.Carvale.Game;

/// <summary>A shot ray and what it struck, sent with "OnHit" to the object a bullet hits.</summary>
public sealed record RayAndHit(Ray ray, RaycastHit hit);
