using Gameplay;
using Gameplay.UI;
using Keystane;
using Quiverhall.Engine;
using Quiverhall.Engine.Audio;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match;
using Quiverhall.Harness;
using Quiverhall.Journeys.App;
using UI.Menu;

namespace Quiverhall.Journeys.Match;

/// <summary>A whole match against a bot, entered from the menu and left back to it, played by touch.</summary>
public class BotMatchJourney : Archer
{
    static List<string?> PlayingClips() =>
        [.. Scenes.FindAll<SoundEmitter>().Where(emitter => emitter.IsPlaying).Select(emitter => emitter.Clip?.Name)];

    [IsolatedFact]
    public void AWholeBotMatchFromTheMenuAndBack() =>
        LaunchAfterFirstLesson(() =>
        {
            WaitFor<MenuHud>();
            WaitUntilGone("playAsGuest");
            Run(4);
            StartAMatchFromHome();
            RunUntil(() => References?.StartGameAnimation is { IsPlaying: true }, limit: 30);
            // The opening starts the arena's ambience, which the end of the match fades out.
            string ambience = GameDIContainer.Instance!.GetReference<GameModesList>()!.stake!.SceneName;
            Assert.Contains(ambience, PlayingClips());
            // The opening draws the view back over the range to the archer's place before the first turn.
            var view = References!.CameraController.CameraObject;
            Vector3 start = view.Position;
            Run(0.25f);
            Vector3 midway = view.Position;
            WaitFor("Round 1");
            Vector3 place = view.Position;
            Assert.True(
                start.Z > midway.Z + 1 && midway.Z > place.Z + 1 && start.Y > place.Y,
                $"The opening did not sweep in: {start}, {midway}, {place}"
            );
            Assert.False(CanTap("HideHud"), "The developer's switch that hides the canvas shows in a player's match.");
            var board = (ScoreboardStandard)Core.UI.GetWindow<GameplayHudWindow>()!.CurrentScoreboard!;
            Assert.True(board.playerScoreBg.Enabled && board.opponentScoreBg.Enabled);

            int shots = PlayUntilTheResult();
            Assert.True(shots >= 2, $"The player shot {shots} times. {trace}");
            Run(3);
            Assert.DoesNotContain(ambience, PlayingClips());
            // The lifted scoreboard keeps its medals; its cleared scores leave no empty boxes behind.
            Assert.Equal(("", ""), (board.playerScoreLabel.Text, board.opponentScoreLabel.Text));
            Assert.False(board.playerScoreBg.IsActiveAndEnabled || board.opponentScoreBg.IsActiveAndEnabled);

            Tap("CheckGear");
            var gear = WaitFor<CheckGearModal>();
            Run(1);
            Tap("SimpleComponentInfo");
            Run(0.5f);
            var tooltip = gear.checkGearTooltip;
            Assert.True(tooltip.Owner.IsActive);
            var onOffer = Core.Require<Store.GameShopController>().GetShopComponentsList();
            SceneObject?[] held = [tooltip.playerCardSlot, tooltip.opponentCardSlot, tooltip.tooltipTransform];
            var compared = gear
                .playerComponentsList.Concat(gear.opponentComponentsList)
                .Concat(gear.playerComponentsListR2)
                .Concat(gear.opponentComponentsListR2)
                .Where(card => card.Owner.Parent is { } parent && held.Contains(parent))
                .Select(card => card.CurrentOwnedComponent?.Name ?? "")
                .ToList();
            Assert.Equal(2, compared.Count);
            Assert.Equal(compared.Any(onOffer.Contains), tooltip.shopAvailability.IsActive);
            Tap("Close tooltip");
            // Once today's shop sells the player's part, the comparison marks it.
            onOffer.Add(compared[0]);
            Tap("SimpleComponentInfo");
            Run(0.5f);
            Assert.True(tooltip.shopAvailability.IsActive);
            Screenshot("bot-match-gear-check-on-offer");
            // With the shop's mark it is taller, and still keeps on the screen.
            var body = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea((RectObject)tooltip.tooltipTransform);
            Assert.True(
                body.Y >= 0 && body.Max.Y <= Display.Height,
                $"The comparison with the shop's mark at {body} leaves the screen"
            );
            Tap("Close tooltip");
            Tap("ui/close button");
            WaitUntilGone("Gear check");
            Tap("Continue");
            WaitFor<MenuHud>(limit: 60);
            Assert.Equal("menu", Core.States.CurrentState?.Key);
        });

    /// <summary>What the match did each second, for a failure's message.</summary>
    readonly System.Text.StringBuilder trace = new();

    /// <summary>Aims at the target and shoots whenever the bow is the player's to shoot, until the result opens.</summary>
    int PlayUntilTheResult()
    {
        int shots = 0;
        bool summarySeen = false,
            botSeen = false;
        for (float waited = 0; waited < 600 && Core.UI.GetWindow<ResultModal>() is not { IsVisible: true }; waited++)
        {
            if (!summarySeen && Core.UI.GetWindow<RoundSummaryModal>() is { IsVisible: true } summary)
            {
                summarySeen = true;
                Run(5f);
                SummaryShowsBothBows(summary);
            }
            var references = GameDIContainer.Instance?.GetReference<GameSceneReferences>();
            // In the rival's turn the player looks at the bot close up: it draws and turns its bow onto the target.
            if (!botSeen && Round is { whosTurn: WhosTurn.Opponent } && CanTap("Close view"))
            {
                botSeen = true;
                Tap("Close view");
                RunUntil(() => references?.OpponentPlayer?.Bow.BowState == BowState.ReadyToShoot, limit: 10);
                Run(0.3f);
                Screenshot("bot-match-bot-aiming");
                // The rival's drop marks stand inside its sight, each with its distance beside it.
                var sight = references!.OpponentPlayer!.Bow.crossHair!;
                // They come up farthest first, a tenth of a second of true time apart.
                List<Gameplay.UI.DistanceBar> Marks() =>
                    [.. sight.distanceMeter.distanceBars.Where(bar => bar.Owner.IsActiveInScene)];
                RunUntil(() => Marks().Count > 0, limit: 5);
                var marks = Marks();
                var within = CanvasGeometry.ScreenArea(sight.rect);
                foreach (var area in marks.Select(bar => CanvasGeometry.ScreenArea(bar.distanceLabel.Rect)))
                    Assert.True(
                        area.Min.X >= within.Min.X && area.Max.X <= within.Max.X && area.Size.Y < within.Size.Y / 4,
                        $"A distance of the sight at {within} lies at {area}"
                    );
            }
            if (references is not null && IsPlayersToShoot())
            {
                // The player puts the sight on the target, as one who means to win does.
                AimedShot();
                shots++;
            }
            Run(1);
            var r = GameDIContainer.Instance?.GetReference<GameModesList>()?.Current;
            trace.Append(
                $"{waited} {GameStateData.CurrentGameState} {r?.BowModeName} {r?.whosTurn} {references?.MyGamePlayer.Bow.BowState} {references?.OpponentPlayer?.Bow.BowState}; "
            );
        }
        return shots;
    }

    /// <summary>Under "Your bow" and "Your rival's bow" stand the parts that each side shot the round with.</summary>
    static void SummaryShowsBothBows(RoundSummaryModal summary)
    {
        foreach (
            var side in (List<UI.Parts.SimpleComponentInfo>[])
                [summary.playerComponentsList, summary.opponentComponentsList]
        )
            Assert.All(
                side,
                card =>
                    Assert.True(
                        card.Owner.IsActiveInScene && card.CurrentOwnedComponent is not null,
                        "A part card of the summary is empty."
                    )
            );
    }
}
