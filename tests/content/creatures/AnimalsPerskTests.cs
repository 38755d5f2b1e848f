/*
 * Loads the creature scene of the persk and quendal-hunt editions and checks its species,
 * numbering, temper and wiring, then compares two calls from the savanna table. The theory goes
 * from the edition's registered scenes to the tagged root, to the hidden set below it, and to the
 * controllers inside, on which the remaining checks run. Each case has a world of its own.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Content.Creatures;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Content.Creatures;

public class AnimalsPerskTests
{
    /// <summary>
    /// The species stand in the order their first copies appear in the scene, and the comparison is
    /// sensitive to that order.
    /// </summary>
    public static TheoryData<string, string, string[]> Sets => new()
    {
        { "persk", AnimalsPerskScene.SceneName, ["Zebra", "Impala", "Giraffe", "Elephant", "Lion", "Ostrich", "Gorilla", "Hippopotamus", "Hyena", "Leopard", "Reedbuck", "Wildebeast", "Rhino", "Lioness", "Lemur", "Warthog", "Buffalo", "Crocodile"] },
        { "quendal-hunt", AnimalsQuendalScene.SceneName, ["Stag", "Fox", "Squirrel", "Bigfoot", "Bison", "Moose", "WildBoar 0", "Badger", "Wolf 0", "Bear 0"] },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Each_set_holds_its_species_hidden_below_its_tagged_root_and_keeps_a_new_ranger_alive(string edition, string sceneName, string[] species)
    {
        var world = new World(3);
        SceneCatalogue.Register(world.Scenes, Edition.Find(edition)!);
        var scene = world.Scenes.Load(sceneName)!;
        world.FlushBirths();

        var root = scene.Root(sceneName)!;
        Assert.Equal(SceneCatalogue.CreatureTag, root.Tag);
        var set = root.Transform.Find(CreatureSetScene.SetName)!.Object;
        Assert.False(set.ActiveSelf);
        var creatures = set.GetComponentsInChildren<AICharacterController>(includeHidden: true);

        Assert.Equal(species, creatures.Select(c => c.Object.Name).Distinct());
        Assert.True(creatures.Count >= 30);
        Assert.Equal(creatures.Count, creatures.Select(c => c.AnimalUniqueNo).Distinct().Count());
        // Leaves 100, 999 and the whole span from 30 to 54 unused by these sets.
        Assert.DoesNotContain(creatures, c => c.AnimalUniqueNo is 100 or 999 || (c.AnimalUniqueNo >= 30 && c.AnimalUniqueNo <= 54));
        // Whole-number halving: of 31 creatures, 15 that fear the ranger are enough.
        Assert.True(creatures.Count(c => c.AnimalScaredOfRanger) >= creatures.Count / 2, "mostly grazers");
        const int NewRangerHealth = 15;
        Assert.All(creatures.Where(c => c.AnimalCanKill), c => Assert.InRange(c.AnimalAttackDamage, 1, NewRangerHealth - 1));
        Assert.All(creatures, c =>
        {
            Assert.Equal(AICharacterController.HeadTag, c.AnimalColTrans.Find(CreatureBuilder.HeadColliderName)!.Object.Tag);
            Assert.NotNull(c.OurAnimalSFXController!.CallOut);
            Assert.Same(set.GetComponent<AnimalsController>(), c.OurAnimalSFXController.OurAnimalsController);
            Assert.True(c.AnimalAnimation.HasClip(AICharacterController.Clips.Die));
            // Zero fails here, so each creature of these sets must carry a quest number.
            Assert.InRange(c.AnimalQuestNo, 1, 52);
            if (c.AnimalCanHide) Assert.True(c.AnimalAnimation.HasClip(AICharacterController.Clips.Hide) && c.AnimalAnimation.HasClip(AICharacterController.Clips.OutHide));
            if (c.Sarcosuchus) Assert.True(c.AnimalAnimation.HasClip(AICharacterController.Clips.SlowSwim));
        });
        // Counts species where the check above counts copies, so one numerous grazer cannot
        // satisfy it alone. The first creature of each name speaks for its species.
        Assert.True(creatures.Select(c => c.Object.Name).Distinct().Count(n => creatures.First(c => c.Object.Name == n).AnimalScaredOfRanger) >= 4, "grazers enough among the free species");
    }

    [Fact]
    public void Voices_fall_and_lengthen_with_size()
    {
        // Both parts are built with the same second argument, so the difference in call length
        // comes from the rows themselves.
        var rows = SavannaSpecies.Rows;
        var impala = new SpeciesParts(rows.First(r => r.Name == "Impala"), 1);
        var giraffe = new SpeciesParts(rows.First(r => r.Name == "Giraffe"), 1);
        Assert.True(giraffe.Call.Length > impala.Call.Length);
    }
}
