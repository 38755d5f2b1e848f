namespace OrvelloApps.Carvale.Game;

/// <summary>
/// A tyre's smoke and skid mark: the controller starts both when the wheel slips and ends the mark when it grips
/// again. They sit where the tyre meets the ground, wherever the springs have put the wheel.
/// </summary>
public sealed class WheelEffects : Component
{
    public ParticleSystem? TyreSmoke;
    public TrailRenderer? SkidTrail;
    public bool Skidding;
    /// <summary>The wheel whose contact the effects follow; without one they stay where the scene put them.</summary>
    public WheelCollider? Wheel;

    /// <summary>Metres above the ground the mark is laid, so it does not flicker into it.</summary>
    const float MarkLift = 0.03f;

    /// <summary>Puffs of smoke this wheel gives per frame of skidding.</summary>
    const int SmokePuffs = 1;

    protected override void LateFrame()
    {
        if (Wheel != null && Wheel.GetGroundHit(out var contact)) Transform.Position = contact.Point + contact.Normal * MarkLift;
    }

    public void EmitTyreSmoke()
    {
        TyreSmoke?.Emit(SmokePuffs);
        if (Skidding) return;
        Skidding = true;
        if (SkidTrail != null) SkidTrail.Emitting = true;
    }

    public void EndSkidTrail()
    {
        if (!Skidding) return;
        Skidding = false;
        if (SkidTrail != null) SkidTrail.Emitting = false;
    }
}
