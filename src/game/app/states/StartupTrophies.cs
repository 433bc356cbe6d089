using ORVEX;

namespace GameStates;

/// <summary>The player's arena trophies that start-up waits for.</summary>
static class StartupTrophies
{
    static GetArenasTrophiesArgs? reply;

    public static bool HasReply => reply is not null;

    public static void Request() => ORVEXRequests.GetArenasTrophies(received => reply = received);
}
