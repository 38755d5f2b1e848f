/*
 * Fills the ranger's controller with share texts from the text table, one array for each language
 * number from 0 to 8, and sets the name that goes with them.
 */
namespace OrvelloApps.Carvale.Content;

/// <summary>The ranger's fifteen share messages in each language, each followed by the game's name.</summary>
public sealed partial class MainMenuScene
{
    const int ShareMessages = 15;
    const string GameName = "Carvale";

    static void FillShareMessages(AIHumanCharacterController ranger)
    {
        // The language number must match the digit in the field's name, so PostMessages3String
        // takes Messages(3).
        string[] Messages(int language) => TextTable.Series(language, "Share.", ShareMessages);
        (ranger.PostMessages0String, ranger.PostMessages1String, ranger.PostMessages2String) = (Messages(0), Messages(1), Messages(2));
        (ranger.PostMessages3String, ranger.PostMessages4String, ranger.PostMessages5String) = (Messages(3), Messages(4), Messages(5));
        (ranger.PostMessages6String, ranger.PostMessages7String, ranger.PostMessages8String) = (Messages(6), Messages(7), Messages(8));
        ranger.TweetAppNameString = GameName;
    }
}
