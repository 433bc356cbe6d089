/*
 * Fills in the local player before the match waits for its players. The equipment comes from the
 * stake when it names bows, and otherwise from the inventory, in which case it is also written to
 * the player's statistics. Finally the player gets a name and is marked as loaded.
 */
using Items;
using Keystane;
using ORVEX;
using Quiverhall.Engine;
using Quiverhall.Game.Leagues;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>Prepares the local player: bow, equipment (the stake's own bows, or the player's), name and look.</summary>
public class SetupLocalPlayerSystem : MatchInitializeSystem
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    public override void Initialize()
    {
        base.Initialize();
        if (sceneReferences.MyGamePlayer is not { } player)
            return;
        player.Bow = sceneReferences.MyPlayerBowReference;
        Inventory inventory = Core.Require<Inventory>();
        // A stake without a "bows" entry gives null, the same as no stake at all, and the player's
        // own equipment is used.
        string? stakeBows = selectedGameModes.stake?.StakeDatas.GetValueOrDefault("bows");
        // InitializeBowsSystem reads this flag to give a bot a copy of these same bows.
        player.predefinedItems = stakeBows is not null;
        if (stakeBows is not null)
            player.CurrentSelectedComponents = inventory.GetOwnedComponentsListFromString(stakeBows);
        else
        {
            player.CurrentSelectedComponents = inventory.GetEquippedOwnedComponentsList(false);
            RememberEquipment(inventory.GetComponentsStringFromList(player.CurrentSelectedComponents ?? []));
        }
        string nickname = PlayerProfile.myNickname;
        player.Name = string.IsNullOrEmpty(nickname) ? Device.Model : nickname;
        // WaitForLoadedMapSystem polls this flag, so the match cannot become ready before it is
        // set.
        player.Loaded = true;
        player.IsPreregistered = BettingStatistics.GetStats<DartsStats>()?.preregisteredUser ?? false;
    }

    /// <summary>Keeps the equipment in the statistics that the service shows to opponents, saving only on a change.</summary>
    static void RememberEquipment(string items)
    {
        // Without statistics there is nothing to keep the equipment in, and unchanged equipment
        // needs no save.
        if (BettingStatistics.GetStats<DartsStats>() is not { } stats || stats.currentItems == items)
            return;
        stats.currentItems = items;
        BettingStatistics.SetStats(stats);
    }
}
