using Gameplay;
using Keystane.Audio;
using Keystane.Localization;
using Keystane.Networking;
using Keystane.States;
using Keystane.UI;
using ORVEX;
using Quiverhall.Game.App;
using Quiverhall.Game.Tests.App;
using Quiverhall.Game.Tests.Rooms;
using Quiverhall.Testing;

namespace Quiverhall.Game.Tests.Match.Flow;

/// <summary>The economy on the shipped tuning in a blank game state, where a standard match can be set up.</summary>
public abstract class MatchTest : EconomyTest
{
    protected MatchTest()
    {
        Catalog.Add<IEnumerable<SceneObject>>("Blank", () => []);
        string place = typeof(CommunicationModuleTests.Place).FullName!;
        Configure(
            $$$"""
            {"states": {"initialState": "game", "states": [
              {"identifier": "game", "type": "{{{place}}}", "scenes": ["Blank"]}]}}
            """
        );
    }

    /// <summary>Starts the match's services and enters the game state for a standard match in the first arena.</summary>
    protected void EnterStandardMatch(bool versusBot)
    {
        StartCore([
            .. Economy,
            typeof(UIService),
            typeof(StateService),
            typeof(AudioService),
            typeof(LocaleService),
            // The game's own module, which runs from its start, and the client of the saves' host that it asks for.
            typeof(GameHost.GameHostClient),
            typeof(Modules.AppModule),
            // The match leaves for the menu, which looks these up as it sets itself up.
            .. GameGallery.MenuModules.Except(Economy),
        ]);
        RunUntil(() => Keystane.Core.States.CurrentState?.Key == "game");
        GameGallery.LoadBundles(done => RunUntil(done));
        BettingManager.gameMode = "StandardMode";
        BettingManager.isFirstMatch = false;
        GameStateData.CurrentGameType = GameType.Standard;
        GameStateData.CurrentLevel = 1;
        GameStateData.IsVsAi = versusBot;
        GameStateData.IsWhileTutorial = false;
    }

    /// <summary>A standard match against the bot, set up through the real systems, in its first round.</summary>
    internal MatchFlowFixture StartBotMatch()
    {
        EnterStandardMatch(versusBot: true);
        var match = new MatchFlowFixture();
        match.Initialize();
        match.StartFirstRound();
        return match;
    }
}
