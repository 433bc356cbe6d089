/*
 * Drives the bow-parts page through two journeys that prepare the inventory, act on the page by
 * taps and continue after a relaunch. The first equips a granted part and compares the equipped
 * list with the model turning on the page and, after the restart, with the bow in the hand. The
 * second saves cards, coins and experience before its relaunch and then upgrades the equipped
 * part. The closures given to Relaunch keep plain values from the first run, such as the bow index
 * and the old level, but fetch the controllers again.
 */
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

    /// <summary>
    /// Asks Core on each access and keeps no reference, so a use after a relaunch does not reach
    /// back to the inventory of the run before.
    /// </summary>
    static Inventory Inventory => Core.Require<Inventory>();

    /// <summary>
    /// Reads the name of the one live child of the bow's turning model whose component data is of
    /// type MainPart. Destroyed children are left out, so a part that was just replaced is not
    /// counted beside its successor. Single throws when none or several remain, so a missing or
    /// doubled part fails the test as well.
    /// </summary>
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

    /// <summary>
    /// Takes the game from its start to the parts tab, so it serves for a first run and for one
    /// after a relaunch alike. It waits for the menu and for playAsGuest to go before it taps, and
    /// runs three seconds at the end so that callers find the page settled.
    /// </summary>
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
                // The practice at the end of this test is started with the long bow, so the index
                // used for the equipped list and the turning model has to be the long bow's too.
                Assert.Equal(DefinedStrings.longBowIndex, bow);
                CreateProfile();
                Inventory.IncreaseComponentCount(ComponentsConfig.Instance.GetComponent(NewMainPart), 1, "test");
                OpenPartsPage();
                string before = ShownMainPart(bow);
                Screenshot("journey-parts-page");
                // If the part were on the bow already, the equality checks further down would pass
                // without the Use button doing anything.
                Assert.NotEqual(NewMainPart, before);

                Drag(new Vector2(540, 500), new Vector2(540, 1150), seconds: 1.5f);
                Run(1);
                Tap("Part tab 1");
                Run(1.5f);
                Tap("ComponentButton", within: CollectionSlotOf(NewMainPart));
                var compare = WaitFor<ComponentCompareWindow>();
                Run(1);
                Screenshot("journey-parts-compare");
                // Each statistic's name and its difference keep their size in the narrow column.
                foreach (var info in (ComponentInfo[])[compare.componentInfo, compare.compareComponentInfo])
                foreach (
                    var label in (Keystane.UI.Label?[])
                        [
                            info.firstStatLabel,
                            info.secondStatLabel,
                            info.firstStatValueCompareLabel,
                            info.secondStatValueCompareLabel,
                        ]
                )
                    Assert.True(
                        label!.FontSize >= label.DefaultFontSize,
                        $"\"{label.Text}\" shrinks to {label.FontSize} from {label.DefaultFontSize}."
                    );
                Tap("Use");
                RunUntil(() => compare.IsHidden);
                Run(3);
                Screenshot("journey-parts-equipped");
                // Slot 0 of the equipped components holds the main part, so the inventory's choice
                // and the model shown for it are checked against the same name.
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

    /// <summary>
    /// A part with the cards for its next level and the coins a little short: the upgrade offers the coins for gems,
    /// the upgrade's sequence plays, and its experience fills the bar and raises the archer's level.
    /// </summary>
    [IsolatedFact]
    public void AnUpgradeShortOfCoinsOffersTheExchangeAndItsExperienceRaisesTheLevel() =>
        LaunchAfterFirstLesson(
            () =>
            {
                CreateProfile();
                int bow = DefinedProperties.TutorialCurrentBowmodeIndex.Value;
                var owned = Inventory.GetOwnedComponent(Inventory.EquippedItems.Value[bow].components[0])!;
                var part = ComponentsConfig.Instance.GetComponent(owned.Name)!;
                // Price, cards and experience come from the configuration's entry for this rarity
                // one level above the owned one, so the test follows the configuration when its
                // numbers change.
                var next = ComponentsConfig.Instance.GetRarityLevel(part.Rarity, owned.Level + 1)!;
                // Copied as a number before the upgrade, so that level + 1 is still the right
                // expectation after the relaunch, when the part is read anew.
                int level = owned.Level;
                int coinsNeeded = next.softCurrencyNeeded;
                // The cards that chests brought, coins one short, and the experience of upgrades before.
                Inventory.IncreaseComponentCount(part, next.cardsNeeded, "test");
                // Adding the target less the present balance brings the coins to one below the
                // price, whatever was held. With a price of 200 and 500 coins in hand the amount
                // is 200 - 1 - 500 = -301, which comes to 199.
                Core.Store.AddCurrency("coins", next.softCurrencyNeeded - 1 - Core.Store.GetCurrencyCount("coins"));
                var leveling = Core.Require<Quiverhall.Game.Progression.LevelingController>();
                // The gain has to be at least 1, or the upgrade could not raise the archer, and no
                // more than the level needs, or the amount added next would be negative.
                Assert.InRange(next.xpGain, 1, leveling.ExperienceNeededForLevelUp());
                // Leaves the archer short of the next level by just the upgrade's gain. If 100 are
                // needed and the upgrade gives 30, 70 are added here and the upgrade supplies the
                // rest.
                leveling.AddExperience(leveling.ExperienceNeededForLevelUp() - next.xpGain);
                // The relaunched game has to find the cards, coins and experience prepared above,
                // so they are saved at once and not left to a later save.
                Core.Data.SaveAllImmediately();
                Relaunch(() =>
                {
                    OpenPartsPage();
                    Tap("ComponentButton", within: "Equipped slot 0");
                    Tap("Upgrade button", within: "Selected part");
                    WaitFor<ComponentInfoWindow>();
                    Tap("Upgrade button", within: "ComponentInfoWindow");
                    var offer = WaitFor<Quiverhall.Game.Shop.OutOfSoftCurrencyModal>();
                    Run(1);
                    Screenshot("journey-parts-short-of-coins");
                    long gems = Core.Store.GetCurrencyCount("gems");
                    Tap("exchange", within: "OutOfSoftCurrencyModal");
                    RunUntil(() => offer.IsHidden);
                    Assert.True(Core.Store.GetCurrencyCount("gems") < gems, "The exchange cost no gems.");
                    // The exchange must cover the whole price, not merely add some coins, because
                    // the second tap on the upgrade button has to go through without another
                    // offer.
                    Assert.True(Core.Store.GetCurrencyCount("coins") >= coinsNeeded);

                    // This one belongs to the relaunched game and hides the outer variable of the
                    // same name, which came from the run before.
                    var leveling = Core.Require<Quiverhall.Game.Progression.LevelingController>();
                    int archer = leveling.CurrentLevel;
                    Tap("Upgrade button", within: "ComponentInfoWindow");
                    WaitFor<ComponentUpgradeModal>();
                    Run(1.5f);
                    Screenshot("journey-parts-upgrade-sequence");
                    // The achievements that the upgrade counts towards are told over the top bar, clear of the title.
                    Assert.True(Core.UI.GetWindow<Quiverhall.Game.Progression.AchievementNotification>()?.IsVisible);
                    Assert.True(Sees("Upgraded!"), "The upgrade's title was hidden: " + string.Join(" | ", Labels));
                    var owned = Core.Require<Inventory>()
                        .GetOwnedComponent(Core.Require<Inventory>().EquippedItems.Value[bow].components[0])!;
                    // The part and the archer have both gained their level while the upgrade's
                    // sequence is still on the screen; the taps that follow only carry the player
                    // through the display of it.
                    Assert.Equal(level + 1, owned.Level);
                    Assert.Equal(archer + 1, leveling.CurrentLevel);
                    // Makes up to 30 passes of one second, tapping Continue whenever it can be
                    // tapped, and ends as soon as the level-up title is seen. If the title has not
                    // come by then, the WaitFor after the loop decides the result.
                    for (int second = 0; second < 30 && !Sees("Level up!"); second++)
                    {
                        if (CanTap("Continue", within: "ComponentUpgradeModal"))
                            Tap("Continue", within: "ComponentUpgradeModal");
                        Run(1);
                    }
                    WaitFor("Level up!");
                    Run(1);
                    Screenshot("journey-parts-level-up");
                    Tap("Great");
                    WaitUntilGone("Level up!");
                    Run(2);
                    // VisibleSeenLevel counts one higher than CurrentLevel. With archer at 0, the
                    // upgrade makes CurrentLevel 1 and the level seen after the announcement 2,
                    // hence archer + 2 here against archer + 1 above.
                    Assert.Equal(archer + 2, leveling.VisibleSeenLevel);
                    Screenshot("journey-parts-after-level-up");
                });
            },
            menuTourDone: true
        );

    /// <summary>
    /// Finds the first active collection slot that shows the part and renames its scene object, for
    /// example to "Slot of YewwardenLongbow", so that the returned name can confine a tap to that
    /// slot. The parts page must be there and the part must be in an active slot, since First
    /// throws when there is no match.
    /// </summary>
    static string CollectionSlotOf(string part)
    {
        var page = Core.UI.GetWindow<MenuHud>()!.GetDartPage()!;
        var slot = page.CollectionSlots.First(slot => slot.CurrentComponent?.Name == part && slot.Owner.IsActive);
        slot.Owner.Name = "Slot of " + part;
        return slot.Owner.Name;
    }
}
