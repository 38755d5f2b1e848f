/*
 * Starts a game in each listed edition and compares the quest kinds on offer with the kinds of the
 * creatures switched on in its world. The check runs one way: a creature without a quest passes, a
 * quest without its creature fails.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

using static OrvelloApps.Carvale.Tests.Playthroughs.Steps;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>A kill quest only ever asks for a creature that lives on the edition's map.</summary>
public sealed class QuestKindsPlaythroughTests
{
    public static TheoryData<string> Editions => ["olvane", "persk", "quendal-hunt", "zuvo-persk"];

    [Theory]
    [MemberData(nameof(Editions))]
    public void Every_quest_kind_on_offer_is_a_creature_of_the_game(string edition)
    {
        using var driver = new Driver(new DriverOptions(Edition.Find(edition)!, Platform.Find("desktop")!, 3));
        foreach (var line in (string[])[.. ReturningPlayer, "boot", "wait 10", "click Play", "wait 30"]) Ok(driver, line);
        var world = driver.World!;
        var quest = world.FindFirst<Quest>()!;
        // Hidden creatures count too, as long as they are switched on.
        var living = world.FindAll<AICharacterController>(includeHidden: true).Where(c => c.AnimalOn).Select(c => c.AnimalQuestNo).ToHashSet();
        // Kind 0 is left out: with 5 kinds the range would give 1 to 4.
        var offered = Enumerable.Range(1, Quest.QuestKinds - 1).Where(k => quest.AnimalQuestOn[k]).ToArray();
        // Needed because the check after it would pass on an empty list.
        Assert.NotEmpty(offered);
        Assert.All(offered, kind => Assert.True(living.Contains(kind), $"{edition} offers a quest for {quest.Animal_Quest_Name_Str[kind]}, who is not there"));
        Assert.Contains(quest.AnimalQuestNo, offered);
    }
}
