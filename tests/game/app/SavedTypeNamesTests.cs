/*
 * Checks that type names stored with the former assembly name still resolve to the present
 * classes. The constructor adds the assembly of GameBoot to those the host already has, and the
 * test then looks up plain and generic names through ReflectionUtility.
 */
using Keystane;
using Keystane.Utility;

namespace Quiverhall.Game.Tests.App;

/// <summary>Saves written while the game was a single assembly name its classes with that assembly.</summary>
public class SavedTypeNamesTests()
    : FrameworkTest(host =>
        host with
        {
            Assemblies = [.. host.Assemblies, typeof(Quiverhall.Content.GameBoot).Assembly],
        }
    )
{
    // The SmartProperty case gives just the short assembly name and the others this full one, so
    // both spellings have to resolve, inside generic brackets as well as at the top level.
    const string Former = "Quiverhall.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    [IsolatedFact]
    public void Names_saved_with_the_former_game_assembly_find_the_classes_in_each_of_its_projects()
    {
        (string Name, Type Type)[] cases =
        [
            (
                $"System.Collections.Generic.List`1[[Items.OwnedComponent, {Former}]]",
                typeof(List<Items.OwnedComponent>)
            ),
            (
                "Keystane.SmartProperty`1[[SolvaryStore.ItemData, Quiverhall.Game]]",
                typeof(SmartProperty<SolvaryStore.ItemData>)
            ),
            (
                $"System.Collections.Generic.List`1[[Gameplay.GameEndResultArgs, {Former}]]",
                typeof(List<Gameplay.GameEndResultArgs>)
            ),
            (
                $"System.Collections.Generic.List`1[[Gameplay.UI.ResultModal, {Former}]]",
                typeof(List<Gameplay.UI.ResultModal>)
            ),
            (
                $"System.Collections.Generic.List`1[[UI.Menu.MenuPopupStep, {Former}]]",
                typeof(List<UI.Menu.MenuPopupStep>)
            ),
            ($"Items.OwnedComponent, {Former}", typeof(Items.OwnedComponent)),
        ];
        // Assert.All goes through the whole table before it reports, so one run shows each name
        // that fails.
        Assert.All(cases, c => Assert.Equal(c.Type, ReflectionUtility.GetTypeIncludingFormerNames(c.Name)));
    }
}
