namespace OrvelloApps.Carvale.Game;

/// <summary>An impact on an object a bullet hits: an effect facing back along the shot, and a sound at the point.</summary>
public sealed class ShootSceneController : Component
{
    public SceneObject hitParticles;
    public AudioClip hitSound;

    public void OnHit(RayAndHit shot) => Impact.Show(this, shot, hitParticles, hitSound);
}

/// <summary>The same impact, each part only when it is set.</summary>
public sealed class HealthController : Component
{
    public SceneObject? hitParticles;
    public AudioClip? hitSound;

    public void OnHit(RayAndHit shot) => Impact.Show(this, shot, hitParticles, hitSound);
}

static class Impact
{
    const float Volume = 0.6f;

    public static void Show(Component owner, RayAndHit shot, SceneObject? particles, AudioClip? sound)
    {
        var point = shot.hit.Point;
        if (particles != null)
        {
            var facing = MathX.LookRotation(-shot.ray.Direction, Vector3.UnitY);
            owner.World.Instantiate(particles, owner.Transform, point, facing);
        }
        if (sound != null) owner.World.Audio.PlayAt(sound, point, Volume);
    }
}
