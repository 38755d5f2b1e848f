/*
 * Loads the creature scenes of two editions and checks what they build: hierarchy, tags, copy
 * counts, the clips each behaviour flag calls for, and the numbering and damage rules over both
 * sets together. Load does the set-up and returns the controllers, and the two tests that use it
 * take their editions from the Sets table. The last test needs no world: it builds the clips of
 * two species directly, and reads the first tail bone's rotation keys as angles through TailTrack
 * and Turn.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Content.Clips;
using OrvelloApps.Carvale.Content.Creatures;
using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Content.Creatures;

public class AncientSetsTests
{
    /// <summary>
    /// Bites are held to one less than this, so a creature that can kill does at most 14 and leaves
    /// a new ranger 1 health. It is a literal here and does not follow a change made elsewhere.
    /// </summary>
    const int NewRangerHealth = 15;

    /// <summary>
    /// Edition paired with the scene it is expected to hold. The first test picks its species table
    /// and its flag by comparing the scene name, with the prehistoric side as the fallback, so a
    /// third row needs a branch of its own there.
    /// </summary>
    public static TheoryData<string, string> Sets => new()
    {
        { "olvane", AnimalsOlvaneScene.SceneName },
        { "zuvo-persk", AnimalsDraskScene.SceneName },
    };

    /// <summary>
    /// Builds a new world on each call, so nothing carries over between editions. The set is still
    /// inactive when its controllers are gathered, which is why includeHidden is passed.
    /// </summary>
    static List<AICharacterController> Load(string edition, string scene, out SceneObject set)
    {
        var world = new World(3);
        SceneCatalogue.Register(world.Scenes, Edition.Find(edition)!);
        var loaded = world.Scenes.Load(scene)!;
        world.FlushBirths();
        var root = loaded.Root(scene)!;
        Assert.Equal(SceneCatalogue.CreatureTag, root.Tag);
        set = root.Transform.Find(CreatureSetScene.SetName)!.Object;
        return set.GetComponentsInChildren<AICharacterController>(includeHidden: true);
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void A_set_holds_its_rows_hidden_below_its_tagged_root_in_its_own_area_with_every_clip_its_flags_call_for(string edition, string scene)
    {
        var creatures = Load(edition, scene, out var set);
        var rows = scene == AnimalsOlvaneScene.SceneName ? FrozenSpecies.Rows : PrehistoricSpecies.Rows;

        Assert.False(set.ActiveSelf);
        // Distinct keeps the order of first appearance, so this compares the order of the species
        // as well as their names. The sum below it then catches a wrong number of copies.
        Assert.Equal(rows.Select(r => r.Name), creatures.Select(c => c.Object.Name).Distinct());
        Assert.Equal(rows.Sum(r => r.Count), creatures.Count);
        Assert.All(creatures, c =>
        {
            Assert.False(c.Persk);
            Assert.True(scene == AnimalsOlvaneScene.SceneName ? c.Olvane : c.Drask);
            Assert.Equal(AICharacterController.HeadTag, c.AnimalColTrans.Find(CreatureBuilder.HeadColliderName)!.Object.Tag);
            Assert.NotNull(c.OurAnimalSFXController!.CallOut);
            Assert.Same(set.GetComponent<AnimalsController>(), c.OurAnimalSFXController.OurAnimalsController);
            // Six clips are needed by all creatures; hiding adds two and the running leap one, so
            // a creature with both flags must have nine.
            string[] needed = [AICharacterController.Clips.Locomotion, AICharacterController.Clips.Graze, AICharacterController.Clips.Attack, AICharacterController.Clips.Hurt, AICharacterController.Clips.Die, AICharacterController.Clips.RunDie];
            if (c.AnimalCanHide) needed = [.. needed, AICharacterController.Clips.Hide, AICharacterController.Clips.OutHide];
            if (c.AnimalCanRunLeap) needed = [.. needed, AICharacterController.Clips.RunLeap];
            Assert.All(needed, clip => Assert.True(c.AnimalAnimation.HasClip(clip), $"{c.Object.Name} lacks {clip}"));
            // Holds in both directions: a flag without a tail collider fails, and so does a
            // collider without the flag.
            Assert.Equal(c.AnimalHasTail, c.AnimalTailColTrans != null);
        });
    }

    [Fact]
    public void Across_the_sets_every_behaviour_flag_is_used_numbers_are_unique_and_a_first_bite_is_survivable()
    {
        var all = Sets.SelectMany(s => Load((string)s[0], (string)s[1], out _)).ToList();

        Assert.Equal(all.Count, all.Select(c => c.AnimalUniqueNo).Distinct().Count());
        // Range takes a start and a count, so these are 30 to 32, 121 to 125, 150 to 153 and 321
        // to 325, plus three single numbers.
        int[] reserved = [.. Enumerable.Range(30, 3), .. Enumerable.Range(121, 5), .. Enumerable.Range(150, 4), .. Enumerable.Range(321, 5), 100, 400, 999];
        Assert.DoesNotContain(all, c => reserved.Contains(c.AnimalUniqueNo));
        // Exactly five velociraptors, whatever order the sets yield them in; the next check keeps
        // 50 to 54 from the other creatures.
        Assert.Equal([50, 51, 52, 53, 54], all.Where(c => c.Velociraptor).Select(c => c.AnimalUniqueNo).Order());
        Assert.DoesNotContain(all, c => !c.Velociraptor && c.AnimalUniqueNo is >= 50 and <= 54);
        // Zero means no quest number and is left out. The rest must lie in 1 to 52, and two
        // species may not share a number.
        var kinds = all.Where(c => c.AnimalQuestNo != 0).GroupBy(c => c.AnimalQuestNo).ToList();
        Assert.All(kinds, k => Assert.InRange(k.Key, 1, 52));
        Assert.All(kinds, k => Assert.Single(k.Select(c => c.Object.Name).Distinct()));
        Assert.DoesNotContain(all, c => (c.Brontosaurus || c.Raptor || c.Velociraptor) && c.AnimalQuestNo != 0);

        Assert.Contains(all, c => c.AnimalCanHide);
        Assert.Contains(all, c => c.AnimalHasTail);
        Assert.Contains(all, c => c.AnimalRushAttack && c.AnimalCanRunLeap);
        Assert.Contains(all, c => c.AnimalJumpAttack);
        Assert.Contains(all, c => c.Brontosaurus);
        Assert.Contains(all, c => c.Raptor);
        Assert.Single(all.Where(c => c.AnimalDetectsMoveOnly).Select(c => c.Object.Name).Distinct());
        Assert.All(all.Where(c => c.AnimalCanKill), c => Assert.InRange(c.AnimalAttackDamage, 1, NewRangerHealth - 1));
    }

    /// <summary>Where a tail bone's key turns a backward-pointing tail: degrees to the side, and degrees up.</summary>
    static (float Side, float Up) Turn(Vector4 key)
    {
        // An unturned key leaves the tail at (0, 0, -1), which reads as 0 to the side and 0 up. A
        // quarter turn about Y gives (-1, 0, 0), which reads as 90 to the side; the absolute value
        // makes left and right read alike.
        var back = Vector3.Transform(-Vector3.UnitZ, new Quaternion(key.X, key.Y, key.Z, key.W));
        return (MathX.Deg(MathF.Atan2(MathF.Abs(back.X), -back.Z)), MathX.Deg(MathF.Asin(back.Y)));
    }

    static Track TailTrack(IReadOnlyList<AnimationClip> clips, string clip) =>
        clips.Single(c => c.Name == clip).Tracks.Single(t => t.Target.EndsWith(BoneNames.Tail(1)) && t.Kind == TrackKind.Rotation);

    [Fact]
    public void A_level_tail_loses_the_hanging_tails_carriage_and_the_armoured_sweep_it_instead_of_biting()
    {
        var stegosaurus = PrehistoricSpecies.Rows.Single(r => r.Name == "Stegosaurus");
        var clips = stegosaurus.Clips(stegosaurus.Species.Build().Rig);
        // The premise of the angle checks: if the shape's swing is tuned below the threshold, the
        // test stops here and not at a puzzling angle.
        Assert.True(SpeciesTable.Stegosaurus.Shape is QuadrupedShape { TailSwing: >= LevelTails.Swing });

        Assert.True(TailTrack(clips, AICharacterController.Clips.Attack).Values.Max(v => Turn(v).Side) > 30, "the sweep swings the tail round");
        Assert.DoesNotContain(clips, c => c.Name == AICharacterController.Clips.Hide);
        Assert.InRange(Turn(TailTrack(clips, AICharacterController.Clips.Locomotion).Values[0]).Up, -1, 1);

        // The counter-example: the same measurement on a hanging tail must exceed 10 degrees, so
        // the near-zero reading above cannot come from the measuring itself.
        var zebra = SavannaSpecies.Rows.Single(r => r.Name == "Zebra");
        var hanging = zebra.Clips(zebra.Species.Build().Rig);
        Assert.True(Turn(TailTrack(hanging, AICharacterController.Clips.Locomotion).Values[0]).Up > 10, "a hanging tail is still carried back");
    }
}
