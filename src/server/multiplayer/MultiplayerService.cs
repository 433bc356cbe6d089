/*
 * Wires up the multiplayer parts and routes every operation posted under "/cloud" to one of them.
 * Each request runs in one database transaction, which first books overdue forfeits and then
 * enters Perform. There the checks go from application to session to player, and an operation
 * leaves the chain as soon as it has what it needs: StartSession needs no session, and
 * GetApplicationInfo and GetGuestId need no player. The rest are looked up in a table and receive
 * a Call.
 */
using Quiverhall.Server.Api;
using Quiverhall.Server.Messaging;
using Quiverhall.Server.Storage;

namespace Quiverhall.Server.Multiplayer;

/// <summary>The multiplayer web service: checks who is asking and hands each operation to the part that owns it.</summary>
sealed class MultiplayerService
{
    const int MaxBodyBytes = 256 << 10;

    readonly Database database;
    readonly Sessions sessions;
    readonly ServiceKeys keys;
    readonly ReplyLog replies;
    readonly Players players;
    readonly ApplicationInfo applicationInfo;
    readonly Accounts accounts;
    readonly Battles battles;
    readonly Dictionary<string, Func<Call, JsonObject>> operations;

    public MultiplayerService(Database database, Sessions sessions, Inboxes inboxes, ServerOptions options)
    {
        this.database = database;
        this.sessions = sessions;
        keys = options.Keys;
        replies = new ReplyLog(database);
        players = new Players(database);

        Tuning tuning = Tuning.Shipped;
        var calendar = new Calendar(options.Time);
        var rivals = new Rivals(tuning);
        var rows = new RankingRows(tuning, inboxes);
        var groups = new LeagueGroups(database, calendar, rivals, tuning);
        var leagues = new Leagues(groups, rows, calendar, tuning);
        var prizes = new LeaguePrizes(database, groups, calendar, keys);
        var trophies = new Trophies(database, tuning);
        var highscores = new Highscores(players, rivals, rows, trophies);
        battles = new Battles(database, trophies, groups, tuning, options.Time);
        var invitations = new Invitations(database, players, inboxes, tuning);
        var matchmaker = new Matchmaker(database, battles, invitations, replies, options.Time);
        applicationInfo = new ApplicationInfo(calendar, tuning);
        accounts = new Accounts(players, sessions, groups);

        // Entries wrapped in Once go through the reply log, so that a request sent again is not
        // applied again; the bare ones run each time. A new operation that changes something by an
        // amount, as AddLeaguePoints does, belongs among the wrapped.
        operations = new()
        {
            ["SetPlayerData"] = Once(accounts.Update),
            ["SetStatus"] = Once(accounts.SetStatus),
            ["RegisterDevice"] = Accounts.IgnoreDevice,
            ["UnregisterDevice"] = Accounts.IgnoreDevice,
            ["GetArenasTrophies"] = trophies.Describe,
            [Matchmaker.SlotOperation] = Once(matchmaker.Search),
            [Matchmaker.ForceOperation] = Once(matchmaker.Search),
            ["CancelRandomSlot"] = matchmaker.Cancel,
            ["NotifyFriend"] = Once(invitations.InviteFriend),
            ["ReportArcheryBattleResult"] = Once(battles.Report),
            ["ReportHighscore"] = Once(highscores.Overwrite),
            ["GetHighscores"] = highscores.List,
            ["GetFriendsHighscores"] = highscores.ListFriends,
            ["ManageLeagueLevel"] = Once(leagues.Manage),
            ["AddLeaguePoints"] = Once(leagues.AddPoints),
            ["GetLeagueList"] = leagues.List,
            ["CheckReward"] = Once(prizes.Announce),
            ["AuthReward"] = Once(prizes.Confirm),
        };
    }

    public void Map(IEndpointRouteBuilder routes) =>
        routes.MapOperations(
            "/cloud",
            MaxBodyBytes,
            (operation, form) =>
                database.Transact(() =>
                {
                    // Must come before Perform, which loads the player: a loss booked later would
                    // be missing from the trophies that Call.Player carries.
                    battles.BookForfeits();
                    return Perform(operation, form);
                })
        );

    JsonObject Perform(string operation, Form form)
    {
        string stamp = form.Required("r");
        // Handled first because the caller has no session yet; its digest therefore rests on the
        // session secret and the stamp alone.
        if (operation == "StartSession")
        {
            form.RequireDigest($"a:{keys.SessionSecret}:{stamp}");
            return new JsonObject { ["sessid"] = sessions.Start() };
        }

        if (form.Required("Ap") != keys.ApplicationId)
            throw new Refusal(ErrorCode.NotServiced);
        form.RequireDigest($"a:{keys.ApplicationId}:{stamp}:{keys.ApplicationCode}");
        string session = sessions.Require(form);

        // These two stand before the player lookup because a client may have no account yet, and
        // GetGuestId is what registers one.
        if (operation == "GetApplicationInfo")
            return applicationInfo.Describe();
        if (operation == "GetGuestId")
            return replies.Once(session, operation, stamp, () => accounts.Register(session, form));

        var perform = operations.GetValueOrDefault(operation) ?? throw new Refusal(ErrorCode.NotServiced);
        Player player = players.Find(form.Required("P")) ?? throw new Refusal(ErrorCode.PlayerNotFound);
        // Stands before the operation because Battles and Invitations, for example, take
        // call.Player as given and do not compare it with the session.
        sessions.ActFor(session, player.Id);
        return perform(new Call(operation, form, stamp, session, player));
    }

    /// <summary>
    /// The work is passed on as a function, so the log can decide whether to run it. Session,
    /// operation and stamp together identify a request, so the same stamp under another operation
    /// is a different one.
    /// </summary>
    Func<Call, JsonObject> Once(Func<Call, JsonObject> apply) =>
        call => replies.Once(call.Session, call.Operation, call.Stamp, () => apply(call));
}

/// <summary>A well-signed request of a known player. Its stamp stays the same however often it is sent.</summary>
sealed record Call(string Operation, Form Form, string Stamp, string Session, Player Player);
