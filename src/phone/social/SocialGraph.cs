namespace Quiverhall.Phone.Social;

/// <summary>The two things that the social network's graph knows: who the user is, and who else is on the server.</summary>
static class SocialGraph
{
    public static void Answer(string path, Action<SocialResult?> done)
    {
        var user = Account.Current;
        switch (path.Split('?')[0].Trim('/'))
        {
            case "me":
                var profile = new Dictionary<string, string>
                {
                    ["id"] = user.SocialId,
                    ["name"] = user.Name,
                    ["first_name"] = user.Name.Split(' ')[0],
                    ["last_name"] = user.Name.Split(' ')[1],
                };
                Replies.Later(() => done(new SocialResult(PlainJson.Write(profile))));
                break;
            case "me/friends":
                Join(reply => done(reply.Error is { } error ? SocialSdk.Failure(error) : new SocialResult(reply.Text)));
                break;
            default:
                Replies.Later(() => done(SocialSdk.Failure("Unknown path")));
                break;
        }
    }

    /// <summary>Makes the user known to the server, which answers with all its other users.</summary>
    static void Join(Action<HttpTransfer> done) =>
        Http.Post(
            Handset.Services + "/social/users",
            new HttpForm().Add("id", Account.Current.SocialId).Add("name", Account.Current.Name),
            done
        );
}
