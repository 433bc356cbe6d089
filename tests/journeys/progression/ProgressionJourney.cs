/*
 * Follows a chosen avatar from the profile window to a match played after a restart. In the first
 * run the picture's hint is looked for before and after the choice, the chosen id is read from
 * AvatarsController, and the achievements are opened from the menu. After the relaunch the same id
 * must come back, and its sprite becomes the reference for the faces drawn for bots and for both
 * sides of the match's scoreboard.
 */
using Keystane;
using Quiverhall.Game.Progression;
using Quiverhall.Journeys.App;
using UI.Menu;

namespace Quiverhall.Journeys.Tests;

public class ProgressionJourney : ReturningPlayer
{
    const string AvatarHint = "Tap your picture to choose another archer.";

    [IsolatedFact]
    public void The_chosen_avatar_shows_in_the_top_bar_and_survives_a_restart() =>
        LaunchAfterFirstLesson(() =>
        {
            WaitFor<MenuHud>();
            WaitUntilGone("playAsGuest");
            Run(3);
            Tap("playerAvatar");
            // The top bar opens the player's profile, whose picture leads to the choice.
            var profile = WaitFor<Quiverhall.Game.Leagues.PlayerProfileWindow>();
            Run(1);
            // The first time, a hint points at the picture.
            Assert.True(Sees(AvatarHint));
            Screenshot("profile-avatar-hint");
            Tap(Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(profile.selectAvatarButton.Rect).Center);
            WaitFor("Choose avatar");
            // Once the choice has faded in over the profile.
            Run(1);
            Screenshot("avatar-choice");
            Tap("avatar 7");
            WaitUntilGone("Choose avatar");
            Run(1);
            Assert.False(Sees(AvatarHint));
            Escape();
            RunUntil(() => !profile.IsVisible);
            Run(1);
            Screenshot("menu-with-avatar");
            // The profile is opened a second time because the check above saw only the window that
            // was still open, and a hint could return with a new opening.
            Tap("playerAvatar");
            WaitFor<Quiverhall.Game.Leagues.PlayerProfileWindow>();
            Run(1);
            Assert.False(Sees(AvatarHint));
            Escape();
            RunUntil(() => !profile.IsVisible);
            Assert.Equal(7, Core.Require<AvatarsController>().ChosenAvatarID);

            Tap("achievements");
            WaitFor("Achievements");
            Run(1);
            Screenshot("achievements-in-menu");
            Relaunch(() =>
            {
                WaitFor<MenuHud>();
                var avatars = Core.Require<AvatarsController>();
                Assert.Equal(7, avatars.ChosenAvatarID);
                // The checks below compare sprites by reference, so the scoreboard must show this
                // very object and the bots must be given another.
                var mine = avatars.GetChosenAvatarSprite();
                // However often a bot is dressed, it never takes the player's own face.
                var sex = AvatarsController.GetAllAvatars().Find(avatar => avatar.ID == 7)!.IsFemale
                    ? ORVEX.BotAvatar.Sex.Female
                    : ORVEX.BotAvatar.Sex.Male;
                // The sex is that of avatar 7 itself, so the draws are made where the player's
                // face could turn up. A single random draw could miss it by luck, hence 60 of
                // them.
                for (int draw = 0; draw < 60; draw++)
                    Assert.NotSame(mine, AvatarsController.GetRandomAvatarBySex(sex));

                Run(3);
                StartAMatchFromHome();
                WaitFor("Round 1");
                Run(1);
                RunUntil(TargetsHaveRisen, limit: 5);
                Screenshot("match-with-avatar");
                var board = Core.UI.GetWindow<Gameplay.UI.GameplayHudWindow>()!.CurrentScoreboard!;
                Assert.Same(mine, board.playerAvatar!.Sprite);
                Assert.NotSame(mine, board.opponentAvatar!.Sprite);
            });
        });
}
