using Gameplay;
using Gameplay.UI;
using Keystane;
using Keystane.Audio;
using Keystane.Data;
using Keystane.Engine;
using Keystane.Localization;
using Keystane.UI;
using Quiverhall.Content;
using Quiverhall.Content.Match;
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Tutorial;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests.Match.Presentation;

/// <summary>The match's windows, registered by the UI service from a scene as the match scene carries them.</summary>
public abstract class MatchWindowsTest : ScreenTest
{
    // The cloud container keeps its data in preferences too, as no service runs behind it here.
    const string Overlay = """
        {"servicesFacade": {"remoteConfigHandlerTypeName": ""},
         "dataConfig": {"dataContainers": [{}, {"storingConfigHistory": [{"providerTypeName": "Keystane.Data.PreferencesDataProvider"}]}]}}
        """;

    /// <summary>
    /// The game's modules that the match's windows look up, which the game runs from its start: the result's player
    /// cards and rewards read the avatars, levels, trophies, chests and coins won, and the store holds the coins.
    /// </summary>
    static readonly Type[] GameModules =
    [
        typeof(Keystane.TestPlugins.TestPluginsService),
        typeof(SolvaryStore.StoreService),
        typeof(ServerDateTimeService),
        typeof(GameHost.GameHostClient),
        typeof(Modules.AppModule),
        typeof(Quiverhall.Game.Progression.LevelingController),
        typeof(Quiverhall.Game.Progression.AvatarsController),
        typeof(Chests.ChestsController),
        typeof(Keystane.Networking.CommunicationModule),
    ];

    /// <param name="alone">The windows come in a scene of their own; otherwise the test loads a scene that carries them.</param>
    /// <param name="modules">The game's modules that the windows under test ask for, which run in the game.</param>
    protected MatchWindowsTest(bool alone = true, params Type[] modules)
    {
        Core.Boot(
            new()
            {
                Services =
                [
                    .. new[]
                    {
                        typeof(EngineHostService),
                        typeof(DataService),
                        typeof(AudioService),
                        typeof(UIService),
                        typeof(LocaleService),
                    }
                        .Concat(GameModules)
                        .Union(modules),
                ],
                ConfigOverlays = [Overlay],
            }
        );
        RunUntil(() => Core.IsInitialized);
        if (!alone)
            return;
        var scene = Scenes.Create("MatchWindows");
        scene.Add(MatchWindows.Group());
        Core.UI.LookForNewWindows();
        // What the match scene holds and its set-up registers before the windows are driven: its container and bus,
        // both players and the camera rig, the lesson's progress, and a list of rounds that is empty until a test
        // puts its round in (Play).
        match = new MatchRig();
        new InitializeGameTutorialDataSystem().Initialize();
        match.Scene.Container.Register(Rounds);
        Run(0.1f);
    }

    /// <summary>The match around the windows; none where the test loads a scene that carries them.</summary>
    readonly MatchRig? match;

    protected GameModesList Rounds { get; } = new([]);

    /// <summary>Makes the round the match's current one, as the match's set-up does with its first.</summary>
    protected void Play(BaseGameMode round)
    {
        Rounds.GameModes.Add(round);
        Rounds.Current = round;
        round.FetchDependencies();
        match?.Player.Initialize();
        match?.Opponent.Initialize();
    }

    /// <summary>
    /// The meadow behind the match's windows as the archer sees it in a long-bow turn: the turn's target down the
    /// lane where the drop panel puts it, and the long bow held before the view, drawn over it as the match draws it.
    /// </summary>
    protected static Camera AtALongBowTurn()
    {
        Bundle.Open("""{ "name": "parts", "folder": "Bundles/parts" }""");
        Scenes.Load("Bundles/arena_meadow/Meadow");
        var view = LookFrom(new Vector3(0, 1.7f, 0), at: new Vector3(0, 1.4f, 40), fieldOfView: 40);
        view.LayerMask &= ~Layers.Mask(BowRigs.Layer);
        HudGallery.StandTheTarget();
        var overlay = SceneObject.Spawn("OverlayCamera", view.Owner);
        overlay.Add(BowRigs.OverlayCamera());
        var bow = BowRigs.Build("PlayerBow", 1, out var references, view);
        bow.SetParent(overlay, keepWorldPose: false);
        new Quiverhall.Game.Match.Bow.BowSpawner
        {
            bowReferences = references,
            selectedGameModes = new([]),
        }.InstantiateBow(
            [
                [],
                [
                    Loadouts.Part("HedgerowLongbow", "MainPart"),
                    Loadouts.Part("HedgerowArrows", "ArrowHead"),
                    Loadouts.Part("HedgerowQuiver", "Quiver"),
                ],
                [],
            ],
            1,
            false
        );
        return view;
    }

    protected static T Window<T>()
        where T : class, IWindow => Core.UI.RequireWindow<T>();

    /// <summary>The gear check after a round of each bow, with the player's parts and the rival's of both laid in it.</summary>
    protected CheckGearModal ShowTheGearCheck()
    {
        var gear = Window<CheckGearModal>();
        gear.SetRoundFlow(
            new GameEndResultArgs
            {
                playerScores = new() { ["compoundBow"] = 320, ["longBow"] = 18 },
                opponentScores = new() { ["compoundBow"] = 280, ["longBow"] = 24 },
            }
        );
        gear.Show();
        RunUntil(() => gear.IsVisible);
        gear.SetComponents(
            WindowsGallery.Parts("CompositeBow", 1),
            WindowsGallery.Parts("CompositeBow", 4),
            WindowsGallery.Parts("LongBow", 2),
            WindowsGallery.Parts("LongBow", 0)
        );
        Run(0.5f);
        return gear;
    }

    /// <summary>The winner's crown on a result screen on show, as a fault where something painted after it covers it.</summary>
    protected static IEnumerable<string> CrownsCovered() =>
        Core.UI.RequireWindow<Gameplay.UI.ResultModal>() is { IsVisible: true } result
            ? new[] { result.playerSummaryPanel, result.opponentSummaryPanel }
                .Where(card => card.crownTop.IsActiveInScene)
                .SelectMany(card => Proof.PicturesCovered(card.crownTop))
            : [];
}
