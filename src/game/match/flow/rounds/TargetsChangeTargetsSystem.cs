/*
 * Handles a target change in two steps, each with its own flag on the request: replacing the
 * target set, then seeding the target manager for the current round. The old set is removed in
 * either case, so a request without LoadTargets just clears it. A new set is found by the arena's
 * name, then by the round's bow, then by a draw from the match seed, and is placed under the
 * manager's holder.
 */
using Quiverhall.Engine;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Targets;

namespace Gameplay.Systems;

/// <summary>
/// Replaces the round's targets with a set drawn for the arena and the bow from the match seed, so that both devices
/// build the same one, and re-seeds the target manager.
/// </summary>
public class TargetsChangeTargetsSystem(IEventBus eventBus) : MatchReactiveSystem<ChangeTargetsRequestEvent>(eventBus)
{
    [DIInject]
    public GameModesList selectedGameModes = null!;

    protected override void Execute(List<ChangeTargetsRequestEvent> entities) =>
        HandleEach(
            entities,
            request =>
            {
                ReloadTargets(request.LoadTargets);
                if (request.InitializeManager && selectedGameModes.Current is { } round)
                    TargetsManager.Required.InitWithSeed(GameStateData.RandomSeed, round);
            }
        );

    public void ReloadTargets(bool loadTargets)
    {
        TargetsManager manager = TargetsManager.Required;
        if (manager.targetsHolder.Children.Count > 0)
        {
            SceneObject previous = manager.targetsHolder.Children[0];
            // Detaching comes first so that the holder stops listing the old set at once, whenever
            // the destruction itself takes effect.
            previous.SetParent(null);
            previous.SetActive(false);
            previous.Destroy();
        }
        if (loadTargets)
            LoadTarget();
    }

    public void LoadTarget()
    {
        string arena =
            GameStateData.IsWhileTutorial ? "Tutorial"
            : GameStateData.CurrentGameType == GameType.Skillshot ? "SkillShot"
            : selectedGameModes.stake?.SceneName ?? "";
        // ReloadTargets has already removed the old set by now, so an arena without configuration
        // leaves the round with no targets.
        if (TargetsConfig.Instance.arenaConfigs.FirstOrDefault(data => data.ArenaName == arena) is not { } arenaTargets)
        {
            EngineLog.Error($"No target sets are configured for the arena '{arena}'.");
            return;
        }
        if (GetTargetDataList(arenaTargets, out TargetsBowMode kind, out int variantId) is not { } set)
            return;
        // The scene object is made only after a set was found, so a failed search leaves no empty
        // configuration under the holder.
        TargetsArenaConfiguration configuration = CreateTargetsArenaConfiguration();
        configuration.targetsBowMode = kind;
        configuration.LoadData(set, variantId, true);
    }

    /// <summary>The set for the current round's bow, drawn by a fresh generator so that every load of a match agrees.</summary>
    public TargetsSetData? GetTargetDataList(
        TargetsArenaData arenaTargets,
        out TargetsBowMode targetBowMode,
        out int variantId
    )
    {
        targetBowMode = TargetsBowMode.ShortBow;
        variantId = 0;
        // The generator restarts from the seed at each call, so the draw does not depend on how
        // many loads came before. Two rounds that draw from the same list therefore get the same
        // variant.
        var random = new MatchRandom(GameStateData.RandomSeed);
        BaseGameMode? round = selectedGameModes.Current;
        List<TargetsSetData>? sets;
        switch (round?.BowIndex)
        {
            case 2:
                sets = arenaTargets.ShortBowSets;
                break;
            case 1:
                // The tie-break shares the long bow's index and is told apart by its name; without
                // sets of its own it falls back to the long bow's.
                bool tieBreak =
                    round.BowModeName == "TieBreakerLongBow" && arenaTargets.TieBreakerSets is { Count: > 0 };
                sets = tieBreak ? arenaTargets.TieBreakerSets : arenaTargets.LongBowSets;
                targetBowMode = TargetsBowMode.LongBow;
                break;
            case 0:
                sets = arenaTargets.CompositeBowSets;
                targetBowMode = TargetsBowMode.CompositeBow;
                break;
            // No current round also ends up here, as its index is null, and LoadTarget then
            // returns without an error being logged.
            default:
                return null;
        }
        if (sets is not { Count: > 0 })
        {
            EngineLog.Error($"The arena '{arenaTargets.ArenaName}' has no target sets for this bow.");
            return null;
        }
        // The result indexes the list directly, so with three sets it has to be 0, 1 or 2; the
        // check above has ruled out an empty list.
        variantId = random.Next(0, sets.Count);
        return sets[variantId];
    }

    public TargetsArenaConfiguration CreateTargetsArenaConfiguration()
    {
        // The holder's first child is what the next ReloadTargets removes, so the new set has to
        // be placed there.
        var holder = SceneObject.Spawn("TargetsConfiguration", TargetsManager.Required.targetsHolder);
        holder.LocalPosition = Vector3.Zero;
        holder.LocalScale = Vector3.One;
        return holder.Add<TargetsArenaConfiguration>();
    }
}
