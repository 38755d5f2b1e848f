namespace OrvelloApps.Carvale.Game;

// Members this area needs; the owner folds them into the class.
public sealed partial class GameControlScripts : Component
{
    public MainLoop OurZuvoMainLoop;
    public SceneObject AnimalsObj;
    public AnimalsController AnimalsController;
    public SceneController OurSceneController;
    public AIHumanCharacterController OurHumanAI;
    public CapsuleMover OurHumanCharacterController;
    public GunAimer OurGunAimer;
    public WeaponStateController OurWeaponStateController;
    public NavAgent? JeepRangerNavMeshAgent;
    public Transform? RangerTransform;
}
