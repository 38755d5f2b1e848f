/*
 * Links are taken from the hub on creation; after that OnFire reads the gun aimer's last ray hit
 * and OnArrow the human controller's, and both go through Report.
 */
namespace OrvelloApps.Carvale.Game;

/// <summary>A target for trying the hit test: it logs whether a shot struck its own rigid body.</summary>
public sealed class AITestBox : Component
{
    public RigidBody AnimalRigidbody;
    public MainLoop? OurZuvoMainLoop;
    public AIHumanCharacterController? OurHumanAI;
    public GunAimer? OurGunAimer;

    const string HitLine = "Hit Animal ------------------------------";
    const string MissLine = "Missed Animal ------------------------------";

    protected override void Created()
    {
        var hub = World.FindWithTag(AICharacterController.HubTag)?.GetComponentInChildren<GameControlScripts>();
        // Without a hub the three links stay as they were, and a null one makes Report log a miss.
        if (hub == null) return;
        OurZuvoMainLoop = hub.OurZuvoMainLoop;
        OurHumanAI = hub.OurHumanAI;
        OurGunAimer = hub.OurGunAimer;
    }

    public void OnFire(Vector3 HitPoint) => Report(OurGunAimer?.RayHitSomething);

    public void OnArrow(Vector3 HitPoint) => Report(OurHumanAI?.RayHitSomething);

    void Report(RaycastHit? hit)
    {
        // The null check keeps a shot that struck no body from matching an unset AnimalRigidbody,
        // since null equals null.
        if (World.Application.LoggerEnabled) Console.WriteLine(hit?.RigidBody == AnimalRigidbody && hit?.RigidBody != null ? HitLine : MissLine);
    }
}
