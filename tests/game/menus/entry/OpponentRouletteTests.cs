using ORVEX;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Entry;
using Quiverhall.Game.Progression;
using Quiverhall.Harness;
using UI.Menu;

namespace Quiverhall.Game.Tests.Entry;

/// <summary>The search window: how the roulette of faces lands on the opponent's face, and where Cancel sits.</summary>
public class OpponentRouletteTests : GameGallery
{
    public OpponentRouletteTests() => StartMenus(typeof(Keystane.Networking.CommunicationModule));

    [IsolatedFact]
    public void TheRouletteLandsBeforeTheTrainingMatchStartsAndLeavesOnlyTheFace()
    {
        var window = Show("UI/Menu/DrawingOpponentWindow").Require<DrawingOpponentWindow>();
        var roulette = window.drawingAnimation;
        window.Owner.SetActive(true);
        Run(0.2f);
        var face = roulette.faces[3];
        roulette.StartRoll();
        Run(0.5f);
        roulette.StopRoll(face, null);

        // The training bot's match is entered 1.5 s after its face is known. The window opened here alone has no arena
        // and no player: the search's own journey pictures it as the game shows it.
        Run(1.4f);
        Assert.Equal(AtlasImageScrollController.State.Stopped, roulette.CurrentState);
        Assert.Same(face, roulette.nextImage.Sprite);
        var (outgoing, landed) = (roulette.SlideOf(roulette.currentImage), roulette.SlideOf(roulette.nextImage));
        Assert.Equal(Vector2.Zero, landed.AnchoredPosition);
        var frame = (RectObject)outgoing.Parent!;
        float gone = MathF.Abs(outgoing.AnchoredPosition.Y);
        Assert.True(
            gone >= (frame.Size.Y + outgoing.Size.Y) / 2,
            $"The face slid out stops {gone} below, still inside the frame of {frame.Size.Y}."
        );
        // Each face rides on a round token, clipped as the frame is, so that two passing never meet in a seam.
        foreach (var picture in new[] { roulette.currentImage, roulette.nextImage })
            Assert.True(
                roulette.SlideOf(picture) != picture.Rect
                    && roulette.SlideOf(picture).Get<Mask>() is { CornerRadius: > 0 },
                "A face slides bare, its square corners and edge meeting the next face in a straight seam."
            );
    }

    [IsolatedFact]
    public void ABotMissingFromTheBotListNeverWearsTheFaceOfANewPlayer()
    {
        var window = Show("UI/Menu/DrawingOpponentWindow").Require<DrawingOpponentWindow>();
        window.Owner.SetActive(true);
        Run(0.2f);
        var avatars = Keystane.Core.Require<AvatarsController>();
        Assert.Equal(0, avatars.ChosenAvatarID);
        var newcomersFace = AvatarsController.GetAvatarSprite(0);
        Assert.NotNull(newcomersFace);
        MultiplayerState.avatarsForBots = [];
        for (int draw = 0; draw < 8; draw++)
        {
            var bot = new PlayerData("g_bot7", "Nobody Listed", 1, new UserData());
            BettingManager.opponentData = bot;
            window.OnConnectionEstablished(bot, 0, isBot: true);
            window.SetOpponentAvatar(null);
            Assert.NotNull(avatars.opponentAvatar);
            Assert.NotSame(newcomersFace, avatars.opponentAvatar);
        }
        // Once the opponent is found, the search no longer looks on over the faces.
        Assert.True(window.opponentFoundPanel.IsActiveInScene);
        Assert.False(window.magniferImage.IsActiveInScene, "The magnifier still goes round over the face found.");
    }

    [IsolatedFact]
    public void TheCancelButtonKeepsItsWidthAndLeavesTheFoundNoticeInView()
    {
        var window = Show("UI/Menu/DrawingOpponentWindow").Require<DrawingOpponentWindow>();
        window.Owner.SetActive(true);
        // The notice and the cancel button may stand together on the screen.
        window.opponentFoundPanel.SetActive(true);
        window.cancelButton.SetActive(true);
        Run(0.5f);
        var cancel = CanvasGeometry.ScreenArea((RectObject)window.cancelButton);
        var found = CanvasGeometry.ScreenArea((RectObject)window.opponentFoundPanel);
        var screen = CanvasGeometry.ScreenArea((RectObject)window.Owner);
        Assert.False(cancel.Overlaps(found), $"Cancel at {cancel} covers the notice at {found}.");
        Assert.True(cancel.Width < screen.Width / 2, $"Cancel at {cancel} spans the window at {screen}.");
    }
}
