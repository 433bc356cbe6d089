/*
 * Feeds category strings to the invitation's parser, where null means declined. The parts are
 * split by a double underscore, and all three must be there. For this mode stakes 0 and 5 pass,
 * while -1, 6, a word and a number after a space do not.
 */
using Quiverhall.Game.Leagues;
using Quiverhall.Game.Tests.App;

namespace Quiverhall.Game.Tests.Leagues;

/// <summary>An invitation's category names a stake of a mode; anything else is declined without a word.</summary>
public class InvitationTests : EconomyTest
{
    [IsolatedTheory]
    [InlineData("FriendlyBattle__0__1.0", true)]
    [InlineData("FriendlyBattle__5__1.0", true)]
    [InlineData("FriendlyBattle__6__1.0", false)]
    [InlineData("FriendlyBattle__-1__1.0", false)]
    [InlineData("FriendlyBattle__one__1.0", false)]
    [InlineData("FriendlyBattle__ 1__1.0", false)]
    [InlineData("FriendlyBattle_0_1.0", false)]
    [InlineData("FriendlyBattle__0", false)]
    [InlineData("NoSuchMode__0__1.0", false)]
    public void Only_a_known_mode_with_a_stake_in_range_is_offered(string category, bool offered)
    {
        Launch();
        Assert.Equal(offered, AcceptInvitationHud.Parse(category) is not null);
    }
}
