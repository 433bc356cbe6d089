using Items;
using Keystane;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Challenges;
using Quiverhall.Harness;

namespace Quiverhall.Journeys.Leagues;

/// <summary>
/// The weekly event's own bows, as a new player who owns only the first bows sees them: what the event asks, how the
/// missing bows are had, each bow drawn in its row, and the rarities in the colours that they wear everywhere else.
/// </summary>
public class NewPlayerEventJourney : ChallengePlayer
{
    public NewPlayerEventJourney() => RemoteParameters["SPECIAL_CHALLENGES"] = "GoldenHourChallenge-2026/1/5/0-96-168";

    [IsolatedFact]
    public void TheEventsBowsSayHowToGetTheMissingOnesAndShowEveryBow() =>
        LaunchAfterFirstLesson(
            () =>
            {
                SeeTheEventAnnounced("new-player-event-announced");
                Tap("Show me");
                Run(2);
                Tap("Golden Hour");
                WaitFor("Free entry");
                ItemsRequirmentHud loadout;
                // The bows are drawn by the renderer, which draws only in a window: one held open keeps each row's
                // picture drawn, as a player's does.
                using (Screenshots.Held())
                {
                    Tap("Free entry");
                    loadout = WaitFor<ItemsRequirmentHud>();
                    Run(3);
                    LetTheBowsDraw();
                    Screenshot("new-player-event-bows");
                }
                Assert.True(Sees("chests"), "The event's bows do not say where the missing bows come from.");

                // The rarities that the event asks for read in the colours of their cards.
                string demand = loadout.requiredRarityLabel.Text;
                Assert.Contains("#3D9BE9", demand, StringComparison.OrdinalIgnoreCase);
                Assert.Contains("#9DB4C0", demand, StringComparison.OrdinalIgnoreCase);

                var rows = loadout
                    .Owner.GetAllInChildren<RequiredItemInfo>()
                    .Where(row => row.Owner.IsActiveInScene && IsInView(loadout, row))
                    .ToList();
                Assert.NotEmpty(rows);
                foreach (var row in rows)
                {
                    Assert.True(
                        row.WasRendered == 0,
                        $"The bow of {Sight.Plain(row.itemNameLabel.Text)} is not drawn."
                    );
                    Assert.False(row.loadingIndicator?.IsActiveInScene, "A drawn bow still turns its spinner.");
                    // The hint that a part can be upgraded lies on its own row's picture.
                    if (row.arrowUpAnimation?.Owner is RectObject { IsActiveInScene: true } arrow)
                    {
                        var picture = CanvasGeometry.ScreenArea((RectObject)row.ItemImage.Owner.Parent!);
                        Assert.True(
                            picture.Contains(CanvasGeometry.ScreenArea(arrow).Center),
                            $"The upgrade arrow of {Sight.Plain(row.itemNameLabel.Text)} lies off its picture."
                        );
                    }
                }
            },
            menuTourDone: true
        );

    /// <summary>
    /// A player who reads Arabic, whose texts are reordered from right to left: the rarities keep their colours there,
    /// round the very names that they colour.
    /// </summary>
    [IsolatedFact]
    public void InArabicTheRaritiesKeepTheirColours() =>
        LaunchAfterFirstLesson(
            () =>
            {
                WaitFor<UI.Menu.MenuHud>();
                WaitUntilGone("playAsGuest");
                Run(3);
                if (CanTap("confirm button"))
                    Tap("confirm button");
                WaitFor(Shown("newSpecialChallenges"));
                Run(1);
                Tap("showMe button");
                Run(2);
                Tap(Shown("goldenHourChallenge"));
                WaitFor(Shown("joinFree"));
                ItemsRequirmentHud loadout;
                using (Screenshots.Held())
                {
                    Tap(Shown("joinFree"));
                    loadout = WaitFor<ItemsRequirmentHud>();
                    Run(3);
                    LetTheBowsDraw();
                    Screenshot("new-player-event-bows-ar");
                }
                string demand = loadout.requiredRarityLabel.Text;
                foreach (var (colour, rarity) in ((string, string)[])[("#3D9BE9FF", "rare"), ("#9DB4C0FF", "common")])
                    Assert.Contains(
                        $"<color={colour}>{Shown(rarity)}</color>",
                        demand,
                        StringComparison.OrdinalIgnoreCase
                    );
            },
            menuTourDone: true,
            history: () => Core.Locale.SetActiveLanguage("Arabic")
        );

    static string Shown(string key) =>
        Keystane.Localization.BidirectionalText.ToVisualOrder(Core.Locale.GetString(key), rightToLeft: true);
}
