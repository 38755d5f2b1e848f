/*
 * Creates the objects the ranger's weapons and tools use, and hands them to
 * AIHumanCharacterController, which holds them by field and by array slot. BuildKit runs after the
 * body and camera exist, because the bow hangs on the camera and the hand canister, crossbow and
 * fire drop point hang on the body. Most items are made once and left inactive, so using one means
 * switching it on and moving it, not creating it. The scene controller also receives the places of
 * the mines and the canister.
 */
using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The ranger's kit in the world: the compound bow before the eye with its ten arrows, the pistol crossbow on the
/// pistol, three mines, the gas canister with its countdown sign, the campfire, two logs to gather and the blast
/// that a mine or a bolt leaves.
/// </summary>
public static partial class RangerPrefab
{
    /// <summary>Where the bow is held before the camera in its near view, and the nocked arrow on it.</summary>
    static readonly Vector3 BowHeld = new(0.34f, -0.3f, 1.35f);
    /// <summary>
    /// Given in camera space like BowHeld. BuildBow subtracts the two, since the arrow point hangs
    /// on the bow: (-0.04, 0.08, -0.15).
    /// </summary>
    static readonly Vector3 ArrowNocked = new(0.3f, -0.22f, 1.2f);
    /// <summary>An arrow's close-up: beside and behind it, looking along its flight.</summary>
    static readonly Vector3 ArrowCloseUp = new(0.35f, 0.2f, -1.1f);
    /// <summary>Fog start and end, metres, by the number of logs on the fire.</summary>
    static readonly float[] FireFogStart = [4, 10, 14, 18, 22, 26];
    /// <summary>
    /// Read in pairs with FireFogStart at the same index: 3 logs give fog from 18 to 75. Both
    /// tables cover 0 to 5 logs and must keep equal lengths.
    /// </summary>
    static readonly float[] FireFogEnd = [42, 55, 65, 75, 85, 95];
    /// <summary>Where a new fire drops from: ahead of the ranger and above the ground.</summary>
    static readonly Vector3 FireDrop = new(0, 2, 1.6f);
    const float InvisibleBodyAlpha = 0.12f;
    /// <summary>
    /// The bodies differ in mass, 1.5 for a mine and 1 for the canister, so per unit of mass these
    /// come to 80 and 140.
    /// </summary>
    const float MineThrowLift = 120, GasThrowLift = 140;

    /// <summary>Mine n's collider carries this tag and its number, so a shot that strikes it sets it off.</summary>
    public const string MineTagPrefix = "ProxMine";

    /// <summary>
    /// The builders fetch clips by these names, so a name dropped or respelt here makes the lookup
    /// throw while the kit is built.
    /// </summary>
    static readonly string[] KitSounds = ["BowRelease", "ArrowThunk", "MineBeep", "Explosion", "LogSaw", "FireCrackle", "GasHiss", "Throw"];

    static void BuildKit(Scene scene, RangerNeeds needs, BodyParts body, ShooterGameCamera camera, AIHumanCharacterController ranger, int seed)
    {
        var kit = new SceneObject(scene, "Ranger Kit");
        var sounds = SoundBank.Make(KitSounds, seed);
        // One blast template serves both the aimer and the mines, so a change to it shows in both.
        var blast = Blast(kit, sounds["Explosion"]);
        body.Aimer.Explosion = blast;
        ranger.MineExposion = blast;
        BuildBow(camera, ranger, sounds);
        BuildArrows(kit, ranger);
        BuildMines(kit, needs, ranger, sounds["MineBeep"]);
        BuildGasCanister(kit, needs, body, ranger, sounds["GasHiss"]);
        BuildCampFire(kit, body, ranger, sounds);
        BuildCrossbow(body, ranger);
        ranger.HumanAnimation = body.Weapons.animationComponent;
        ranger.aimTarget = body.Weapons.aimTarget;
        ranger.GasCanisterHandTransform = body.Bones[BoneNames.Hand("R")];
        var invisible = new Material(Shader.Fade, "Ranger seen through");
        // Only the alpha is replaced and the colour stays. The Fade shader is what lets the low
        // alpha show the scene behind.
        invisible.Color = invisible.Color with { W = InvisibleBodyAlpha };
        ranger.HumanInvMaterial = invisible;
        // Arrows and ground checks skip the ranger's layer, so a shot or a placement starting near
        // the body does not strike it.
        ranger.ArrowLayerMask = LayerMask.DefaultRaycast.Without(PlayerLayer);
        ranger.GroundLayerMask = LayerMask.DefaultRaycast.Without(PlayerLayer);
    }

    /// <summary>A burst of fire and smoke with its bang, cloned where it goes off and removed once spent.</summary>
    static SceneObject Blast(SceneObject kit, AudioClip bang)
    {
        var blast = new SceneObject("Blast", kit.Transform);
        // The negative gravity makes the fire drift upward, and the 85 degree cone spreads it over
        // almost the whole half sphere.
        blast.AddComponent(OneShotEffect.Burst(new ParticleSystem
        {
            SharedMaterials = [new Material(Shader.Particles, "Blast fire")],
            StartLifetime = new ValueRange(0.4f, 0.9f),
            StartSpeed = new ValueRange(3, 8),
            StartSize = new ValueRange(0.5f, 1.2f),
            StartColor = new Vector4(1, 0.75f, 0.25f, 1),
            StartColorB = new Vector4(0.95f, 0.35f, 0.1f, 1),
            GravityModifier = -0.1f,
            ConeAngle = 85,
            SizeOverLife = [0.6f, 1.4f, 1.8f],
            ColorOverLife = [Vector4.One, new Vector4(0.5f, 0.4f, 0.35f, 0.8f), new Vector4(0.2f, 0.2f, 0.2f, 0)],
        }, 40, 0.4f));
        // A child of the blast, so it is cloned along with it. Its particles live 1.5 to 2.5 s
        // against 0.4 to 0.9 for the fire, so smoke is left hanging after the flames are gone.
        var smoke = new SceneObject("Smoke", blast.Transform);
        smoke.AddComponent(OneShotEffect.Burst(new ParticleSystem
        {
            SharedMaterials = [new Material(Shader.Particles, "Blast smoke")],
            StartLifetime = new ValueRange(1.5f, 2.5f),
            StartSpeed = new ValueRange(1, 3),
            StartSize = new ValueRange(1, 2),
            StartColor = new Vector4(0.35f, 0.33f, 0.3f, 0.8f),
            StartColorB = new Vector4(0.2f, 0.2f, 0.2f, 0.7f),
            GravityModifier = -0.05f,
            ConeAngle = 60,
            SizeOverLife = [1, 2, 2.6f],
            ColorOverLife = [Vector4.One, new Vector4(1, 1, 1, 0)],
        }, 24, 1, at: 0.1f));
        // PlayOnEnable ties the bang to the object becoming active, so no separate call is needed
        // to sound it.
        blast.AddComponent(new AudioSource { Clip = bang, PlayOnEnable = true, SpatialBlend = 1, MinDistance = 8 });
        return OneShotEffect.Template(blast, 3);
    }

    /// <summary>The bow before the camera, with its release clip: the string snaps forward and the riser kicks.</summary>
    static void BuildBow(ShooterGameCamera camera, AIHumanCharacterController ranger, Dictionary<string, AudioClip> sounds)
    {
        // Parented to the camera, so the bow keeps its place in the view however the camera turns.
        var bow = new SceneObject("CompoundBow", camera.Transform) { Layer = PlayerLayer };
        bow.Transform.LocalPosition = BowHeld;
        var riser = new SceneObject("Riser", bow.Transform) { Layer = PlayerLayer };
        // The tilt of -12 degrees is repeated in the first and last keys of the release clip.
        // Change it in one place only and the bow jumps when the clip starts.
        riser.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathX.Rad(-12));
        riser.AddComponent(new MeshRenderer { Mesh = KitModels.CompoundBow(), SharedMaterials = [Faceted("Compound bow")], CastShadows = false });
        // An empty marker that tells the ranger where the arrow sits. It is a sibling of the
        // riser, not its child, so the kick does not shake the arrow's position.
        var nocked = new SceneObject("NockedArrow", bow.Transform) { Layer = PlayerLayer };
        nocked.Transform.LocalPosition = ArrowNocked - BowHeld;
        var clips = bow.AddComponent(new ClipPlayer());
        // The riser moves 0.05 forward within 0.05 s, tips by 6 degrees at 0.08 s and is back at
        // rest at 0.6 s. The keys find it by the name Riser, so the object and the clip must be
        // renamed together.
        clips.AddClip(new ClipBuilder(AIHumanCharacterController.BowFireClip, 0.6f, WrapMode.Once)
            .Move(0, "Riser", Vector3.Zero).Move(0.05f, "Riser", new Vector3(0, 0.01f, 0.05f)).Move(0.6f, "Riser", Vector3.Zero)
            .Rotate(0, "Riser", new Vector3(0, 0, -12)).Rotate(0.08f, "Riser", new Vector3(-6, 0, -12)).Rotate(0.6f, "Riser", new Vector3(0, 0, -12)).Build());
        bow.SetActive(false);
        ranger.CompoundBowObj = bow;
        ranger.CompoundBowAnimation = clips;
        ranger.FPSArrowTransform = nocked.Transform;
        ranger.ArrowReleaseSound = sounds["BowRelease"];
        ranger.ArrowHitSound = sounds["ArrowThunk"];
    }

    /// <summary>Ten arrows in the world, each with the close-up camera the tutorial's targets show.</summary>
    static void BuildArrows(SceneObject kit, AIHumanCharacterController ranger)
    {
        // One mesh and one material are shared by all the arrows, so recolouring the material
        // recolours every arrow.
        var mesh = KitModels.Arrow();
        var material = Faceted("Arrow");
        for (var i = 0; i < AIHumanCharacterController.ArrowCount; i++)
        {
            var arrow = new SceneObject($"Arrow{i}", kit.Transform) { Layer = PlayerLayer };
            arrow.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterials = [material], CastShadows = false });
            var close = new SceneObject("CloseUp", arrow.Transform);
            close.Transform.LocalPosition = ArrowCloseUp;
            close.AddComponent(new Camera { FieldOfView = 40, NearClip = 0.05f, Depth = 5, CullingMask = RadarView.OtherCameras });
            // The camera is switched off separately from its arrow, so showing an arrow does not
            // by itself turn its close-up on.
            close.SetActive(false);
            arrow.SetActive(false);
            ranger.ArrowObj[i] = arrow;
            ranger.ArrowTransform[i] = arrow.Transform;
            ranger.ArrowCameraObj[i] = close;
        }
    }

    /// <summary>Three mines, each with its tagged collider for shots, its body for the throw and its beep.</summary>
    static void BuildMines(SceneObject kit, RangerNeeds needs, AIHumanCharacterController ranger, AudioClip beep)
    {
        var mesh = KitModels.Mine();
        var material = Faceted("Mine");
        var rest = new SceneObject("MineRest", kit.Transform).Transform;
        ranger.ProxMineResetTransform = rest;
        // Slot 0 is the rest point, and mines fill slots 1 to MineSlots - 1. A mine's number, its
        // tag and its array index are therefore the same: ProxMine2 is entry 2.
        var places = new Transform[AIHumanCharacterController.MineSlots];
        for (var i = 1; i < AIHumanCharacterController.MineSlots; i++)
        {
            var mine = new SceneObject($"ProxMine{i}", kit.Transform) { Tag = MineTagPrefix + i };
            mine.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterials = [material] });
            mine.AddComponent(new BoxCollider { Size = new Vector3(0.26f, 0.1f, 0.26f), Center = new Vector3(0, 0.05f, 0) });
            // Kinematic, so gravity and collisions do not move the mine until that is turned off
            // for a throw.
            var body = mine.AddComponent(new RigidBody { Mass = 1.5f, IsKinematic = true });
            // Looping and played on enable, so a mine beeps for as long as its object is active.
            var sound = mine.AddComponent(new AudioSource { Clip = beep, Loop = true, PlayOnEnable = true, SpatialBlend = 1, MinDistance = 1.5f, MaxDistance = 30, Volume = 0.5f });
            mine.SetActive(false);
            ranger.ProxMineObj[i] = mine;
            ranger.ProxMineTransform[i] = places[i] = mine.Transform;
            ranger.ProxMineRigidBody[i] = body;
            ranger.ProxMinesSound[i] = sound;
        }
        // Only the scene controller's list gets the rest point in entry 0; the ranger receives it
        // through ProxMineResetTransform.
        places[0] = rest;
        needs.SceneController.ProxMineTrans = places;
        ranger.ProxMineYForce = MineThrowLift;
    }

    /// <summary>The canister in the world and in the hand, its hiss and green cloud, and the countdown sign above it.</summary>
    static void BuildGasCanister(SceneObject kit, RangerNeeds needs, BodyParts body, AIHumanCharacterController ranger, AudioClip hiss)
    {
        // The thrown canister and the one in the hand share this mesh but are separate objects,
        // and only the thrown one has a collider and a body.
        var mesh = KitModels.GasCanister();
        var can = new SceneObject("GasCanister", kit.Transform);
        can.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterials = [Faceted("Gas canister")] });
        can.AddComponent(new BoxCollider { Size = new Vector3(0.12f, 0.34f, 0.12f), Center = new Vector3(0, 0.17f, 0) });
        // Kinematic at first, like the mines, so the canister stays where it is put until it is
        // released to physics.
        var canBody = can.AddComponent(new RigidBody { Mass = 1, IsKinematic = true });
        can.AddComponent(new AudioSource { Clip = hiss, Loop = true, PlayOnEnable = true, SpatialBlend = 1, MinDistance = 2, MaxDistance = 40, Volume = 0.35f });
        // The cloud is a child of the canister, so it travels and switches on and off with it. At
        // 12 particles a second living 3 to 5 s, about 48 are in the air once it has settled.
        var cloud = new SceneObject("Gas cloud", can.Transform);
        cloud.AddComponent(new ParticleSystem
        {
            SharedMaterials = [new Material(Shader.Particles, "Gas cloud")],
            EmissionRate = 12,
            StartLifetime = new ValueRange(3, 5),
            StartSpeed = new ValueRange(0.4f, 1.2f),
            StartSize = new ValueRange(0.6f, 1.2f),
            StartColor = new Vector4(0.6f, 0.8f, 0.35f, 0.28f),
            StartColorB = new Vector4(0.75f, 0.85f, 0.45f, 0.2f),
            GravityModifier = -0.01f,
            ConeAngle = 80,
            SizeOverLife = [0.6f, 1.4f, 1.8f],
            ColorOverLife = [Vector4.One, Vector4.One, new Vector4(1, 1, 1, 0)],
        });
        can.SetActive(false);
        var rest = new SceneObject("GasRest", kit.Transform).Transform;
        // Follows the right hand's bone, so it moves with the throwing animation without any code
        // of its own.
        var inHand = new SceneObject("GasInHand", body.Bones[BoneNames.Hand("R")]) { Layer = PlayerLayer };
        inHand.Transform.LocalPosition = new Vector3(0, -0.05f, 0.05f);
        inHand.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterials = [Faceted("Gas in hand")] });
        inHand.SetActive(false);

        var sign = new SceneObject("Countdown", kit.Transform);
        // The index equals the digit shown, 0 to 5, so a countdown can use the seconds left as the
        // index. The sign starts on 5, the highest.
        var numbers = Enumerable.Range(0, 6).Select(KitModels.DigitSign).ToArray();
        var signRenderer = sign.AddComponent(new MeshRenderer { Mesh = numbers[5], SharedMaterials = [new Material(Shader.Unlit, "Countdown")], CastShadows = false });
        sign.SetActive(false);

        ranger.GasCanisterObj = can;
        ranger.GasCanisterTransform = can.Transform;
        ranger.GasCanisterRigidBody = canBody;
        ranger.GasHandCanisterObj = inHand;
        ranger.GasCanisterResetTransform = rest;
        ranger.GasYForce = GasThrowLift;
        ranger.EnterCounterObj = sign;
        ranger.EnterCounterTrans = sign.Transform;
        ranger.EnterCounterRenderer = signRenderer;
        ranger.SpinCountNosMesh = numbers;
        // The scene controller gets the thrown canister's transform, not the one in the hand.
        needs.SceneController.GasCanisterTrans = can.Transform;
    }

    /// <summary>The fire with its crackle, the point it drops from, the tables of its light, and two logs to gather.</summary>
    static void BuildCampFire(SceneObject kit, BodyParts body, AIHumanCharacterController ranger, Dictionary<string, AudioClip> sounds)
    {
        var fire = new SceneObject("CampFire", kit.Transform);
        fire.AddComponent(new MeshRenderer { Mesh = KitModels.CampFire(), SharedMaterials = [new Material(Shader.Unlit, "Campfire")], CastShadows = false });
        var sparks = new SceneObject("Sparks", fire.Transform);
        // Points the emitter's forward axis straight up, so the narrow cone throws sparks upward.
        // The second argument has to differ from world up, which would be parallel to the new
        // forward and leave the turn undefined.
        sparks.Transform.LocalRotation = MathX.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        sparks.AddComponent(new ParticleSystem
        {
            SharedMaterials = [new Material(Shader.Particles, "Sparks")],
            EmissionRate = 14,
            StartLifetime = new ValueRange(0.6f, 1.4f),
            StartSpeed = new ValueRange(0.8f, 2),
            StartSize = new ValueRange(0.04f, 0.1f),
            StartColor = new Vector4(1, 0.8f, 0.3f, 1),
            StartColorB = new Vector4(1, 0.5f, 0.15f, 1),
            GravityModifier = -0.05f,
            ConeAngle = 20,
            ColorOverLife = [Vector4.One, new Vector4(1, 0.6f, 0.3f, 0)],
        });
        fire.AddComponent(new AudioSource { Clip = sounds["FireCrackle"], Loop = true, PlayOnEnable = true, SpatialBlend = 1, MinDistance = 2, MaxDistance = 35, Volume = 0.6f });
        // Off until a fire is lit; switching it on also starts the sparks and the crackle, which
        // belong to the same object.
        fire.SetActive(false);
        // A child of the ranger, so the drop point turns with the body: 1.6 ahead of wherever the
        // ranger faces and 2 above the feet.
        var drop = new SceneObject("CampFireDrop", body.Object.Transform) { Layer = PlayerLayer };
        drop.Transform.LocalPosition = FireDrop;
        ranger.CampFireObj = fire;
        ranger.CampFireTransform = fire.Transform;
        ranger.CampFireDropTransPo = drop.Transform;
        ranger.CampLightStart = FireFogStart;
        ranger.CampLightEnd = FireFogEnd;
        ranger.LogSawSfx = sounds["LogSaw"];

        var logMesh = KitModels.Log();
        var marker = KitModels.LogMarker();
        // The ranger's array decides how many logs there are, so the transform and icon arrays
        // must be at least as long. Unlike the rest of the kit, the logs are not switched off
        // here.
        for (var i = 0; i < ranger.CollectLogObj.Length; i++)
        {
            var log = new SceneObject($"CollectLog{i}", kit.Transform);
            log.AddComponent(new MeshRenderer { Mesh = logMesh, SharedMaterials = [Faceted("Log")] });
            // The marker floats 1.4 above the log as its child, and its transform is handed over
            // separately so it can be turned without turning the log.
            var icon = new SceneObject("Marker", log.Transform);
            icon.Transform.LocalPosition = new Vector3(0, 1.4f, 0);
            icon.AddComponent(new MeshRenderer { Mesh = marker, SharedMaterials = [new Material(Shader.Unlit, "Log marker")], CastShadows = false });
            ranger.CollectLogObj[i] = log;
            ranger.CollectLogTransform[i] = log.Transform;
            ranger.LogIconTrans[i] = icon.Transform;
        }
    }

    /// <summary>The pistol crossbow fitted over the pistol, shown while it is the weapon.</summary>
    static void BuildCrossbow(BodyParts body, AIHumanCharacterController ranger)
    {
        // The pistol has no handle of its own in BodyParts, so it is reached as the flash's
        // parent, which Pistol guarantees is set.
        var pistol = body.MuzzleFlash.Transform.Parent!;
        // Hung on the pistol, so it swings with the aim and goes to the hip with the holster.
        var crossbow = new SceneObject("PistolCrossbow", pistol) { Layer = PlayerLayer };
        crossbow.Transform.LocalPosition = new Vector3(0, -0.17f, -0.05f);
        crossbow.AddComponent(new MeshRenderer { Mesh = GearModels.PistolCrossbow(), SharedMaterials = [Faceted("Pistol crossbow")] });
        crossbow.SetActive(false);
        // The weapon controller and the ranger hold the same object, so switching it on or off
        // through one is seen by the other.
        body.Weapons.PistolCrossbowObj = crossbow;
        ranger.PistolCrossbowObj = crossbow;
    }
}
