using Items;
using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Harness;
using Quiverhall.Journeys.App;
using UI.Menu;
using UI.Parts;

namespace Quiverhall.Journeys.Parts;

/// <summary>The bow-parts page in the running game: a new part goes on the bow, turns in 3D and stays after a restart.</summary>
public class BowPartsJourney : Quiverhall.Journeys.Match.Archer
{
    const string NewMainPart = "YewwardenLongbow";

    static Inventory Inventory => Core.Require<Inventory>();

    static string ShownMainPart(int bow) =>
        ItemsRenderer
            .Instance!.itemsRotation[bow]
            .Children.Single(child =>
                !child.IsDestroyed
                && child.Get<Quiverhall.Game.Match.Bow.ComponentReprezentation>()?.componentData?.Type == "MainPart"
            )
            .Name;

    void CreateProfile()
    {
        NameTheArcher("Robin Fletcher");
    }

    void OpenPartsPage()
    {
        WaitFor<MenuHud>();
        WaitUntilGone("playAsGuest");
        Run(2);
        // The menu may open with the announcement of a special challenge, which the player closes.
        if (CanTap("ui/close button", within: "SpecialChallengeWindow"))
        {
            Tap("ui/close button", within: "SpecialChallengeWindow");
            WaitUntilGone("SpecialChallengeWindow");
        }
        Tap("partsTab");
        Run(3);
    }

    [IsolatedFact]
    public void AnEquippedPartChangesTheTurningBowAndStaysOnIt() =>
        LaunchAfterFirstLesson(
            () =>
            {
                int bow = DefinedProperties.TutorialCurrentBowmodeIndex.Value;
                Assert.Equal(DefinedStrings.longBowIndex, bow);
                CreateProfile();
                Inventory.IncreaseComponentCount(ComponentsConfig.Instance.GetComponent(NewMainPart), 1, "test");
                OpenPartsPage();
                string before = ShownMainPart(bow);
                Screenshot("journey-parts-page");
                Assert.NotEqual(NewMainPart, before);

                Drag(new Vector2(540, 500), new Vector2(540, 1150), seconds: 1.5f);
                Run(1);
                Tap("Part tab 1");
                Run(1.5f);
                Tap("ComponentButton", within: CollectionSlotOf(NewMainPart));
                var compare = WaitFor<ComponentCompareWindow>();
                Run(1);
                Screenshot("journey-parts-compare");
                Tap("Use");
                RunUntil(() => compare.IsHidden);
                Run(3);
                Screenshot("journey-parts-equipped");
                Assert.Equal(NewMainPart, Inventory.EquippedItems.Value[bow].components[0]);
                Assert.Equal(NewMainPart, ShownMainPart(bow));

                Relaunch(() =>
                {
                    OpenPartsPage();
                    Assert.Equal(NewMainPart, Core.Require<Inventory>().EquippedItems.Value[bow].components[0]);
                    Assert.Equal(NewMainPart, ShownMainPart(bow));
                    Screenshot("journey-parts-after-restart");

                    // The bow in the hand is built from the same parts.
                    Tap("homeTab");
                    StartPractice("LongBow");
                    Run(1);
                    var inHand = References!
                        .MyPlayerBowReference.Owner.GetAllInChildren<Quiverhall.Game.Match.Bow.ComponentReprezentation>()
                        .Single(part => part.componentData?.Type == "MainPart");
                    Assert.Equal(NewMainPart, inHand.componentData!.Name);
                    Screenshot("journey-parts-in-the-hand");
                    LeavePractice();
                });
            },
            menuTourDone: true
        );

    static string CollectionSlotOf(string part)
    {
        var page = Core.UI.GetWindow<MenuHud>()!.GetDartPage()!;
        var slot = page.CollectionSlots.First(slot => slot.CurrentComponent?.Name == part && slot.Owner.IsActive);
        slot.Owner.Name = "Slot of " + part;
        return slot.Owner.Name;
    }
}
