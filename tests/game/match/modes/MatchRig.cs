using Gameplay;

namespace Quiverhall.Game.Tests.Match;

/// <summary>A match scene with both players and their bows, for driving rounds by hand.</summary>
sealed class MatchRig
{
    public readonly MatchSceneFixture Scene = new();
    public readonly GameSceneReferences References;
    public readonly GamePlayerController Player;
    public readonly GamePlayerController Opponent;

    public MatchRig(bool botOpponent = true)
    {
        Player = Participant("player", isBot: false);
        Opponent = Participant("opponent", botOpponent);
        References = Scene.Scene.Add(
            new GameSceneReferences
            {
                MyGamePlayer = Player,
                MyPlayerBowReference = Player.Bow,
                OpponentBowReference = Opponent.Bow,
                OpponentPlayer = Opponent,
            }
        );
        Scene.Container.Register(References);
        Scene.Container.Register(new GameNetworkData());
        Scene.Container.Register(new GamePlayersData());
    }

    public GameModesList Rounds(params BaseGameMode[] rounds)
    {
        var list = new GameModesList([.. rounds]);
        Scene.Container.Register(list);
        foreach (var round in rounds)
            round.FetchDependencies();
        Player.Initialize();
        Opponent.Initialize();
        return list;
    }

    static GamePlayerController Participant(string name, bool isBot)
    {
        var root = SceneObject.Spawn(name);
        var bow = SceneObject.Spawn("bow", root).Add<BowController>();
        return root.Add(new GamePlayerController { Bow = bow, IsAI = isBot });
    }
}
