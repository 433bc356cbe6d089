using System.Globalization;
using Items;
using Keystane;
using Keystane.UI;
using ORVEX;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match;
using UI.Parts;

namespace Gameplay.UI;

/// <summary>Both players' bow parts of the match's first two rounds side by side, each card open to a comparison.</summary>
public sealed class CheckGearModal : ModalWindow
{
    public required CheckGearTooltip checkGearTooltip;
    public List<SimpleComponentInfo> playerComponentsList = [];
    public List<SimpleComponentInfo> opponentComponentsList = [];
    public List<SimpleComponentInfo> playerComponentsListR2 = [];
    public List<SimpleComponentInfo> opponentComponentsListR2 = [];
    public required Picture playerMedalImage;
    public required Picture opponentMedalImage;
    public required Picture playerMedalImageR2;
    public required Picture opponentMedalImageR2;
    public List<SceneObject> round2Objects = [];

    /// <summary>Each round's caption of a side, named as the scoreboard names it.</summary>
    public List<Label> playerNameLabels = [];
    public List<Label> opponentNameLabels = [];

    /// <summary>Player won or drew, player lost, opponent won or drew, opponent lost.</summary>
    public Sprite[] miniMedalSprites = [];
    public required Label round1Label;
    public required Label round2Label;
    public required Picture round1Bow;
    public required Picture round2Bow;
    public required Label round1BowLabel;
    public required Label round2BowLabel;

    /// <summary>By bow index: composite, long, short.</summary>
    public Sprite[] bowSprites = [];

    int round1Index = -1;
    int round2Index = -1;
    string? round1Locale;
    string? round2Locale;
    EloWinner round1Winner = EloWinner.Draw;
    EloWinner round2Winner = EloWinner.Draw;

    public void SetRoundFlow(GameEndResultArgs resultArgs)
    {
        (round1Index, round1Locale, round1Winner) = Round(resultArgs, 0);
        (round2Index, round2Locale, round2Winner) = Round(resultArgs, 1);
    }

    public bool IsRound2Included() => round2Index >= 0 && round2Locale != "playOff";

    public void SetComponents(
        OwnedComponent[]? playerComponents,
        OwnedComponent[]? opponentComponents,
        OwnedComponent[]? playerComponents2,
        OwnedComponent[]? opponentComponents2
    )
    {
        // The match's set-up checks that it registered these; one missing is logged, and the window leaves it out.
        var references = MatchShared.Get<GameSceneReferences>();
        bool playerPreregistered = references?.MyGamePlayer.IsPreregistered ?? false;
        // A match without a rival has no rival's controller.
        bool opponentPreregistered = references?.OpponentPlayer?.IsPreregistered ?? false;
        Fill(playerComponentsList, playerComponents, playerPreregistered, true);
        Fill(opponentComponentsList, opponentComponents, opponentPreregistered, false);
        if (playerComponents2 is not null)
            Fill(playerComponentsListR2, playerComponents2, playerPreregistered, true);
        if (opponentComponents2 is not null)
            Fill(opponentComponentsListR2, opponentComponents2, opponentPreregistered, false);
        SetRound2ObjectsActive(playerComponents2 is not null);
    }

    public void SetRound2ObjectsActive(bool enabled)
    {
        foreach (var item in round2Objects)
            item.SetActive(enabled);
    }

    /// <summary>Compares a tapped card with the other player's part of the same type and bow, when there is one.</summary>
    public void ShowTooltip(SimpleComponentInfo clickedComponent, bool isPlayerComponent)
    {
        // An empty card, or a part that the catalogue lacks, has nothing to compare.
        if (clickedComponent.CurrentOwnedComponent?.Component is not { } part)
            return;
        var others = isPlayerComponent
            ? opponentComponentsList.Concat(opponentComponentsListR2)
            : playerComponentsList.Concat(playerComponentsListR2);
        var counterpart = others.FirstOrDefault(card =>
            card.Owner.IsActiveInScene
            && card.CurrentOwnedComponent?.Component is { } other
            && other.Type == part.Type
            && other.bowModeRequirement == part.bowModeRequirement
        );
        if (counterpart is null)
            return;
        if (isPlayerComponent)
            checkGearTooltip.Show(clickedComponent, counterpart);
        else
            checkGearTooltip.Show(counterpart, clickedComponent);
    }

    public void DisplayMessage(bool forOpponent, string message) { }

    protected override void OnWillShow()
    {
        base.OnWillShow();
        Core.UI.RequireWindow<EmotesHudWindow>().Hide();
        // The match's set-up checks that it registered these; one missing is logged, and the window leaves it out.
        var references = MatchShared.Get<GameSceneReferences>();
        var mine = references?.MyPlayerBowReference.CurrentComponentsList;
        var theirs = references?.OpponentBowReference.CurrentComponentsList;
        bool round2 = IsRound2Included();
        SetComponents(
            At(mine, round1Index),
            At(theirs, round1Index),
            round2 ? At(mine, round2Index) : null,
            round2 ? At(theirs, round2Index) : null
        );
        round1Label.SetParameter(0, "1");
        round2Label.SetParameter(0, "2");
        SetBow(round1Bow, round1Index);
        if (round2)
            SetBow(round2Bow, round2Index);
        round1BowLabel.SetText(round1Locale ?? "");
        if (round2Locale is not null)
            round2BowLabel.SetText(round2Locale);
        // Outside a match there is no heads-up window, and the sides go by their words.
        var (player, opponent) = Core.UI.GetWindow<GameplayHudWindow>()?.standardScoreboard.Names ?? ("", "");
        playerNameLabels.ForEach(label => RoundSummaryModal.ShowName(label, player, "you"));
        opponentNameLabels.ForEach(label => RoundSummaryModal.ShowName(label, opponent, "rival"));
        SetMedals(playerMedalImage, opponentMedalImage, round1Winner);
        if (round2)
            SetMedals(playerMedalImageR2, opponentMedalImageR2, round2Winner);
        checkGearTooltip.Hide();
    }

    static (int Index, string? Locale, EloWinner Winner) Round(GameEndResultArgs result, int n)
    {
        if (n >= result.playerScores.Count)
            return (-1, null, EloWinner.Draw);
        var (key, mine) = result.playerScores.ElementAt(n);
        int theirs = result.opponentScores.Count > n ? result.opponentScores.ElementAt(n).Value : mine;
        var winner =
            theirs < mine ? EloWinner.Player
            : mine < theirs ? EloWinner.Opponent
            : EloWinner.Draw;
        return (DefinedStrings.GetBowIndexForLocale(key), key, winner);
    }

    static OwnedComponent[]? At(IReadOnlyList<OwnedComponent[]>? sets, int index) =>
        sets is not null && index >= 0 && index < sets.Count ? sets[index] : null;

    static void Fill(List<SimpleComponentInfo> cards, OwnedComponent[]? parts, bool preregistered, bool player)
    {
        if (parts is null)
            return;
        for (int i = 0; i < cards.Count && i < parts.Length; i++)
            cards[i].SetComponentData(parts[i], preregistered, player);
    }

    void SetBow(Picture picture, int index)
    {
        if (index >= 0 && index < bowSprites.Length)
            picture.Sprite = bowSprites[index];
    }

    void SetMedals(Picture player, Picture opponent, EloWinner winner)
    {
        var (mine, theirs) = winner switch
        {
            EloWinner.Player => (0, 3),
            EloWinner.Opponent => (1, 2),
            _ => (0, 2),
        };
        if (theirs < miniMedalSprites.Length)
            (player.Sprite, opponent.Sprite) = (miniMedalSprites[mine], miniMedalSprites[theirs]);
    }
}
