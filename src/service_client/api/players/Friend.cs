/*
 * Describes the friends reply: GetFriendsArgs holds the Friend entries, and GetPlayerData turns
 * one entry into the PlayerData that screens use.
 */
namespace ORVEX;

/// <summary>A player who is the local player's friend on the social network.</summary>
public sealed class Friend
{
    [JsonSerializable("Id")]
    public string? id;

    [JsonSerializable("FId")]
    public string? facebookId;

    [JsonSerializable("Nnam")]
    public string? name;

    [JsonSerializable("Co")]
    public string? country;

    [JsonSerializable("USt")]
    public UserStatus status;

    [JsonSerializable("UD")]
    public UserData? userData;

    [JsonSerializable("CL")]
    public int league;

    [JsonSerializable("Lvl")]
    public int level;

    [JsonSerializable("grim_level")]
    public int grimLevel;

    [JsonSerializable("Pm")]
    public string? platform;

    /// <summary>
    /// Leaves out status, platform and grimLevel. The level passes as stored, so 4 shows as
    /// visibleLevel 5, and a null userData replaces PlayerData's default.
    /// </summary>
    public PlayerData GetPlayerData() =>
        new(id, name, level, userData, facebookId) { country = country, league = league };
}

/// <summary>The local player's friends.</summary>
public sealed class GetFriendsArgs
{
    [JsonSerializable("Fs")]
    public Friend[]? friends;
}
