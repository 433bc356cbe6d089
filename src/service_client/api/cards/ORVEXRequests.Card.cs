/*
 * Sends the card game's calls: decks, cards, packs, progress, arena and debug settings. Each
 * method pairs a URL constant with a form and passes both, with the optional callback, to Post,
 * whose request it returns. Calls without arguments send a bare SignedWWWForm. The callback's type
 * fixes the reply class, so a method and its reply class have to change together; methods with a
 * plain Action deliver no reply object. Nothing is cached or updated locally, so callers must take
 * new balances and decks from the replies.
 */
using ORVEX.API;

namespace ORVEX;

public static partial class ORVEXRequests
{
    /// <summary>
    /// The iterator is required here, unlike in EditPlayerDeck, and travels in the same form class.
    /// Cards is one string that the caller has already encoded.
    /// </summary>
    public static ORVEXRequest AddPlayerDeck(
        Action? callback,
        string? deckName,
        string? cards,
        int heroId,
        int deckId,
        int savedDeckIterator
    ) => Post(URL.AddPlayerDeck, new AddPlayerDeckParams(deckName, cards, heroId, deckId, savedDeckIterator), callback);

    /// <summary>
    /// Reuses AddPlayerDeckParams without the saved deck iterator, which therefore stays null; the
    /// separate address is what makes this an edit.
    /// </summary>
    public static ORVEXRequest EditPlayerDeck(
        Action? callback,
        string? deckName,
        string? cards,
        int heroId,
        int deckId
    ) => Post(URL.EditPlayerDeck, new AddPlayerDeckParams(deckName, cards, heroId, deckId), callback);

    public static ORVEXRequest RemovePlayerDeck(Action? callback, int deckId) =>
        Post(URL.RemoveDeck, new RemoveDeckParams(deckId), callback);

    /// <summary>
    /// Takes the deck id as a string, so callers that hold Deck.id must convert it first.
    /// </summary>
    public static ORVEXRequest RenamePlayerDeck(Action? callback, string? deckId, string? newName) =>
        Post(URL.RenameDeck, new RenameDeckParams(deckId, newName), callback);

    public static ORVEXRequest<ActiveDeck> GetActiveDeck(Action<ActiveDeck>? callback, string? playerId) =>
        Post(URL.GetActiveDeck, new GetActiveDeckParams(playerId), callback);

    /// <summary>
    /// Answers with ActiveDeck, as GetActiveDeck does, so a caller can read the resulting deck
    /// without a second request.
    /// </summary>
    public static ORVEXRequest<ActiveDeck> SetActiveDeck(Action<ActiveDeck>? callback, int deckId) =>
        Post(URL.SetActiveDeck, new SetActiveDeckParams(deckId), callback);

    /// <summary>
    /// The reply names its active deck rather than giving an id, and GetPlayerDecksArgs.activeDeck
    /// resolves that name.
    /// </summary>
    public static ORVEXRequest<GetPlayerDecksArgs> GetPlayerDecks(Action<GetPlayerDecksArgs>? callback) =>
        Post(URL.GetPlayerDecks, new SignedWWWForm(), callback);

    public static ORVEXRequest<BurnCardArgs> BurnCard(Action<BurnCardArgs>? callback, int cardId, string? cardType) =>
        Post(URL.BurnCard, new BurnCardParams(cardId, cardType), callback);

    /// <summary>
    /// The reply is the base class of several other card replies, so a field added to it appears in
    /// those as well.
    /// </summary>
    public static ORVEXRequest<CreateNewCardArgs> CreateNewCard(
        Action<CreateNewCardArgs>? callback,
        int cardId,
        string? cardType
    ) => Post(URL.CreateNewCard, new CreateNewCardParams(cardId, cardType), callback);

    /// <summary>
    /// Returns definitions and rules; the cards that the player holds come from
    /// GetPlayerCardsCollection or GetPlayerCardsData.
    /// </summary>
    public static ORVEXRequest<GetCardsConfigArgs> GetCardsConfiguration(Action<GetCardsConfigArgs>? callback) =>
        Post(URL.GetCardsConfig, new SignedWWWForm(), callback);

    public static ORVEXRequest<GetPlayerCardsCollectionArgs> GetPlayerCardsCollection(
        Action<GetPlayerCardsCollectionArgs>? callback
    ) => Post(URL.GetPlayerCollection, new SignedWWWForm(), callback);

    /// <summary>
    /// Gathers in one reply much of what the narrower calls return separately, such as decks,
    /// collection, packs and dust.
    /// </summary>
    public static ORVEXRequest<GetPlayerCardsDataArgs> GetPlayerCardsData(Action<GetPlayerCardsDataArgs>? callback) =>
        Post(URL.GetPlayerCardsData, new SignedWWWForm(), callback);

    public static ORVEXRequest<AddPacksArgs> AddPacks(Action<AddPacksArgs>? callback, int packsNumber) =>
        Post(URL.AddPacksToPlayer, new AddPacksParams(packsNumber), callback);

    public static ORVEXRequest<GetPlayerPacksNumberArgs> GetPlayerPacksNumber(
        Action<GetPlayerPacksNumberArgs>? callback
    ) => Post(URL.GetPlayerPacksNumber, new SignedWWWForm(), callback);

    public static ORVEXRequest<OpenNewPackArgs> OpenNewPack(Action<OpenNewPackArgs>? callback) =>
        Post(URL.OpenNewPack, new SignedWWWForm(), callback);

    public static ORVEXRequest<GetPlayerDustArgs> GetPlayerDust(Action<GetPlayerDustArgs>? callback) =>
        Post(URL.GetPlayerDust, new SignedWWWForm(), callback);

    /// <summary>
    /// The argument is sent as the experience value, while the reply reports the level before and
    /// after, so callers need not work out a level-up themselves.
    /// </summary>
    public static ORVEXRequest<AddExperienceArgs> AddExperience(Action<AddExperienceArgs>? callback, int experience) =>
        Post(URL.AddExpToPlayer, new AddExperienceParams(experience), callback);

    public static ORVEXRequest<AddGemsForMissionArgs> AddGemsForMission(
        Action<AddGemsForMissionArgs>? callback,
        int missionId
    ) => Post(URL.AddGemsForMission, new AddGemsForMissionParams(missionId), callback);

    public static ORVEXRequest<AcquireAchievementArgs> AcquireAchievment(
        Action<AcquireAchievementArgs>? callback,
        int achievementId,
        int achievementTier
    ) => Post(URL.AcquireAchiv, new AcquireAchievementParams(achievementId, achievementTier), callback);

    /// <summary>
    /// Sends both progress strings in one call, so a caller that changes one must still supply the
    /// other. GetPlayerCardsDataArgs holds the same pair as strings.
    /// </summary>
    public static ORVEXRequest SetAchievemenetAndMissionProgress(
        Action? callback,
        string? missionProgress,
        string? achievementProgress
    ) =>
        Post(
            URL.SetAchivAndMissionProgress,
            new SetAchievemenetAndMissionProgressParams(missionProgress, achievementProgress),
            callback
        );

    public static ORVEXRequest<CompleteTutorialArgs> CompleteTutorial(Action<CompleteTutorialArgs>? callback) =>
        Post(URL.CompleteTutorial, new SignedWWWForm(), callback);

    public static ORVEXRequest GrimSetCustomData(Action? callback, string? customData) =>
        Post(URL.GrimSetCustomData, new GrimSetCustomDataParams(customData), callback);

    public static ORVEXRequest GrimAdRewards(Action? callback, string? type) =>
        Post(URL.GrimAdRewards, new GrimAdRewardsParams(type), callback);

    public static ORVEXRequest<GetCurrenciesArgs> GetCurrencies(Action<GetCurrenciesArgs>? callback) =>
        Post(URL.GetCurrencies, new SignedWWWForm(), callback);

    public static ORVEXRequest<StartArenaGameArgs> StartArenaGame(Action<StartArenaGameArgs>? callback) =>
        Post(URL.StartArenaGame, new SignedWWWForm(), callback);

    /// <summary>
    /// Cards is a single string under the same key as in AddPlayerDeck, but no hero or deck id goes
    /// with it.
    /// </summary>
    public static ORVEXRequest<ArenaCompleteDeckArgs> ArenaCompleteDeck(
        Action<ArenaCompleteDeckArgs>? callback,
        string? cards
    ) => Post(URL.ArenaCompleteDeck, new ArenaCompleteDeckParams(cards), callback);

    public static ORVEXRequest<GetArenaPrizeArgs> GetArenaPrize(Action<GetArenaPrizeArgs>? callback) =>
        Post(URL.GetArenaPrize, new SignedWWWForm(), callback);

    /// <summary>
    /// Sends both amounts on each call, so there is no way to leave one out; a zero is sent as
    /// zero.
    /// </summary>
    public static ORVEXRequest<DebugGemsArgs> DebugGems(Action<DebugGemsArgs>? callback, int gems, int dust) =>
        Post(URL.DebugGems, new DebugGemsParams(gems, dust), callback);

    public static ORVEXRequest<DebugArenaDataArgs> DebugArenaData(
        Action<DebugArenaDataArgs>? callback,
        int arenaStatus,
        int arenaLevel
    ) => Post(URL.DebugArenaData, new DebugArenaDataParams(arenaStatus, arenaLevel), callback);
}
