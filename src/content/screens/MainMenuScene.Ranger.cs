namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The ranger's parts that the hub and the controllers hold. Until the ranger's own content builds him into this
/// scene, his components stand here unposed, so the creature sets the menu wakes have a ranger to read.
/// </summary>
public sealed partial class MainMenuScene
{
    static void WireRanger(SceneObject logic, MainLoop main, GameControlScripts hub)
    {
        var ranger = new SceneObject("Ranger", logic.Transform);
        hub.OurHumanAI = main.OurHumanAI = ranger.AddComponent<AIHumanCharacterController>();
        hub.OurWeaponStateController = main.OurWeaponStateController = ranger.AddComponent<WeaponStateController>();
        hub.OurGunAimer = ranger.AddComponent<GunAimer>();
        hub.OurHumanCharacterController = ranger.AddComponent<CapsuleMover>();
        main.HumanObj = ranger;
    }
}
