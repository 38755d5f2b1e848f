namespace OrvelloApps.Carvale.Game;

/// <summary>A tyre's smoke and skid mark: the controller starts both when the wheel slips and ends the mark when it grips again.</summary>
public sealed class WheelEffects : Component
{
    public ParticleSystem? TyreSmoke;
    public TrailRenderer? SkidTrail;
    public bool Skidding;

    /// <summary>Puffs of smoke this wheel gives per frame of skidding.</summary>
    const int SmokePuffs = 1;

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
