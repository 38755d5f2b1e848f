/*
 * Builds the supply drop in advance, hidden, and hands its parts to MainLoop; nothing here makes
 * it fall or burst. There are three separate groups: the parachute with its two halves and hanging
 * crate, a second crate of loose planks for the burst, and the rewards. PrepareDropSounds has to
 * run before BuildSupplyDrop, which passes on the clip as it stands at that moment. MainLoop's
 * arrays are filled by index, so they need room for ten planks and four rewards.
 */
using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The supply drop: a crate under a striped parachute that sinks slowly from high above; a shot bursts it into
/// planks and throws out its rewards.
/// </summary>
public sealed partial class MainMenuScene
{
    /// <summary>
    /// Worn by both canopy halves and the hanging crate, but not by their root, the planks or the
    /// rewards.
    /// </summary>
    public const string ParachuteBoxTag = "ParachuteBox";
    /// <summary>Metres a second the canopy sinks at, once it has slowed.</summary>
    const float CanopyDrag = 6;
    /// <summary>
    /// Metres from the canopy's origin down to the top of the crate's collider.
    /// </summary>
    const float HangBelow = 4.6f;

    AudioClip? burst;

    /// <summary>
    /// Makes the clip on the first call and keeps it on later ones.
    /// </summary>
    void PrepareDropSounds() => burst ??= SoundBank.Make("Explosion", SoundSeed);

    void BuildSupplyDrop(Scene scene, MainLoop main)
    {
        var parachute = new SceneObject(scene, "Supply Drop");
        main.ParachuteObj = parachute;
        main.ParachuteTransform = parachute.Transform;
        var cloth = new Material(Shader.LitFaceted, "Canopy");
        (SceneObject layer, RigidBody body) Layer(string name, bool second)
        {
            var layer = new SceneObject(name, parachute.Transform) { Tag = ParachuteBoxTag };
            layer.AddComponent(new MeshRenderer { Mesh = KitModels.CanopyHalf(second), SharedMaterials = [cloth] });
            // The halves meet at z 0 without overlapping: the first covers 0 to 3, the second -3
            // to 0.
            layer.AddComponent(new BoxCollider { Size = new Vector3(6, 1.6f, 3), Center = new Vector3(0, 0.8f, second ? -1.5f : 1.5f) });
            // Drag is a damping rate, so a larger value sinks more slowly: with linear damping and
            // gravity of 9.81 the fall settles near 9.81 / 6, about 1.6 metres a second. Frozen
            // rotation keeps the crate straight below.
            var body = layer.AddComponent(new RigidBody { Mass = 20, Drag = CanopyDrag, AngularDrag = 5, FreezeRotation = true });
            return (layer, body);
        }
        var (one, oneBody) = Layer("Canopy 1", second: false);
        var (two, twoBody) = Layer("Canopy 2", second: true);
        // The crate hangs under the first half, where it bursts from.
        var hanging = new SceneObject("Hanging Crate", one.Transform) { Tag = ParachuteBoxTag };
        hanging.Transform.LocalPosition = new Vector3(0, -HangBelow - KitModels.CrateSize, 0);
        hanging.AddComponent(new MeshRenderer { Mesh = KitModels.SupplyCrate(), SharedMaterials = [new Material(Shader.LitFaceted, "Crate")] });
        // This collider sits on the first half itself, so a hit on the crate is a hit on that
        // half.
        one.AddComponent(new BoxCollider { Size = new Vector3(KitModels.CrateSize, KitModels.CrateSize, KitModels.CrateSize), Center = new Vector3(0, -HangBelow - KitModels.CrateSize / 2, 0) });
        (main.ParachuteLayer1Obj, main.ParachuteLayer1Transform, main.ParachuteLayer1RigidBody) = (one, one.Transform, oneBody);
        (main.ParachuteLayer2Obj, main.ParachuteLayer2Transform, main.ParachuteLayer2RigidBody) = (two, two.Transform, twoBody);
        main.ParachuteBoxStartTrans = hanging.Transform;
        // Stands outside the parachute, so hiding the parachute does not hide the rewards.
        main.ParachuteStartTrans = new SceneObject(scene, "Rewards Start").Transform;

        var crate = new SceneObject(scene, "Burst Crate");
        // Showing the burst crate is what plays the sound.
        crate.AddComponent(new AudioSource { Clip = burst, PlayOnEnable = true, SpatialBlend = 1, MinDistance = 6, Volume = 0.6f });
        crate.AddComponent(OneShotEffect.Burst(new ParticleSystem
        {
            SharedMaterials = [new Material(Shader.Particles, "Crate burst")],
            StartLifetime = new ValueRange(0.6f, 1.4f),
            StartSpeed = new ValueRange(2, 6),
            StartSize = new ValueRange(0.3f, 0.8f),
            StartColor = new Vector4(0.85f, 0.75f, 0.55f, 0.9f),
            StartColorB = new Vector4(0.55f, 0.45f, 0.3f, 0.8f),
            ConeAngle = 90,
            SizeOverLife = [0.8f, 1.6f, 2],
            ColorOverLife = [Vector4.One, new Vector4(1, 1, 1, 0)],
        }, 30, 0.5f));
        var plank = KitModels.CratePlank();
        var wood = new Material(Shader.LitFaceted, "Crate plank");
        for (var i = 0; i < 10; i++)
        {
            // Each plank starts from its own place in the crate's walls, so the planks are not thrown out of one another.
            var wall = new SceneObject($"Wall {i}", crate.Transform);
            var (s, c) = MathF.SinCos(MathF.Tau * i / 10);
            // Planks stand 36 degrees apart, at alternating heights: plank 0 at (0, 0.2, 0.5),
            // plank 1 at about (0.29, 0.7, 0.40).
            wall.Transform.LocalPosition = new Vector3(s * 0.5f, 0.2f + 0.5f * (i % 2), c * 0.5f);
            // The same angle about the y axis turns each wall's z axis outwards.
            wall.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Tau * i / 10);
            // The body goes on the plank, so the wall stays behind and keeps the starting place,
            // which is the plank's local zero.
            var part = new SceneObject($"Plank {i}", wall.Transform);
            part.AddComponent(new MeshRenderer { Mesh = plank, SharedMaterials = [wood] });
            // Thicker than the plank, so the burst does not throw it through the ground.
            part.AddComponent(new BoxCollider { Size = new Vector3(0.42f, 0.3f, 0.3f) });
            main.ParachuteBoxPartsRigidBody[i] = part.AddComponent(new RigidBody { Mass = 1 });
            GuardAgainstGround(part);
            main.ParachuteBoxPartsTransform[i] = part.Transform;
        }
        crate.SetActive(false);
        main.ParachuteBoxObj = crate;
        main.ParachuteBoxTransform = crate.Transform;

        // The order here is the index in MainLoop's reward arrays: 0 is the clip, 3 the bolts.
        var rewards = new[] { Pickups.GunClip(), Pickups.GasCan(), Pickups.MediKit(), Pickups.Bolts() };
        var dust = BuildLandingDust(scene);
        for (var i = 0; i < rewards.Length; i++)
        {
            var reward = new SceneObject($"Drop Reward {i}", main.ParachuteStartTrans);
            reward.AddComponent(new MeshRenderer { Mesh = rewards[i], SharedMaterials = [new Material(Shader.LitFaceted, "Drop reward")] });
            // Half the height as the centre puts the box's base at the reward's origin.
            var box = reward.AddComponent(new BoxCollider { Size = new Vector3(0.36f, 0.3f, 0.3f), Center = new Vector3(0, 0.15f, 0) });
            main.ParachuteRewardsRigidBody[i] = reward.AddComponent(new RigidBody { Mass = 1 });
            GuardAgainstGround(reward);
            RaiseDustOnLanding(reward, box, dust, main.OurSceneController);
            main.ParachuteRewardsObj[i] = reward;
            main.ParachuteRewardsTransform[i] = reward.Transform;
            // Each reward is hidden by itself because its parent stays active.
            reward.SetActive(false);
        }
        parachute.SetActive(false);
    }
}
