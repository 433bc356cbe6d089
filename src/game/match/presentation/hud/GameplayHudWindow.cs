using System.Globalization;
using Keystane;
using Keystane.Effects;
using Keystane.Networking;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Cameras;
using Quiverhall.Game.Match.Targets;
using Quiverhall.Game.Progression;

namespace Gameplay.UI;

/// <summary>
/// The match's heads-up window. It holds every in-match widget, which the match systems drive through its fields,
/// and applies a few rules itself: the scoreboard, the touch area by turn, emoticons, the connection-lost icon.
/// </summary>
// The match's windows, which its widgets and its other windows reach for: each one missing is logged once, as the match
// scene's windows register.
[RequiredWindows(
    typeof(BottomBar),
    typeof(EmotesHudWindow),
    typeof(TutorialHud),
    typeof(RoundSummaryModal),
    typeof(ResultModal),
    typeof(ResultMessageModal),
    typeof(CheckGearModal)
)]
public sealed class GameplayHudWindow : HudWindow
{
    public const string WindowKey = "GameplayHud";
    public const string EmoteMuteKey = "Game-EmoteMute";
    const float EmoticonInterval = 3f;

    // The banners of the help window, taken from the group's container when the window starts; each is none until then.
    public InfoBarPlayerTurnStartInfo? PlayerTurnStartInfo { get; set; }
    public InfoBarOpponentTurnStartInfo? OpponentTurnStartInfo { get; set; }
    public InfoBarOpponentDisconnectedInfo? OpponentDisconnectedInfo { get; set; }
    public InfoBarDisconnectedInfo? DisconnectedInfo { get; set; }
    public InfoBarTimeOutInfo? TimeOutInfo { get; set; }
    public InfoBarDrawInfo? DrawInfo { get; set; }
    public InfoBarWaitingForOpponent? WaitingForOpponentInfo { get; set; }

    public required SceneObject OpponentTurnIndicator;

    /// <summary>The throb of <see cref="OpponentTurnIndicator"/> as it comes up.</summary>
    public required Effect opponentTurnThrob;

    /// <summary>The scoreboards' parent, which the result screen lifts into its own window.</summary>
    public required SceneObject ScoreboardsNode;
    public required DisplayEmoticon playerEmoticon;
    public required DisplayEmoticon opponentEmoticon;
    public required ScoreboardStandard standardScoreboard;
    public required Scoreboard timeAttackScoreboard;
    public required GameInput Input;
    public required ScoreInfo playerScoreInfo;
    public required ScoreInfo opponentScoreInfo;
    public required Label playOffScoreLabel;
    public required RectObject inputTransform;
    public required Picture playOffScorePanel;
    public required Effect incorrectShotIndicator;

    /// <summary>The play-off panel's ground: 0 for the player, 1 for the opponent.</summary>
    public Sprite[] playOffScorePanelImages = [];
    public required GameScoreEffectPlayer gameScoreEffectPlayer;
    public required RivalTurnWarning RivalTurn;
    public required TouchHintInfo touchHint;
    public required ZoomInfo zoomInfo;
    public required WindInfo windInfo;
    public required GravityInfo gravityInfo;
    public required DamageInfo damageInfo;
    public required WatchOpponent watchOpponent;
    public required ShortBowTurnCounting shortBowTurnCounting;
    public required StaminaIndicator staminaIndicator;
    public required ScoreAnnouncer scoreAnnouncer;
    public required Picture noWifiImage;

    /// <summary>Where the tutorial puts its mask and parks the indicators it does not present.</summary>
    public required RectObject tutorialIntroductionMask;

    /// <summary>The touch area's upper anchor during the player's turn, which keeps the top of the screen for buttons.</summary>
    public Vector2 playerInputSize = new(1f, 0.6f);

    Sequence? blinkSequence;
    float lastSendEmoticon;
    bool infoBarsInitialized;

    /// <summary>The scoreboard that the match shows; none in practice and skill shot, and before the match chose one.</summary>
    public Scoreboard? CurrentScoreboard { get; set; }

    static SmartProperty<bool> EmoteMute =>
        Core.Data.GetProperty(EmoteMuteKey, false, Core.Data.DefaultLocalContainerKey);

    /// <summary>Chooses and prepares the scoreboard of the match: the standard one, or none in practice and skill shot.</summary>
    public void SetScoreBoard(GameType gameType, bool inTutorial)
    {
        standardScoreboard.Owner.SetActive(false);
        timeAttackScoreboard.Owner.SetActive(false);
        CurrentScoreboard = null;
        if (inTutorial)
        {
            CurrentScoreboard = standardScoreboard;
            standardScoreboard.DisableOpponent();
            standardScoreboard.DisablePlayer();
            standardScoreboard.DisableTimer();
        }
        else if (gameType == GameType.Standard)
            CurrentScoreboard = standardScoreboard;
        if (CurrentScoreboard is not { } scoreboard)
            return;
        scoreboard.Initialize();
        scoreboard.Owner.SetActive(true);
        scoreboard.SetTimerPosition(inTutorial);
        scoreboard.SetRoundLabel(1);
    }

    public void UpdateScoreboard(int score, int fullScore, bool forOpponent)
    {
        if (CurrentScoreboard is null)
            return;
        CurrentScoreboard.PutScore(score, forOpponent);
        CurrentScoreboard.UpdateScore(fullScore, forOpponent, false);
    }

    public void RefreshScoreboardMedalsAmount(int gameModesCount)
    {
        if (CurrentScoreboard is not { } scoreboard)
            return;
        // A board with fewer medal slots has none past its last.
        for (int i = 0; i < 3; i++)
        {
            scoreboard.MedalOf(false, i)?.Owner.SetActive(i < gameModesCount);
            scoreboard.MedalOf(true, i)?.Owner.SetActive(i < gameModesCount);
        }
    }

    public void HideTimer() => CurrentScoreboard?.HideTimer();

    public void SetOpponentTurnIndicator(bool enabled)
    {
        SetInputSize(!enabled);
        OpponentTurnIndicator.SetActive(enabled);
        if (enabled)
            opponentTurnThrob.Play();
    }

    /// <summary>During the player's turn touches high on the screen, where the scoreboard and buttons sit, miss the bow.</summary>
    public void SetInputSize(bool playerTurn) => inputTransform.AnchorMax = playerTurn ? playerInputSize : Vector2.One;

    public void SendEmoticon(int id)
    {
        if (Clock.RealTime - lastSendEmoticon < EmoticonInterval)
            return;
        if (EmoteMute.Value)
            return;
        lastSendEmoticon = Clock.RealTime;
        Core.Require<AchievementsController>().NotifyUsedEmoticon();
        if (!GameStateData.IsVsAi)
            Networking.SendMessage(NetworkTargets.Others, (int)MessageType.Emoticon, id, null, null);
        playerEmoticon.Show(id);
    }

    public void InstanceOnEmoticonRecived(int id, bool forOpponent) =>
        (forOpponent ? opponentEmoticon : playerEmoticon).Show(id);

    public void DisplaySideScoreInfo(string scoreText, bool isLocalPlayer)
    {
        var note = isLocalPlayer ? playerScoreInfo : opponentScoreInfo;
        if (!isLocalPlayer)
            Core.Audio.PlayOnce("opponent_score");
        note.DisplayScoreInfo(scoreText);
    }

    public void PlayIncorrectShotEffect(bool isTurnbased, bool isLocalPlayer)
    {
        if (!isTurnbased && !isLocalPlayer)
        {
            DisplaySideScoreInfo(Core.Locale.GetString("tooEarly"), false);
            return;
        }
        if (incorrectShotIndicator.IsPlaying)
        {
            incorrectShotIndicator.Stop();
            incorrectShotIndicator.ResetEffect();
        }
        incorrectShotIndicator.Play();
    }

    public void PlayNoWifi()
    {
        if (blinkSequence is not null)
            return;
        noWifiImage.Owner.SetActive(true);
        noWifiImage.Color = Color.White.WithAlpha(0f);
        blinkSequence = Tween
            .Sequence()
            .Append(noWifiImage.TweenAlpha(1f, 0.5f).Eased(Ease.InOutCubic))
            .Looped(Tween.Forever, LoopMode.Yoyo)
            .For(this);
    }

    public void ResetNoWifi()
    {
        if (blinkSequence is null)
            return;
        blinkSequence.Kill();
        blinkSequence = null;
        noWifiImage.Owner.SetActive(false);
    }

    public void SetPlayOffScorePanelPosition(CameraController cameraController, Vector3 position)
    {
        var viewport = cameraController.MainCamera.WorldToViewport(position + new Vector3(0, 0.5f, 0));
        var world = Core.UI.Camera.ViewportToWorld(viewport);
        playOffScorePanel.Owner.Position = world with { Z = 0 };
    }

    public void ShowPlayOffScorePanel(int score, bool forOpponent)
    {
        playOffScorePanel.Owner.SetActive(true);
        playOffScoreLabel.SetTextDirectly(ScoreTexts.MillimetresOnPanel(score.ToString("N0", Device.Culture)));
        int image = forOpponent ? 1 : 0;
        if (image < playOffScorePanelImages.Length)
            playOffScorePanel.Sprite = playOffScorePanelImages[image];
    }

    /// <summary>The faces of the ring targets in the main view, which the player watches while the rival shoots.</summary>
    static IEnumerable<Area> TargetFaces()
    {
        if (MatchShared.Get<CameraController>() is not { MainCamera: var view })
            yield break;
        foreach (var target in TargetsManager.Required.GetTargetsProvider().Targets)
        {
            if (!target.Owner.IsActiveInScene || target is not RadiusTargetController { targetCollider: { } face })
                continue;
            Vector3 middle = target.TargetCenter.Position;
            Vector3 centre = view.WorldToScreen(middle);
            if (centre.Z <= 0)
                continue;
            Vector3 rim = view.WorldToScreen(middle + view.Owner.Right * face.FaceRadius);
            float radius = Vector2.Distance(new Vector2(centre.X, centre.Y), new Vector2(rim.X, rim.Y));
            yield return new Area(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius);
        }
    }

    public void HidePlayOffScorePanel() => playOffScorePanel.Owner.SetActive(false);

    protected override void Initialize()
    {
        UiDIContainer.Required.Register(this, null, typeof(GameplayHudWindow));
        base.Initialize();
        playerEmoticon.Initialize();
        opponentEmoticon.Initialize();
        RivalTurn.keepClearOf = [OpponentTurnIndicator, watchOpponent.Owner];
        RivalTurn.alsoKeepClearOf = TargetFaces;
        RivalTurn.Initialize();
        playerScoreInfo.Initialize();
        opponentScoreInfo.Initialize();
        noWifiImage.Owner.SetActive(false);
        touchHint.SetTips(false, true);
        windInfo.HideWindInfo();
    }

    protected override void Deinitialize()
    {
        base.Deinitialize();
        PlayerTurnStartInfo?.KillSequence();
        OpponentTurnStartInfo?.KillSequence();
        OpponentDisconnectedInfo?.KillSequence();
        DisconnectedInfo?.KillSequence();
        TimeOutInfo?.KillSequence();
        ResetNoWifi();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        ResetNoWifi();
        staminaIndicator.SetActive(false, true);
        damageInfo.SetActive(false);
    }

    protected override void OnStart() => InitializeInfoBars();

    protected override void OnUpdate()
    {
        if (!IsVisible || GameStateData.IsVsAi || GameStateData.CurrentGameType == GameType.Practice)
            return;
        if (Networking.connection is not { IsLinked: true } connection)
            return;
        if (connection.MillisecondsSinceAcknowledged < 1000)
            ResetNoWifi();
        else
            PlayNoWifi();
    }

    /// <summary>Takes the bars that the help window registered, unless the scene set them, and readies each.</summary>
    void InitializeInfoBars()
    {
        if (infoBarsInitialized)
            return;
        infoBarsInitialized = true;
        PlayerTurnStartInfo = Bar(PlayerTurnStartInfo);
        OpponentTurnStartInfo = Bar(OpponentTurnStartInfo);
        OpponentDisconnectedInfo = Bar(OpponentDisconnectedInfo);
        DisconnectedInfo = Bar(DisconnectedInfo);
        TimeOutInfo = Bar(TimeOutInfo);
        DrawInfo = Bar(DrawInfo);
        WaitingForOpponentInfo = Bar(WaitingForOpponentInfo);
    }

    static T? Bar<T>(T? bar)
        where T : InfoBar
    {
        // Bars that the scene did not set come from the group's container, where the help window registered them.
        bar ??= UiDIContainer.Required.GetReference<T>();
        if (bar is null)
            EngineLog.Error($"[hud] missing info bar, the match's windows have no {typeof(T).Name}");
        bar?.Initialize();
        return bar;
    }
}
