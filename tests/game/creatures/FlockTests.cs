/*
 * Tests flock members, insects and mallards alike run by AIInsectCharacterController, in one world
 * holding both flocks. Flocks builds and starts that world with the ranger out of alarm range and
 * waits until all members have faded in. The tests then bring him closer, fire through Shoot or
 * set a member's state directly, and step frames to watch the reaction. Both flocks hang under the
 * same creature root, so a shot message reaches all members and the recorded hit tells whom it
 * struck.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Content.Creatures;
using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Creatures;

/// <summary>Flying flocks: three giant insects and four mallards hovering over a flat world, the ranger among them.</summary>
public sealed class FlockTests
{
    /// <summary>
    /// The 3 is the flock's size and 58 its index in AnimalsUnlocked; the mallards' row has 4 and
    /// 60 in the same places.
    /// </summary>
    static readonly Lazy<IPreparedRow> insects = new(() => new FlockRow(SpeciesTable.GiantInsect, 3, FlockKind.Insect, 58, 30, 2, 5, Biome.Jungle).Prepare(1));
    static readonly Lazy<IPreparedRow> mallards = new(() => new FlockRow(SpeciesTable.Mallard, 4, FlockKind.Mallard, 60, 150, 0, 3, Biome.Forest).Prepare(1));

    /// <summary>
    /// Spawn and destination transforms are set before the flocks are built, and both indices are
    /// unlocked before the game starts. The world is returned only when all seven members are fully
    /// faded in.
    /// </summary>
    static (CreatureWorld W, List<AIInsectCharacterController> Insects, List<AIInsectCharacterController> Mallards) Flocks()
    {
        var w = new CreatureWorld();
        var s = w.State;
        s.InsectorsaurusSpawnTransform = w.Point("Insect spawn", new Vector3(20, 0, 0));
        s.InsectorsaurusFlyDestTransform = w.Point("Insect dest", new Vector3(25, 0, 5));
        s.MallardSpawnTransform = w.Point("Mallard spawn", new Vector3(-40, 0, 0));
        s.MallardFlyDestTransform = w.Point("Mallard dest", new Vector3(-45, 0, 5));
        s.ZuvoSpawnTransform = s.HumanSpawnTransform;
        s.ZuvoLocalSpawnMax = s.HumanSpawnTransform.Length;
        w.Main.AnimalsUnlocked[58] = w.Main.AnimalsUnlocked[60] = true;
        insects.Value.Build(w.Animals.Transform, 0);
        mallards.Value.Build(w.Animals.Transform, 0);
        w.World.FlushBirths();
        var all = w.World.FindAll<AIInsectCharacterController>();
        // The ranger stands 60 m off, beyond the alarm, until a test brings him in.
        w.RangerTransform.Position = new Vector3(0, 0, 80);
        w.StartGame();
        var members = all.Where(m => !m.AnimalMallard).ToList();
        // One fixed alarm distance for all members makes the ranger's distances in the tests
        // meaningful: at 80 m along Z he is well outside 35.
        foreach (var m in all) m.RangerAttackDistance = 35;
        w.RunUntil(() => all.All(m => m.AnimalFadeDead >= 1), 40);
        return (w, members, [.. all.Where(m => m.AnimalMallard)]);
    }

    /// <summary>
    /// Sets the hit before broadcasting, since the message carries only the point. A bullet's hit
    /// is read from the aimer and an arrow's from the ranger. With no member given, the hit has no
    /// rigidbody and stands for a miss at that point.
    /// </summary>
    static void Shoot(CreatureWorld w, AIInsectCharacterController? at, Vector3 point, bool arrow = false)
    {
        var hit = new RaycastHit(point, Vector3.UnitY, 20, null, at?.AnimalRigidbody);
        if (arrow) w.Ranger.RayHitSomething = hit;
        else w.Aimer.RayHitSomething = hit;
        w.Animals.BroadcastMessage(arrow ? "OnArrow" : "OnFire", point);
    }

    [Fact]
    public void A_bullet_an_arrow_and_a_third_hit_kill_a_member_and_it_sinks_and_fades()
    {
        var (w, insects, _) = Flocks();
        var first = insects[0];
        Shoot(w, first, first.AnimalTransform.Position);
        Shoot(w, first, first.AnimalTransform.Position, arrow: true);
        Assert.Equal(2, first.AnimalHitCount);
        Assert.False(first.AnimalDying);
        Shoot(w, first, first.AnimalTransform.Position);
        Assert.True(first.AnimalDying);
        Assert.Equal(5, w.Main.AwardCalc);
        // The height is taken at the moment of death, so the drop of more than 1 m measured later
        // belongs to the dying alone.
        var height = first.AnimalTransform.Position.Y;
        w.RunUntil(() => first.AnimalDead, 120);
        Assert.True(first.AnimalTransform.Position.Y < height - 1, "it sinks as it dies");
    }

    [Fact]
    public void A_near_miss_alarms_every_idle_member_in_view_but_a_miss_by_the_mallards_alarms_nobody()
    {
        var (w, insects, mallards) = Flocks();
        w.RangerTransform.Position = new Vector3(0, 0, 40);
        w.Run(1);
        // A miss 2 m from a mallard leaves both flocks idle, while one 10 m from an insect alarms
        // both, mallards included. The order matters: the quiet case must run while everybody is
        // still idle.
        Shoot(w, null, mallards[0].AnimalTransform.Position + new Vector3(2, 0, 0));
        Assert.All(insects.Concat(mallards), m => Assert.True(m.AnimalIdle));
        Shoot(w, null, insects[0].AnimalTransform.Position + new Vector3(10, 0, 0));
        Assert.All(insects.Concat(mallards), m => Assert.False(m.AnimalIdle));
        Assert.All(mallards, m => Assert.True(m.AnimalRunAwayRanger, "mallards flee"));
        Assert.All(insects, m => Assert.True(m.AnimalChaseRanger, "insects chase"));
    }

    [Fact]
    public void A_ranger_within_10_m_is_chased_at_once_and_a_stinging_pass_costs_three_stings_in_31_frames()
    {
        var (w, insects, _) = Flocks();
        var first = insects[0];
        // Dropping Y puts the ranger on the ground below the insect, 6 m to the side.
        w.RangerTransform.Position = first.AnimalTransform.Position with { Y = 0 } + new Vector3(6, 0, 0);
        w.Run(2);
        Assert.False(first.AnimalIdle);

        // A pass from right beside him: its 6th, 11th and 16th frames sting.
        foreach (var other in insects.Skip(1)) other.AnimalPause = true;
        // The attack is started by hand at count 0, with the other insects paused so that their
        // stings do not mix into the log.
        first.AnimalAttack = true;
        first.AnimalAttackCount = 0;
        w.Health.Hits.Clear();
        var frames = 0;
        // The counter rises only when another frame is run, so it ends as the number of frames the
        // pass took. The 40 stops the loop if the attack never ends.
        while (first.AnimalAttack && frames++ < 40)
        {
            // The insect moves during its pass, so the ranger is put back on it before each frame
            // to stay within reach of all three stings.
            w.RangerTransform.Position = first.AnimalTransform.Position;
            w.Run(1);
        }
        Assert.Equal(31, frames);
        Assert.Equal([2, 2, 2], w.Health.Hits);
    }

    [Fact]
    public void The_third_insect_to_die_brings_every_flock_back_once_it_has_faded()
    {
        var (w, insects, mallards) = Flocks();
        w.RangerTransform.Position = new Vector3(0, 0, 30);
        foreach (var m in insects) m.Die();
        // The count is already back at 0 right after the third death, before any body has faded.
        Assert.Equal(0, w.State.InsectorsaurusDeadCount);
        var last = insects[2];
        w.RunUntil(() => last.AnimalDead, 120);
        var mallard = mallards[0];
        // Two hits are one short of a kill, so they serve as a mark on a living mallard: finding 0
        // later shows that the insects' return restarted the other flock too.
        mallard.AnimalHitCount = 2;
        w.RunUntil(() => !last.AnimalDead && !last.AnimalDying, 200);
        Assert.Equal(0, mallard.AnimalHitCount);
        Assert.All(insects, m => Assert.False(m.AnimalDead));
        Assert.True(Vector3.Distance(w.State.InsectorsaurusSpawnTransform!.Position, new Vector3(20, 0, 0)) > 1, "the flock starts from a new place");
    }
}
