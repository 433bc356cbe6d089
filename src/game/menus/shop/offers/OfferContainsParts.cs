/*
 * Shows the parts of one rarity and arena on a fixed set of cards, and cycles through them when
 * there are more parts than cards. SetItem builds the sorted list, then Restart resets the cards,
 * deals the first batch and starts the looped sequence. The sequence calls SetComponents while the
 * cards are faded out, and currentIndex carries the position from batch to batch. Clear has to run
 * before a new sequence can start, since SetAnimation does nothing while changeAnimation is set.
 */
using System.Globalization;
using Items;
using Keystane.UI;
using ORVEX;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Leagues;
using UI.Parts;

namespace Quiverhall.Game.Shop;

/// <summary>The panel of an offer's legendary parts: a batch of cards at a time, fading to the next batch in a loop.</summary>
public class OfferContainsParts : Behaviour
{
    const float HoldSeconds = 3f;
    const float Stagger = 0.1f;
    const float FadeSeconds = 0.25f;

    public required Label containsLabel;
    public SimpleComponentInfo[] components = [];

    List<Component> componentsList = [];
    int currentIndex;

    /// <summary>The cards' turn, which runs only while the offer has more parts than cards.</summary>
    Sequence? changeAnimation;

    /// <summary>The first part of the next batch.</summary>
    public int CurrentIndex => currentIndex;

    public IReadOnlyList<Component> Parts => componentsList;

    public void SetItem(string rarity, int arena, int count, bool allowUnreleased)
    {
        Clear();
        containsLabel.SetParameter(0, count.ToString(CultureInfo.InvariantCulture));
        currentIndex = 0;
        var catalogue = ComponentsConfig.Instance;
        // The catalogue is asked for one arena lower than the caller's number: 3 asks for 2. Parts
        // with the same ShopOrder are sorted by item slot.
        componentsList =
        [
            .. catalogue
                .GetComponentsByRarityAndArena(rarity, arena - 1, allowUnreleased)
                .OrderBy(part => part.ShopOrder)
                .ThenBy(part => catalogue.GetItemSlotByType(part.Type, part.bowModeRequirement)),
        ];
        Owner.SetActive(componentsList.Count > 0);
        if (componentsList.Count > 0)
            Restart();
    }

    void Restart()
    {
        // A sequence killed midway leaves cards half faded and their marks visible.
        foreach (var card in components)
            ResetCard(card);
        SetComponents();
        SetAnimation();
    }

    static void ResetCard(SimpleComponentInfo card)
    {
        if (card.Owner.Get<CanvasGroup>() is { } group)
            group.Alpha = 1;
        if (card.ExplanationMarkLabel is { } mark)
            mark.Color = new Color(1, 1, 1, 0);
    }

    void SetComponents()
    {
        // No stats are read before the player's profile is.
        bool preregistered = BettingStatistics.GetStats<DartsStats>()?.preregisteredUser == true;
        int shown = 0;
        for (int i = 0; i < components.Length && currentIndex + i < componentsList.Count; i++, shown++)
        {
            var part = componentsList[currentIndex + i];
            components[i].SetComponentData(new OwnedComponent(part, level: 0, count: 1), preregistered, true);
        }
        // With 5 parts and 3 cards the first batch shows parts 0 to 2 and leaves 3 here; the next
        // shows 3 and 4, reaches 5 and wraps to 0, while the third card keeps the part it had.
        currentIndex += shown;
        if (currentIndex >= componentsList.Count)
            currentIndex = 0;
    }

    void SetAnimation()
    {
        // An inactive panel gets no sequence here; OnEnable starts it later.
        if (componentsList.Count <= components.Length || changeAnimation is not null || !Owner.IsActiveInScene)
            return;
        int k = components.Length;
        var sequence = Tween.Sequence();
        for (int i = 0; i < k; i++)
            Fade(sequence, components[i], HoldSeconds + Stagger * i, 0, 1, Ease.InCubic);
        // With 3 cards the fades out start at 3, 3.1 and 3.2 seconds and the last ends at 3.45.
        // The swap comes one second later, at 4.45, so the marks stand alone for that second and
        // no card changes in view.
        float swap = (k - 1) * Stagger + HoldSeconds + 1 + FadeSeconds;
        sequence.InsertCallback(swap, SetComponents);
        for (int i = 0; i < k; i++)
            Fade(sequence, components[i], swap + Stagger * i, 1, 0, Ease.OutCubic);
        changeAnimation = sequence.Looped().For(Owner);
    }

    /// <summary>
    /// The card and its mark get opposite targets, so one appears as the other goes; a card lacking
    /// either part skips that tween.
    /// </summary>
    static void Fade(Sequence sequence, SimpleComponentInfo card, float at, float alpha, float mark, Ease ease)
    {
        if (card.Owner.Get<CanvasGroup>() is { } group)
            sequence.Insert(at, group.TweenAlpha(alpha, FadeSeconds).Eased(ease));
        if (card.ExplanationMarkLabel is { } label)
            sequence.Insert(at, label.TweenAlpha(mark, FadeSeconds).Eased(ease));
    }

    public void ClearComponents()
    {
        // Emptying the list keeps OnEnable from restarting the panel. Clear alone keeps the parts,
        // and enabling then begins again at the first batch.
        componentsList = [];
        Clear();
    }

    public void Clear()
    {
        changeAnimation?.Kill();
        changeAnimation = null;
    }

    protected override void OnEnable()
    {
        if (componentsList.Count > 0)
        {
            currentIndex = 0;
            Restart();
        }
    }

    protected override void OnDisable() => Clear();

    protected override void OnDestroy() => Clear();
}
