namespace OrvelloApps.Carvale.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>A finger as this frame sees it. Positions are pixels from the window's top left.</summary>
public readonly record struct Touch(long Id, Vector2 Position, Vector2 Fraction, Vector2 Delta, TouchPhase Phase);
