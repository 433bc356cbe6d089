using Gameplay.Player.AI;
using ORVEX;
using Quiverhall.Engine;
using Quiverhall.Game.App;
using Quiverhall.Game.Leagues;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>Creates the opponent of a standard match: the bot, or a person whose equipment arrives by message.</summary>
public class CreateOpponentPlayerSystem : MatchInitializeSystem
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    public override void Initialize()
    {
        base.Initialize();
        if (GameStateData.CurrentGameType != GameType.Standard)
            return;
        if (sceneReferences.OpponentPlayer is { } previous)
        {
            previous.Bow.Owner.SetActive(false);
            previous.Owner.Destroy();
        }
        var holder = new SceneObject("OpponentPlayer");
        bool isBot = GameStateData.IsVsAi || DefinedProperties.TutorialAI;
        BowController bow = sceneReferences.OpponentBowReference;
        GamePlayerController opponent = isBot
            ? holder.Add(new AIController { Bow = bow })
            : holder.Add(new GamePlayerController { Bow = bow });
        opponent.Loaded = isBot;
        // None until the search has found an opponent, as for the lessons' rival; the challenged friend only in a challenge.
        PlayerData? opponentData = Betting.opponentData;
        opponent.Name = opponentData?.name ?? ORVEXUtil.CreateGuestName();
        opponent.IsAI = isBot;
        if (opponentData?.userData is { } userData)
        {
            UserData? source = BettingManager.friendToChallenge?.userData ?? userData;
            // The plain record, while the stakes tuning names no class of the game's own, has no pre-registration.
            opponent.IsPreregistered = (source.GetStats() as DartsStats)?.preregisteredUser ?? false;
        }
        sceneReferences.OpponentPlayer = opponent;
        holder.SetParent(sceneReferences.Owner, false);
        holder.LocalPosition = Vector3.Zero;
        holder.LocalScale = Vector3.One;
        holder.LocalRotation = Quaternion.Identity;
    }
}
