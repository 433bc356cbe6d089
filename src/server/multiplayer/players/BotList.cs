using Quiverhall.Server.Web;

namespace Quiverhall.Server.Multiplayer;

/// <summary>The names and portraits that clients give their bots.</summary>
sealed class BotList(StaticFileService files, RivalTuning tuning)
{
    const string Folder = "/static/multibotsnicks/";
    const int NamesPerPortrait = 6;

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapMethods(Folder + "nicks.txt", ["GET", "POST"], context => context.ReplyText(Text()));
        routes.MapGet(
            Folder + "{portrait}",
            context => files.Serve(context, "avatars/" + context.RouteText("portrait"))
        );
    }

    string Text() => string.Concat(Enumerable.Range(0, NamesPerPortrait * tuning.Portraits).Select(Line));

    // The names go on where the rivals' end, so that no bot passes for somebody in a ranking. The first portrait is
    // every new player's own until they choose another, so no bot wears it: a newcomer never duels their own face.
    string Line(int index) =>
        $"{Rivals.Name(tuning.Count + index, tuning)};;;;{(index % 2 == 0 ? 'M' : 'F')};;;;avatar_{1 + index % (tuning.Portraits - 1)}.png\n";
}
