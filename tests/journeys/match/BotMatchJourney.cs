using Gameplay;
using Gameplay.UI;
using Keystane;
using Quiverhall.Engine;
using Quiverhall.Game.Match;
using Quiverhall.Harness;
using Quiverhall.Journeys.App;
using UI.Menu;

namespace Quiverhall.Journeys.Match;

/// <summary>A whole match against a bot, entered from the menu and left back to it, played by touch.</summary>
public class BotMatchJourney : Archer
{
    [IsolatedFact]
    public void AWholeBotMatchFromTheMenuAndBack() =>
        LaunchAfterFirstLesson(() =>
        {
            WaitFor<MenuHud>();
            WaitUntilGone("playAsGuest");
            Run(4);
            Tap("Play");
            Tap("Start");
            Run(2);
            Tap("Play");
            RunUntil(() => Core.States.CurrentState?.Key == "game", limit: 60);
            WaitFor("Round 1");
            Screenshot("bot-match-first-turn");

            int shots = PlayUntilTheResult();
            Assert.True(shots >= 2, $"The player shot {shots} times. {trace}");
            Run(3);
            Screenshot("bot-match-result");

            Tap("CheckGear");
            var gear = WaitFor<CheckGearModal>();
            Run(1);
            Screenshot("bot-match-gear-check");
            Tap("Sight");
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
            Tap("Close");
            // Once today's shop sells the player's part, the comparison marks it.
            onOffer.Add(compared[0]);
            Tap("Sight");
            Run(0.5f);
            Assert.True(tooltip.shopAvailability.IsActive);
            Screenshot("bot-match-gear-check-on-offer");
            Tap("Close");
            Tap("ui/close button");
            WaitUntilGone("Gear check");
            Tap("Continue");
            WaitFor<MenuHud>(limit: 60);
            Assert.Equal("menu", Core.States.CurrentState?.Key);
        });

    /// <summary>Draws, holds and lets go whenever the bow is the player's to shoot, until the result opens.</summary>
    readonly System.Text.StringBuilder trace = new();

    int PlayUntilTheResult()
    {
        int shots = 0;
        bool summarySeen = false;
        for (float waited = 0; waited < 600 && Core.UI.GetWindow<ResultModal>() is not { IsVisible: true }; waited++)
        {
            if (!summarySeen && Core.UI.GetWindow<RoundSummaryModal>() is { IsVisible: true } summary)
            {
                summarySeen = true;
                Run(5);
                Screenshot("bot-match-round-summary");
                SummaryShowsBothBows(summary);
            }
            var references = GameDIContainer.Instance?.GetReference<GameSceneReferences>();
            if (references is not null && IsPlayersToShoot())
            {
                Press(LaneCentre);
                MoveTo(LaneCentre + new Vector2(0, 40), 1);
                Release();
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
