namespace OrvelloApps.Carvale.Game;

/// <summary>The scene's shared footstep clips, reached through the hub.</summary>
public sealed class AnimalsController : Component
{
    public AudioClip[] AnimalFootsteps = [];
}
