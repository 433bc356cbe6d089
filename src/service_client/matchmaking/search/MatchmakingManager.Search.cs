/*
 * Runs the search for a random opponent, from the chosen stake to a found player or a seated bot.
 * DrawRandomOpponent resets the selection, then either waits to seat a bot or queues a slot
 * request. OnSlotReply hands a found player to Matchmaking, seats a bot, or waits and asks again
 * with force. These steps share the waiting timer, the last request and randomMode, and
 * StopDrawing ends whichever is active. The user status decides whether a reply still counts, so
 * it becomes Waiting before a request goes out.
 */
namespace ORVEX;

public static partial class MatchmakingManager
{
    public static LeagueType leagueType;

    /// <summary>A random search is running.</summary>
    public static bool randomMode;
    public static int deckId;
    public static bool noHighscore;
    public static string? heroType;

    /// <summary>Asks the service for a bot. <see cref="BettingManager.forceBot"/> makes one without asking.</summary>
    public static bool forceBot;

    private static ORVEXRequest? connectionRequest;
    /// <summary>
    /// Holds either the delay before a bot or the delay before a forced repeat, so one Stop call
    /// ends whichever is pending.
    /// </summary>
    private static Routine? waiting;
    private static bool drawOpponentOnReturnFromBackground;

    /// <summary>The service has paired the player with another, who has yet to confirm.</summary>
    public static event Action? OpponentFound;

    public static void DrawRandomOpponent(StakeLevel level) => DrawRandomOpponent(level.levelId, null);

    public static void DrawRandomOpponent(string? category, string? eloCategory)
    {
        // Comes first because ForceBotForSelectedCategory finds the level through the stored
        // category.
        SelectCategory(category, eloCategory);
        BettingManager.friendToChallenge = null;
        waiting?.Stop();
        Matchmaking.Instance.Lock();
        Client.Instance.SetStatus(UserStatus.Waiting);
        if (BettingManager.forceBot || ForceBotForSelectedCategory() || !Network.IsReachable)
            waiting = Client.Instance.After(Config.forcedBotWaitingTime, () => FallBackToBot(null));
        else
            SendConnectionRequest(force: false, eloCategory: null);
    }

    /// <summary>
    /// False when no stake level belongs to the selected category.
    /// </summary>
    public static bool ForceBotForSelectedCategory() => selectedLevel is { forceBot: true };

    /// <summary>Ends a search or the set-up of a match, and tells whoever was waiting for the player.</summary>
    public static void StopDrawing()
    {
        // Runs before CancelBattle, which clears currentGame and with it the id of the opponent to
        // tell.
        if (currentGame is { IsOpponentBot: false } game)
            MessageManager.Instance.SendFirebaseTextMessage(game.opponentId, ExitGameKey, ControlCategory);
        randomMode = false;
        waiting?.Stop();
        // The slot is withdrawn on both sides: the queue gets a cancel request for the service,
        // the local request is cancelled, and its stamp joins the ignored ones.
        if (connectionRequest is { r: { } stamp } slot)
        {
            Client.Instance.requestQueue.Add(ORVEXRequests.CancelRandomSlot(null, stamp, slot.adress));
            slot.Cancel();
            Matchmaking.ignoredRequests.Add(stamp);
        }

        CancelBattle();
    }

    public static void OnEnterBackground()
    {
        // Copied first, since StopDrawing sets randomMode to false.
        drawOpponentOnReturnFromBackground = randomMode;
        if (randomMode)
            StopDrawing();
    }

    public static void OnBackFromBackground()
    {
        if (!drawOpponentOnReturnFromBackground)
            return;
        drawOpponentOnReturnFromBackground = false;
        // StopDrawing leaves the selected category and elo category in place, so the same search
        // can start again.
        DrawRandomOpponent(selectedCategory, selectedEloCategory);
    }

    /// <summary>
    /// Repeats the search after a timeout with the stored elo category, which the first request
    /// leaves out.
    /// </summary>
    private static void ForceConnection() => SendConnectionRequest(force: true, selectedEloCategory);

    private static void SendConnectionRequest(bool force, string? eloCategory)
    {
        randomMode = true;
        connectionRequest = SlotRequest(OnSlotReply, force, SelectedCategoryString, eloCategory);
        // Attached before the request enters the queue, so that no failure can come before its
        // handler.
        connectionRequest.RequestFailed += (_, message, _) => OnSlotFailed(message);
        Client.Instance.requestQueue.Add(connectionRequest);
    }

    /// <summary>
    /// The special league types are matched before the levelling setting is looked at, so that
    /// setting matters only for Standard. Hero sends heroType in place of the category.
    /// </summary>
    private static ORVEXRequest SlotRequest(
        Action<GameConnectionData> reply,
        bool force,
        string category,
        string? eloCategory
    ) =>
        leagueType switch
        {
            LeagueType.Archery => ORVEXRequests.ArcheryRandomConnection(reply, force, category, noHighscore, forceBot),
            LeagueType.Darts or LeagueType.DartsNoLeague => ORVEXRequests.GetDartsRandomConnection(
                reply,
                force,
                category,
                eloCategory,
                noTrophies: leagueType == LeagueType.DartsNoLeague,
                noHighscore,
                forceBot
            ),
            LeagueType.Grimbold => ORVEXRequests.GetGrimRandomConnection(
                reply,
                force,
                deckId,
                category,
                eloCategory,
                noHighscore,
                forceBot
            ),
            LeagueType.ClanWars => ORVEXRequests.GetClanWarRandomConnection(reply, force, category, forceBot),
            LeagueType.Hero => ORVEXRequests.GetHeroRandomConnection(reply, force, heroType, forceBot),
            _ when Config.isLevellingEnabled => ORVEXRequests.GetLeagueRandomConnection(
                reply,
                force,
                category,
                eloCategory,
                forceBot
            ),
            _ => ORVEXRequests.GetRandomConnection(reply, force, category, eloCategory, forceBot),
        };

    private static void OnSlotReply(GameConnectionData? data)
    {
        waiting?.Stop();
        // A reply that arrives after the search was stopped (Active) or a match began (Playing)
        // must not start another match.
        if (Client.Instance.userStatus is not (UserStatus.Waiting or UserStatus.Offline))
            return;

        switch (data?.state)
        {
            case ConnectionState.Play:
                OpponentFound?.Invoke();
                Matchmaking.Instance.SetPendingRandomInvitation(data, waitForConfirm: true);
                break;
            case ConnectionState.Bot:
                EstablishConnectionWithBot(data);
                break;
            // A null reply lands here too. Each such reply starts the timer again, so forced
            // requests go on until a player, a bot, a failure or StopDrawing ends them.
            default:
                waiting = Client.Instance.After(Config.waitingForOpponentTimeOut, ForceConnection);
                break;
        }
    }

    private static void OnSlotFailed(string message)
    {
        waiting?.Stop();
        FallBackToBot(message);
        StopDrawing();
    }

    /// <summary>
    /// Builds the connection data locally, or passes the reason to the handler when neither setting
    /// permits a bot. The category comes from the current selection, because
    /// OnConnectionEstablished parses it to choose the mode and level.
    /// </summary>
    private static void FallBackToBot(string? reason)
    {
        if (!Config.isMatchmakingBotWithNoInternetEnabled && !BettingManager.forceBot)
        {
            MatchmakingHandler?.OnConnectionFailed(reason);
            return;
        }

        GameConnectionData data = leagueType switch
        {
            LeagueType.ClanWars => new ClanWarsConnectionData(),
            LeagueType.Darts or LeagueType.DartsNoLeague => new DartsConnectionData(),
            _ => new BaseClanConnectionData(),
        };
        data.state = ConnectionState.Bot;
        data.category = SelectedCategoryString;
        EstablishConnectionWithBot(data);
    }

    private static void EstablishConnectionWithBot(GameConnectionData data)
    {
        // Must precede OnConnectionEstablished, which reads the opponent's id and picture;
        // FallBackToBot fills in only the state and category.
        Bots.Seat(data);
        OnConnectionEstablished(data);
    }
}

/// <summary>The kind of game, which chooses the family of slot operations.</summary>
public enum LeagueType
{
    /// <summary>
    /// Has no slot operation of its own: with levelling enabled it uses the league one, otherwise
    /// the plain one.
    /// </summary>
    Standard,
    Darts,
    DartsNoLeague,
    Grimbold,
    ClanWars,
    Hero,
    Archery,
}
