using Gameplay.UI;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>The match's heads-up window: the scoreboard, the indicators of wind, drop and damage, and the shot feedback.</summary>
static class GameplayHudContent
{
    [Resource("UI/Match/GameplayHud")]
    static RectObject Window() =>
        Kit.Window<GameplayHudWindow>(
            GameplayHudWindow.WindowKey,
            hud => Kit.Box(
                TouchArea(hud),
                Kit.Box().Fill().Untouchable().Into(out hud.tutorialIntroductionMask).Named("TutorialMask"),
                Kit.Box(
                        ScoreboardContent.Standard().At(Alignment.Top).Into(out hud.standardScoreboard),
                        ScoreboardContent.TimeAttack().At(Alignment.Top).Into(out hud.timeAttackScoreboard)
                    )
                    .High(ScoreboardContent.Height)
                    .Dock(Alignment.Top, -24)
                    .Into(out hud.ScoreboardsNode)
                    .Named("Scoreboards"),
                HudWidgets.SideNote().At(Alignment.TopLeft, 120, -ScoreboardContent.Height - 70).Into(out hud.playerScoreInfo),
                HudWidgets.SideNote().At(Alignment.TopRight, -120, -ScoreboardContent.Height - 70).Into(out hud.opponentScoreInfo),
                HudWidgets.Emoticon().At(Alignment.TopLeft, 150, -ScoreboardContent.Height - 150).Into(out hud.playerEmoticon),
                HudWidgets.Emoticon().At(Alignment.TopRight, -150, -ScoreboardContent.Height - 150).Into(out hud.opponentEmoticon),
                IndicatorsContent.Wind().At(Alignment.TopLeft, 170, -ScoreboardContent.Height - 110).Into(out hud.windInfo),
                IndicatorsContent.Gravity().At(Alignment.TopRight, -170, -ScoreboardContent.Height - 110).Into(out hud.gravityInfo),
                IndicatorsContent.Damage().At(Alignment.TopLeft, 170, -ScoreboardContent.Height - 260).Into(out hud.damageInfo),
                HudWidgets.NoWifi().At(Alignment.TopRight, -56, -ScoreboardContent.Height - 40).Into(out hud.noWifiImage),
                AnnouncerContent.Announcer().At(Alignment.Center, 0, 260).Into(out hud.scoreAnnouncer),
                HudWidgets.IncorrectShot().At(Alignment.Center, 0, 80).Into(out hud.incorrectShotIndicator),
                HudWidgets.PlayOffPanel(hud).At(Alignment.Center, 0, 420),
                HudWidgets.OpponentTurn().At(Alignment.Bottom, 0, 250).Into(out hud.OpponentTurnIndicator),
                AimingContent.Stamina().At(Alignment.Bottom, 0, 180).Into(out hud.staminaIndicator),
                AimingContent.Zoom().At(Alignment.BottomLeft, 190, 300).Into(out hud.zoomInfo),
                AimingContent.WatchOpponent().At(Alignment.BottomRight, -190, 180).Into(out hud.watchOpponent),
                TutorialHudContent.TouchHint().At(Alignment.Center, 0, -360).Into(out hud.touchHint),
                HudWidgets.RivalTurn().Fill().Into(out hud.RivalTurn),
                ScoreboardContent.ShortBowCountdown().Fill().Into(out hud.shortBowTurnCounting),
                HudWidgets.Confetti().At(Alignment.Top, 0, -ScoreboardContent.Height).Into(out hud.gameScoreEffectPlayer)
            )
        );

    /// <summary>The whole screen, behind everything, takes the bow's touches.</summary>
    static RectObject TouchArea(GameplayHudWindow hud) =>
        Kit.Widget<GameInput>(input => Kit.Box().Having<Picture>(picture => picture.Color = Color.Clear))
            .Fill()
            .Into(out hud.Input)
            .Into(out hud.inputTransform);
}
