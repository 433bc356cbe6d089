/*
 * Builds the match's heads-up window as one tree of boxes and fills the fields of
 * GameplayHudWindow on the way. A widget factory returns a node, At, Fill or Dock places it, and
 * Into stores it in the window, so a piece is later reached through its field. Places near the top
 * are counted from the scoreboard through Below, which IndicatorsContent also uses for its resting
 * places, so a change of the scoreboard's height or margin moves them together.
 */
using Gameplay.UI;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>The match's heads-up window: the scoreboard, the indicators of wind, drop and damage, and the shot feedback.</summary>
static class GameplayHudContent
{
    /// <summary>
    /// The children's order is their depth: the touch area comes first so that it lies behind the
    /// rest, with the tutorial's mask straight after it. PlayOffPanel gets the whole window because
    /// it fills several fields itself, so it needs no Into here. The wind, drop and damage panels
    /// stand at the same constants that IndicatorsContent hands their widgets as resting positions;
    /// change the constant and not the call here, or the two places would differ.
    /// </summary>
    [Resource("UI/Match/GameplayHud")]
    static RectObject Window() =>
        Kit.Window<GameplayHudWindow>(
            GameplayHudWindow.WindowKey,
            hud =>
                Kit.Box(
                    TouchArea(hud),
                    Kit.Box().Fill().Untouchable().Into(out hud.tutorialIntroductionMask).Named("TutorialMask"),
                    Kit.Box(
                            ScoreboardContent.Standard().At(Alignment.Top).Into(out hud.standardScoreboard),
                            ScoreboardContent.TimeAttack().At(Alignment.Top).Into(out hud.timeAttackScoreboard)
                        )
                        .High(ScoreboardContent.Height)
                        .Dock(Alignment.Top, -BoardMargin)
                        .Into(out hud.ScoreboardsNode)
                        .Named("Scoreboards"),
                    HudWidgets.SideNote().At(Alignment.TopLeft, 230, Below(30)).Into(out hud.playerScoreInfo),
                    HudWidgets.SideNote().At(Alignment.TopRight, -230, Below(30)).Into(out hud.opponentScoreInfo),
                    HudWidgets.Emoticon().At(Alignment.TopLeft, 30, Below(20)).Into(out hud.playerEmoticon),
                    HudWidgets.Emoticon().At(Alignment.TopRight, -30, Below(20)).Into(out hud.opponentEmoticon),
                    IndicatorsContent
                        .Wind()
                        .At(Alignment.TopLeft, IndicatorsContent.Resting.X, IndicatorsContent.Resting.Y)
                        .Into(out hud.windInfo),
                    IndicatorsContent
                        .Gravity()
                        .At(Alignment.TopRight, IndicatorsContent.GravityResting.X, IndicatorsContent.GravityResting.Y)
                        .Into(out hud.gravityInfo),
                    IndicatorsContent
                        .Damage()
                        .At(Alignment.TopLeft, IndicatorsContent.DamageResting.X, IndicatorsContent.DamageResting.Y)
                        .Into(out hud.damageInfo),
                    HudWidgets.NoWifi().At(Alignment.TopRight, -50, Below(120)).Into(out hud.noWifiImage),
                    AnnouncerContent.Announcer().At(Alignment.Center, 0, 260).Into(out hud.scoreAnnouncer),
                    HudWidgets.IncorrectShot().At(Alignment.Center, 0, 80).Into(out hud.incorrectShotIndicator),
                    HudWidgets.PlayOffPanel(hud).At(Alignment.Center, 0, 420),
                    HudWidgets
                        .OpponentTurn(out hud.opponentTurnThrob)
                        .At(Alignment.Bottom, 0, 330)
                        .Into(out hud.OpponentTurnIndicator),
                    AimingContent.Stamina().At(Alignment.Bottom, 0, 200).Into(out hud.staminaIndicator),
                    AimingContent.Zoom().At(Alignment.BottomLeft, 40, 330).Into(out hud.zoomInfo),
                    AimingContent.WatchOpponent().At(Alignment.BottomRight, -40, 480).Into(out hud.watchOpponent),
                    TutorialHudContent.TouchHint().At(Alignment.Center, 0, -280).Into(out hud.touchHint),
                    HudWidgets.RivalTurn().Fill().Into(out hud.RivalTurn),
                    ScoreboardContent.ShortBowCountdown().Fill().Into(out hud.shortBowTurnCounting),
                    HudWidgets
                        .Confetti()
                        .At(Alignment.Top, 0, -ScoreboardContent.Height)
                        .Into(out hud.gameScoreEffectPlayer)
                )
        );

    /// <summary>Units from the top of the screen to a place below the scoreboard.</summary>
    /// <summary>The room above the scoreboard, at the top of the screen.</summary>
    public const float BoardMargin = 24;

    /// <summary>
    /// The result is negative because a place's y grows upwards, so an offset from the top edge
    /// must go down. A gap of 0 is the scoreboard's lower edge, and a gap of 30 gives -(Height + 24
    /// + 30), which is 54 units further down than the height alone. Use it with the top alignments
    /// only, since it counts from the top.
    /// </summary>
    public static float Below(float gap) => -ScoreboardContent.Height - BoardMargin - gap;

    /// <summary>The whole screen, behind everything, takes the bow's touches.</summary>
    static RectObject TouchArea(GameplayHudWindow hud) =>
        Kit.Widget<GameInput>(input => Kit.Box().Having<Picture>(picture => picture.Color = Color.Clear))
            .Fill()
            .Into(out hud.Input)
            .Into(out hud.inputTransform);
}
