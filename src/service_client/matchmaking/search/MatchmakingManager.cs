/*
 * Holds the state of the current match and links the matchmaking and message services to the
 * game's handler. Initialize subscribes to their events once. A connection then passes through
 * OnConnectionEstablished, which selects the stake, records the opponent and tells the handler,
 * while PlayWithOpponent passes the room on to Betting. Incoming messages are matched against
 * currentGame, so they reach the handler only while their sender is the current opponent.
 * CancelBattle clears that state and makes the player available again.
 */
namespace ORVEX;

/// <summary>Where the game gets an opponent: a random player, an invited friend or a bot.</summary>
public static partial class MatchmakingManager
{
    /// <summary>
    /// Separates commands from chat: chat is read only from messages with an empty category, and
    /// the exit key counts only under this one.
    /// </summary>
    private const string ControlCategory = "control";
    private const string ExitGameKey = "exitGame";

    public static IMatchmakingHandler? MatchmakingHandler;

    /// <summary>The match that is being set up or played.</summary>
    public static GameConnectionData? currentGame;
    public static string? opponentSettings;

    /// <summary>The current opponent was also the previous one.</summary>
    public static bool isRematch;

    private static bool initialized;

    /// <summary>The id of the stake level that is searched or was offered.</summary>
    public static string? selectedCategory { get; set; }

    public static string? selectedEloCategory { get; set; }

    /// <summary>
    /// Looked up again at each read, so it follows selectedCategory at once.
    /// </summary>
    public static StakeLevel? selectedLevel => BettingManager.GetStakeLevelWithID(selectedCategory);

    private static BettingConfig Config => BettingManager.bettingConfig;

    private static string SelectedCategoryString => CreateCategoryString(selectedCategory, BettingManager.gameMode);

    public static void Initialize()
    {
        // A second round of subscriptions would run each handler twice for one event.
        if (initialized)
            return;
        initialized = true;
        Matchmaking.InvitationReceived += OnInvitationReceived;
        Matchmaking.InvitationAccepted += _ => Matchmaking.Instance.ConfirmInvitation();
        Matchmaking.InvitationSucceeded += OnInvitationSucceeded;
        Matchmaking.InvitationFailed += _ => OnMatchmakingFailed();
        Matchmaking.OpponentSettingsReceived += OnSettingsReceived;
        MessageManager.TextMessageReceived += OnTextMessageReceived;
        MessageManager.ImageMessageReceived += OnImageMessageReceived;
    }

    /// <summary>
    /// Packs mode, level and game version into the one string that slot requests and connection
    /// data carry; OnConnectionEstablished takes mode and level out again.
    /// </summary>
    public static string CreateCategoryString(string? levelId, string? gameMode) =>
        new MatchCategory(gameMode, levelId, Config.gameVersion).ToString();

    /// <summary>
    /// Starts from a clean state: the previous match and the opponent's settings are dropped, and
    /// the handler is told of the null settings. Whoever sets currentGame must therefore do so
    /// after this call.
    /// </summary>
    public static void SelectCategory(string? category, string? eloCategory)
    {
        selectedCategory = category;
        selectedEloCategory = eloCategory;
        currentGame = null;
        StoreOpponentSettings(null);
        // Needs selectedCategory to be set already, or it would store the level of the previous
        // selection.
        BettingManager.currentLevel = selectedLevel;
    }

    public static void PlayWithOpponent(GameConnectionData data)
    {
        Client.Instance.SetStatus(UserStatus.Playing, data.category);
        currentGame = data;
        // A bot match has no room or region, and its category is rebuilt from the selection
        // instead of taken from the data.
        if (data.state == ConnectionState.Bot)
        {
            OnMatchmakingDone(null, null, SelectedCategoryString, isRematch);
            return;
        }

        Log.Info("Connection Succesfull");
        OnMatchmakingDone(data.roomId, data.region, data.category, isRematch);
    }

    public static void OnMatchmakingDone(string? roomId, string? region, string? levelId, bool isRematched) =>
        Betting.OnMatchmakingDone(roomId, region, levelId, isRematched);

    /// <summary>Lets invitations through again after a match.</summary>
    public static void ReportResult() => Matchmaking.Instance.Unlock();

    /// <summary>
    /// Anything that still needs the opponent's id, such as the exit message in StopDrawing, has to
    /// run before this.
    /// </summary>
    public static void CancelBattle()
    {
        Matchmaking.Instance.CancelInvitation();
        Matchmaking.Instance.Unlock();
        currentGame = null;
        Client.Instance.SetStatus(UserStatus.Active);
    }

    public static void SendMessage(DirectMessageType messageType, string messageId)
    {
        // Without a match, or against a bot, there is nobody to receive the message.
        if (currentGame is not { state: not ConnectionState.Bot } game)
            return;
        if (messageType == DirectMessageType.Text)
            MessageManager.Instance.SendFirebaseTextMessage(game.opponentId, messageId, null);
        else
            MessageManager.Instance.SendFirebaseImageMessage(game.opponentId, messageId, null);
    }

    /// <summary>The avatar that the opponent chose, or the default one of their id.</summary>
    public static Sprite? GetOpponentPicture(GameConnectionData data) =>
        data.opponentData.userData is { avatarId: >= 0 } chosen
            ? Config.avatarsGroup?.FindOrFirst(chosen.avatarId)?.itemSprite
            : ResourcesManager.GetDefaultAvatarForPlayerID(data.opponentId);

    /// <summary>Deliberately silent: the game reports found opponents to its own analytics.</summary>
    public static void LogOpponentFound(StakeLevel? stake, bool isBot) { }

    /// <summary>
    /// The order matters. SelectCategory clears currentGame, so the match is stored after it, and
    /// the rematch test needs the previous opponent, so it runs before opponentData is replaced.
    /// The picture comes last, once the handler knows the match.
    /// </summary>
    private static void OnConnectionEstablished(GameConnectionData data)
    {
        MatchCategory category = MatchCategory.Parse(data.category);
        // A category without a mode leaves the current one unchanged.
        BettingManager.gameMode = category.GameMode ?? BettingManager.gameMode;
        SelectCategory(category.LevelId, null);
        randomMode = false;
        Client.Instance.SetStatus(UserStatus.Playing);
        currentGame = data;
        Matchmaking.Instance.Lock();

        // With no previous opponent this is false, so a first match never counts as a rematch.
        isRematch = BettingManager.opponentData is { } previous && previous.id == data.opponentData.id;
        if (isRematch)
        {
            Betting.OnRematched();
            MatchmakingHandler?.OnRematchSucceeded();
        }

        BettingManager.opponentData = data.opponentData;
        MatchmakingHandler?.OnConnectionEstablished(data);
        DownloadOpponentPicture(data.opponentData);
    }

    /// <summary>
    /// A missing link and a failed download both end in a null picture, which replaces the one left
    /// from the previous opponent.
    /// </summary>
    private static void DownloadOpponentPicture(PlayerData opponent)
    {
        if ((opponent.isFacebook ? ShownSocialPicture(opponent) : Bots.PortraitOf(opponent)) is { } link)
            PicturesCache.GetPicture(
                link,
                picture => ShowOpponentPicture(picture.sprite),
                _ => ShowOpponentPicture(null)
            );
        else
            ShowOpponentPicture(null);
    }

    /// <summary>
    /// An avatar chosen in the game takes precedence over the social picture; without user data, or
    /// with NoAvatar, the link is used.
    /// </summary>
    private static string? ShownSocialPicture(PlayerData player) =>
        player.userData is { avatarId: not UserData.NoAvatar } ? null : player.pictureLink;

    private static void ShowOpponentPicture(Sprite? picture)
    {
        MatchmakingHandler?.SetOpponentAvatar(picture);
        Betting.opponentAvatar = picture;
    }

    private static void OnSettingsReceived(string id, string name, string settings)
    {
        // Settings from anyone but the present opponent are ignored.
        if (Betting.opponentData?.id == id)
            StoreOpponentSettings(settings);
    }

    private static void StoreOpponentSettings(string? settings)
    {
        opponentSettings = settings;
        BettingManager.opponentSettings = settings;
        MatchmakingHandler?.OnOpponentSettingsReceived(settings);
    }

    /// <summary>
    /// Chat carries the index of a configured message, not its text: key "3" with an empty category
    /// shows message 3. The exit key under the control category reports that the opponent left, and
    /// other combinations are dropped.
    /// </summary>
    private static void OnTextMessageReceived(string key, string category, string senderName, string senderId)
    {
        if (senderId != currentGame?.opponentId)
            return;
        if (category.Length == 0 && ORVEXUtil.ParseInteger(key) is { } index)
            MatchmakingHandler?.OnTextMessageReceived(Config.GetMessage(index));
        else if (category == ControlCategory && key == ExitGameKey)
            MatchmakingHandler?.OnOpponentLeave();
    }

    private static void OnImageMessageReceived(string key, string category, string senderName, string senderId)
    {
        if (senderId == currentGame?.opponentId && ORVEXUtil.ParseInteger(key) is { } imageId)
            MatchmakingHandler?.OnImageMessageReceived(imageId);
    }
}

/// <summary>The two kinds of quick message between opponents.</summary>
public enum DirectMessageType
{
    Text,
    /// <summary>
    /// Travels as an image message whose key the receiver parses as a number, so the id must be
    /// numeric.
    /// </summary>
    Emoticon,
}
