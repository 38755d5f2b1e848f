using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Content.Creatures;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Content.Creatures;

public class AnimalsPerskTests
{
    [Fact]
    public void The_savanna_set_holds_the_six_species_hidden_below_its_tagged_root_and_keeps_a_new_ranger_alive()
    {
        var world = new World(3);
        SceneCatalogue.Register(world.Scenes, Edition.Find("persk")!);
        var scene = world.Scenes.Load(AnimalsPerskScene.SceneName)!;
        world.FlushBirths();

        var root = scene.Root(AnimalsPerskScene.SceneName)!;
        Assert.Equal(SceneCatalogue.CreatureTag, root.Tag);
        var set = root.Transform.Find(CreatureSetScene.SetName)!.Object;
        Assert.False(set.ActiveSelf);
        var creatures = set.GetComponentsInChildren<AICharacterController>(includeHidden: true);

        Assert.Equal(["Zebra", "Impala", "Giraffe", "Elephant", "Lion", "Ostrich"], creatures.Select(c => c.Object.Name).Distinct());
        Assert.True(creatures.Count >= 30);
        Assert.Equal(creatures.Count, creatures.Select(c => c.AnimalUniqueNo).Distinct().Count());
        Assert.DoesNotContain(creatures, c => c.AnimalUniqueNo is 100 or 999 || (c.AnimalUniqueNo >= 30 && c.AnimalUniqueNo <= 54));
        Assert.True(creatures.Count(c => c.AnimalScaredOfRanger) >= creatures.Count / 2, "mostly grazers");
        const int NewRangerHealth = 15;
        Assert.All(creatures.Where(c => c.AnimalCanKill), c => Assert.InRange(c.AnimalAttackDamage, 1, NewRangerHealth - 1));
        Assert.All(creatures, c =>
        {
            Assert.Equal(AICharacterController.HeadTag, c.AnimalColTrans.Find(CreatureBuilder.HeadColliderName)!.Object.Tag);
            Assert.NotNull(c.OurAnimalSFXController!.CallOut);
            Assert.Same(set.GetComponent<AnimalsController>(), c.OurAnimalSFXController.OurAnimalsController);
            Assert.True(c.AnimalAnimation.HasClip(AICharacterController.Clips.Die));
        });
    }

    [Fact]
    public void Voices_fall_and_lengthen_with_size()
    {
        var rows = SavannaSpecies.Rows;
        var impala = new SpeciesParts(rows.First(r => r.Name == "Impala"), 1);
        var giraffe = new SpeciesParts(rows.First(r => r.Name == "Giraffe"), 1);
        Assert.True(giraffe.Call.Length > impala.Call.Length);
    }
}
