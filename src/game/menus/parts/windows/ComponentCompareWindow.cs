/*
 * Sets a part the player owns against the one worn in the matching slot of the current bow. Show
 * finds the worn part in the inventory, hands each card the other's owned record to compare with,
 * and then opens the window. Using either card hides it; using the candidate during the tutorial's
 * replace step also moves the tutorial on, and the pointer to the play button waits until the
 * window is hidden.
 */
using Items;
using Keystane;
using Keystane.UI;
using Quiverhall.Game.App;
using Quiverhall.Game.Leagues;
using Quiverhall.Game.Tutorial;

namespace UI.Parts;

/// <summary>A part that the player owns beside the part worn in its slot, each compared with the other.</summary>
public class ComponentCompareWindow : ModalWindow
{
    /// <summary>The equipped part.</summary>
    public required ComponentInfo componentInfo;

    /// <summary>The candidate, which can be used from here.</summary>
    public required ComponentInfo compareComponentInfo;

    protected override void Initialize()
    {
        base.Initialize();
        componentInfo.Initialize(true);
        compareComponentInfo.Initialize(true);
        // The equipped card's use only closes the window, while the candidate's use may also
        // advance the tutorial, hence two handlers.
        componentInfo.onUse += Hide;
        compareComponentInfo.onUse += OnCandidateUsed;
    }

    protected override void Deinitialize()
    {
        // Both handlers come off before the cards are deinitialized, and the base goes last, the
        // reverse of Initialize.
        componentInfo.onUse -= Hide;
        compareComponentInfo.onUse -= OnCandidateUsed;
        componentInfo.Deinitialize();
        compareComponentInfo.Deinitialize();
        base.Deinitialize();
    }

    public void Show(Component component, OwnedComponent owned)
    {
        owned.Component = component;
        // The plain record, while the stakes tuning names no class of the game's own, has no pre-registration.
        bool preregistered = (ORVEX.BettingStatistics.GetStats() as DartsStats)?.preregisteredUser ?? false;
        // The window is one of the menu's, opened from its parts page.
        int bow = DartsPage.Required.currentBowIndex;
        int slot = ComponentsConfig.Instance.GetItemSlotByType(component.Type, component.bowModeRequirement);
        PartsWindows.ShowAttributes(owned, 0);
        var inventory = Core.Require<Inventory>();
        // The name is null when the bow's index is past the equipped list, the slot is negative,
        // or the slot is past that bow's parts. With two bows listed, index 2 gives null instead
        // of throwing.
        string? equippedName =
            bow < inventory.EquippedItems.Value.Count && slot >= 0
                ? inventory.EquippedItems.Value[bow].components.ElementAtOrDefault(slot)
                : null;
        var equipped = ComponentsConfig.Instance.GetComponent(equippedName);
        var equippedOwned = inventory.GetOwnedComponent(equippedName);
        // The owned record gets its catalogue part attached, as the candidate's did above, before
        // the cards read either of them.
        if (equippedOwned is not null)
            equippedOwned.Component = equipped;
        compareComponentInfo.SetData(component, owned, true, preregistered, equippedOwned, true);
        if (equipped is not null)
            componentInfo.SetData(equipped, equippedOwned, true, preregistered, owned, true);
        Show();
        componentInfo.SetStatAnimator();
    }

    protected override void OnShown()
    {
        componentInfo.OnShown();
        compareComponentInfo.OnShown();
        base.OnShown();
    }

    void OnCandidateUsed()
    {
        Hide();
        var tutorial = TutorialConfig.Instance;
        if (
            tutorial.GetMenuStep(DefinedProperties.TutorialMenuSteps.Value).ID
            != DefinedTutorialSteps.TutorialReplaceConfirm
        )
            return;
        tutorial.GoToNextMenuStep();
        Core.UI.RequireWindow<ForceClickHud>().Hide();
        // Removing the handler before adding it keeps a single subscription even if the candidate
        // is used twice before the window is hidden.
        Hidden -= OnHiddenAfterReplace;
        Hidden += OnHiddenAfterReplace;
    }

    void OnHiddenAfterReplace()
    {
        Hidden -= OnHiddenAfterReplace;
        // The step is read again because OnCandidateUsed has already advanced it; the pointer
        // appears only if the tutorial now stands at the return home and the play button exists.
        var step = TutorialConfig.Instance.GetMenuStep(DefinedProperties.TutorialMenuSteps.Value);
        if (step.ID == DefinedTutorialSteps.TutorialBackToHome && Core.UI.GetWindow<ForceClickHud>() is { } pointer)
            if (pointer.playPageButtonTransform is { } play)
                pointer.Show(play, step);
    }
}
