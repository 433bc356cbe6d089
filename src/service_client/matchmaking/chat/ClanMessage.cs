/*
 * Turns the JSON map of a chat entry into a typed message. CreateFromJSON chooses the reader by
 * the "type" field: a membership request has its own keys, and anything else is read by the keys
 * that ChatManager sends, with the number in "m_type" deciding what it announces. Fields that an
 * entry lacks keep a default, so readers must allow for null names and ids.
 */
using System.Globalization;

namespace ORVEX;

/// <summary>One entry of a clan's chat.</summary>
public sealed class ClanMessage
{
    public Type MessageType;
    public ClanMember.Role CreatorRole;
    public string? CreatorName;
    public string? CreatorID;
    public int CreatorLvl;
    public string? MessageID;
    public string Text = "";

    /// <summary>The match room that a battle entry offers.</summary>
    public string? RoomID;
    public string? WinnerName;
    public string? LoserName;
    public DateTime Date;
    /// <summary>
    /// True only for a Normal entry with a readable date; otherwise Date holds its default value.
    /// </summary>
    public bool IsDateSet;

    /// <summary>What an entry announces.</summary>
    public enum Type
    {
        /// <summary>
        /// The numbers are sent between players, so reordering the members would change what
        /// entries mean. An entry without "m_type" reads as 0, which is Normal.
        /// </summary>
        Normal,
        Battle,
        JoinRequest,
        FightResult,
        MemberJoined,
        MemberLeft,
        MemberKicked,
        MemberPromoted,
        MemberDemoted,
        MemberDonated,
        Emote,
    }

    public static ClanMessage? CreateFromJSON(string? jsonString, string messageID, bool isAdding) =>
        CreateFromJSON(PlainJson.ParseMap(jsonString), messageID, isAdding);

    /// <summary>Reads an entry, alike whether it is being added or removed; null for an empty one.</summary>
    public static ClanMessage? CreateFromJSON(JsonMap? json, string messageID, bool isAdding)
    {
        if (json is not { Count: > 0 })
            return null;
        ClanMessage entry = json.Text("type") == "MembershipRequest" ? ReadJoinRequest(json) : ReadChatEntry(json);
        entry.MessageID = messageID;
        return entry;
    }

    public static DateTime GetDateTime(long timeStamp) => DateTime.UnixEpoch.AddSeconds(timeStamp).ToLocalTime();

    private static ClanMessage ReadJoinRequest(JsonMap json) =>
        new()
        {
            MessageType = Type.JoinRequest,
            CreatorID = json.Text("CMB"),
            CreatorName = json.Text("CMN"),
            CreatorLvl = json.Integer("CML") ?? 0,
        };

    private static ClanMessage ReadChatEntry(JsonMap json)
    {
        var entry = new ClanMessage
        {
            CreatorRole = (ClanMember.Role)(json.Integer("role") ?? 0),
            CreatorName = json.Text("name"),
            CreatorID = json.Text("id"),
            WinnerName = json.Text("winner"),
            LoserName = json.Text("loser"),
            MessageType = (Type)(json.Integer("m_type") ?? 0),
        };
        // The same key holds the match room in a battle entry and the text in the others.
        if (entry.MessageType == Type.Battle)
            entry.RoomID = json.Text("msg");
        else
            entry.Text = json.Text("msg") ?? "";

        // The date arrives as text. Parsing it as uint turns down negative numbers and anything
        // above 4294967295, which keeps AddSeconds well within the range of DateTime.
        if (
            entry.MessageType == Type.Normal
            && uint.TryParse(json.Text("date"), CultureInfo.InvariantCulture, out uint seconds)
        )
            (entry.Date, entry.IsDateSet) = (GetDateTime(seconds), true);
        return entry;
    }
}
