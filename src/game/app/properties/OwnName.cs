using ORVEX;

namespace Quiverhall.Game.App;

/// <summary>
/// What the screens call the player: the archer's name as soon as one is known, which the matches use from the first
/// lesson on, and "you" only while there is none.
/// </summary>
public static class OwnName
{
    public static string? Known => PlayerProfile.myNickname is { Length: > 0 } name ? name : null;
}
