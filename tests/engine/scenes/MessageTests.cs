/*
 * Checks how messages sent by name travel through a tree of scene objects. Herd builds a root, a
 * set beneath it and three numbered creatures below that; the tests send from the root and read
 * what the components recorded. Births are flushed after components are added and before a message
 * goes out. World.Faults tells whether an unanswered message was reported.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Scenes;

public sealed class MessageTests
{
    sealed class Creature : Component
    {
        public int AnimalUniqueNo;
        public bool AnimalPause;
        public List<string> Heard = [];

        public void MakePause(int animalKillNo)
        {
            // The creature whose number matches keeps going and the others pause: with 2,
            // creatures 1 and 3 stop.
            if (animalKillNo != AnimalUniqueNo) AnimalPause = true;
        }

        public void UnPause() => AnimalPause = false;
        public void OnFire(Vector3 hitPoint) => Heard.Add($"fire {hitPoint.X}");
        public void CanyonOff() => Heard.Add("canyon off");
    }

    sealed class Controller : Component
    {
        public int Health = 15;
        public void HealthMinus(int damage) => Health -= damage;
    }

    static (World, SceneObject root, Creature[] creatures) Herd()
    {
        var world = new World(1) { Faults = { Output = new StringWriter() } };
        var scene = world.Scenes.Create("s");
        var root = new SceneObject(scene, "AnimalsObj");
        var set = new SceneObject("Set", root.Transform);
        var creatures = Enumerable.Range(1, 3)
            .Select(i => new SceneObject($"C{i}", set.Transform).AddComponent(new Creature { AnimalUniqueNo = i }))
            .ToArray();
        world.FlushBirths();
        return (world, root, creatures);
    }

    /// <summary>
    /// The creatures are numbered 1 to 3, so 100 and 999 match none of them and pause the whole
    /// herd, while 2 spares the middle one.
    /// </summary>
    [Theory]
    [InlineData(100, new[] { true, true, true })]
    [InlineData(999, new[] { true, true, true })]
    [InlineData(2, new[] { true, false, true })]
    public void A_broadcast_reaches_every_object_below_and_takes_its_argument(int number, bool[] paused)
    {
        var (_, root, creatures) = Herd();
        root.BroadcastMessage("MakePause", number);
        Assert.Equal(paused, creatures.Select(c => c.AnimalPause));
        root.BroadcastMessage("UnPause");
        Assert.All(creatures, c => Assert.False(c.AnimalPause));
    }

    [Fact]
    public void Hidden_objects_hear_nothing_and_an_argument_is_dropped_for_an_operation_without_one()
    {
        var (world, root, creatures) = Herd();
        creatures[0].Object.SetActive(false);
        root.BroadcastMessage("OnFire", new Vector3(7, 0, 0));
        root.BroadcastMessage("CanyonOff", 4);
        // No receiver is demanded here, so a name that nobody answers leaves the fault count at 0.
        root.BroadcastMessage("NobodyAnswers", 1);
        Assert.Empty(creatures[0].Heard);
        Assert.Equal(["fire 7", "canyon off"], creatures[1].Heard);
        Assert.Equal(0, world.Faults.Count);
    }

    [Fact]
    public void A_message_that_needs_a_receiver_reports_its_absence_and_goes_to_the_one_object_only()
    {
        var (world, root, _) = Herd();
        var controller = root.AddComponent(new Controller());
        var below = new SceneObject("Below", root.Transform).AddComponent(new Controller());
        world.FlushBirths();
        root.SendMessage("HealthMinus", 4, receiverRequired: true);
        Assert.Equal(11, controller.Health);
        // SendMessage stays on the root: its controller drops from 15 to 11 while the one on the
        // child keeps 15.
        Assert.Equal(15, below.Health);
        root.SendMessage("StatsSetUp", 1, receiverRequired: true);
        Assert.Equal(1, world.Faults.Count);
    }
}
