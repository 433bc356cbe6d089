namespace ORVEX;

/// <summary>Asks the social network for the player's name and friends.</summary>
public sealed class FacebookClient : Behaviour
{
    private Dictionary<string, string> friendNames = [];

    /// <summary>The player's full name.</summary>
    public string name { get; private set; } = "";

    /// <summary>The first name with the initial of the last, for use as a nickname.</summary>
    public string shortName =>
        name.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var first, .., var last]
            ? $"{first} {last.EnumerateRunes().First()}"
            : name;

    /// <summary>The friends' social ids: null until they are known, and empty after a logout.</summary>
    public string[]? friendsArray { get; private set; }

    /// <summary>The names, by id, of the friends who are not to be offered for a new battle.</summary>
    public IReadOnlyDictionary<string, string> excludedFriends { get; private set; } = new Dictionary<string, string>();

    public Request GetMyNameRequest() =>
        new GraphRequest(
            "me?fields=name",
            me =>
            {
                if (me.Text("name") is not { Length: > 0 } fullName)
                    return false;
                name = fullName;
                return true;
            }
        );

    public Request GetFriends() =>
        new GraphRequest(
            "me/friends",
            page =>
            {
                if (page.GetValueOrDefault("data") is not IEnumerable<object?> friends)
                    return false;
                friendNames = [];
                foreach (JsonMap friend in friends.OfType<JsonMap>())
                {
                    if (friend.Text("id") is { } id)
                        friendNames[id] = friend.Text("name") ?? "";
                }

                friendsArray = [.. friendNames.Keys];
                return true;
            }
        );

    public void SetExcludedFriends(IEnumerable<string> ids) =>
        excludedFriends = ids.Intersect(friendNames.Keys).ToDictionary(id => id, id => friendNames[id]);

    internal void ForgetFriends()
    {
        friendNames = [];
        friendsArray = [];
        SetExcludedFriends([]);
    }
}
