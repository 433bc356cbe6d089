/*
 * Chooses by bow mode name which class plays the bot's round, making a new handler on each call.
 */
namespace Gameplay.Player.AI;

/// <summary>The bot's mode handler for a round's bow mode.</summary>
public static class AIModeHandlers
{
    /// <summary>
    /// Names match exactly, case included; any other name gets the standard handler instead of an
    /// error.
    /// </summary>
    public static AIBaseModeHandler Create(string bowModeName, object botContext) =>
        bowModeName switch
        {
            "ShortBow" => new AIShortBowModeHandler(botContext),
            "LongBow" => new AILongBowModeHandler(botContext),
            "CompositeBow" => new AICompositeBowModeHandler(botContext),
            "ParallelShortBow" => new AIParallelShortBowModeHandler(botContext),
            _ => new AIStandardModeHandler(botContext),
        };
}
