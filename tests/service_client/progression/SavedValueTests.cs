/*
 * Tests values that outlive a session: the profile, the match record, vanity items, the default
 * avatar, encrypted preferences and progress against location opponents. The constructor only
 * starts the framework; the tests write through the static managers and read back through them.
 * Where survival matters they call RestartCore, so that the values have to come from storage and
 * not from memory. Some tests write the stored form directly, to show how older or foreign data is
 * read.
 */
using System.Security.Cryptography;

namespace Quiverhall.ServiceClient.Tests;

public sealed class SavedValueTests : ClientTest
{
    public SavedValueTests() => StartFramework();

    [IsolatedFact]
    public void OlderSavesAreReadUntilTheyAreWrittenAnew()
    {
        // The old places are filled before the profile is first read, so the first assertion shows
        // that its values are taken from there.
        Preferences.SetString("MyNickname", "Veteran");
        Preferences.SetString("GuestId", "g_old");
        Preferences.SetInt("MyLeague", 2);
        // Passing the scrambled text as the default value is what plants the old record, since the
        // property has no value yet.
        Core.Data.GetProperty<string?>(
            "orvex_encrypted_stats",
            defaultValue: """{"W":4,"TW":-1}""".Xor(LevellingManager.smallXor),
            "Cloud"
        );
        Assert.Equal(("Veteran", "g_old", 2), (PlayerProfile.myNickname, PlayerProfile.playerId, PlayerProfile.league));

        // The win is added to the old record, 4 wins becoming 5, and this write is what moves the
        // record to its new place and leaves the old property null.
        BettingStatistics.Win();
        PlayerProfile.league = 3;
        PlayerProfile.previousWeekResults = new LeagueResult { league = 2, rank = 1 };
        PlayerProfile.myNickname = "Renamed";
        // Saving has to come before the restart, or the changes made above could be lost with the
        // running core.
        Core.Data.SaveAllImmediately();
        RestartCore();

        Assert.Equal(
            ("Renamed", 3, 2),
            (PlayerProfile.myNickname, PlayerProfile.league, PlayerProfile.previousWeekResults?.league)
        );
        // The saved winnings of -1 come back as 4294967294, which is 2^32 - 2 and does not fit an
        // int.
        Assert.True(BettingStatistics.GetStats() is { wins: 5, totalWinnings: 4294967294 });
        Assert.Null(Core.Data.GetProperty<string>("orvex_encrypted_stats").Value);
    }

    [IsolatedFact]
    public void TheMatchRecordIsAFreshCopyThatFollowsEveryChangeOfTheSave()
    {
        string container = BettingManager.bettingConfig.dataContainerKey ?? "";
        BettingStatistics.Win();
        // This changes only the caller's copy. The next call builds another record from the save,
        // so the count is still 1.
        BettingStatistics.GetStats().wins = 99;
        Assert.Equal(1, BettingStatistics.GetStats().wins);

        BettingStatistics.Lose();
        Assert.True(BettingStatistics.GetStats() is { wins: 1, loses: 1 });

        // A save loaded from elsewhere brings bytes of its own, or a scrambling key of its own.
        Core.Data.GetProperty<byte[]>("orvex_stats_enc", container).Value = Xor.XOR("""{"W":7}""")!;
        Assert.Equal(7, BettingStatistics.GetStats().wins);
        var key = Core.Data.GetProperty<byte>("orvex_xor_byte", container);
        // Flipping one bit of the key makes the stored bytes unreadable. The result is an empty
        // record with 0 wins and not an exception, and it shows that the key is read again at each
        // call.
        key.Value ^= 1;
        Assert.Equal(0, BettingStatistics.GetStats().wins);
    }

    [IsolatedFact]
    public void VanityItemsUnlockOnceAndSortAvailableFirst()
    {
        VanityItem[] hats =
        [
            Hat(0, VanityItemRarity.Gold),
            Hat(1, VanityItemRarity.Epic),
            Hat(2, VanityItemRarity.Common),
        ];
        hats[1].isAlwaysAvailable = true;
        // The list is new but holds the same hat objects, so what the manager does to an item by
        // its id shows in the array too.
        Betting.config.additionalVanityItemsGroups = [new VanityItemsGroup { groupId = "hats", items = [.. hats] }];

        // The second unlock has to be harmless. Discovering the item afterwards is what ends its
        // state as new.
        VanityItemsManager.UnlockVanityItem("hats", 2);
        VanityItemsManager.UnlockVanityItem("hats", 2);
        VanityItemsManager.DiscoverVanityItem("hats", 2);

        // Order uses the items' own comparison. Hat 2 is unlocked and hat 1 is always available,
        // so both precede hat 0, which is neither.
        Assert.Equal([2, 1, 0], hats.Order().Select(hat => hat.id));
        Assert.False(VanityItemsManager.IsVanityItemNew("hats", 2));

        static VanityItem Hat(int id, VanityItemRarity rarity) =>
            new()
            {
                id = id,
                rarity = rarity,
                groupId = "hats",
            };
    }

    [IsolatedFact]
    public void TheOwnDefaultAvatarIsTheOneThatOthersDeriveFromTheIdTheyAreShown()
    {
        // Avatars need a picture here because the comparison below is made on sprites; without
        // one, both sides could be null and match by accident.
        foreach (VanityItem avatar in Betting.config.avatarsGroup!.items)
            avatar.itemSprite = Sprite.FromSvg("<svg/>");

        // The shown id is known once the service has answered; before that, a drawn default travels in the profile.
        foreach (
            var (playerId, shown, seenAs) in new[]
            {
                ("g_secret", "p_ab", "p_ab"),
                ("g_secret", "", "p_told_later"),
                ("NOT SET YET!", "", "p_told_later"),
            }
        )
        {
            // These values are static and carry over from one case to the next, so each case sets
            // the id, the link and the avatar anew. Saving null removes a chosen avatar and leaves
            // the default to be worked out.
            Configuration.PlayerId = playerId;
            PlayerProfile.myLink = shown;
            PlayerProfile.avatarId = UserData.NoAvatar;
            VanityItemsManager.SaveCurrentVanityItem(Betting.config.avatarsGroup!.groupId, null);

            Sprite? own = VanityItemsManager.GetCurrentlySavedPlayerAvatarVanityItem()?.itemSprite;
            // The rival's view is built from the profile's text form, as it would be after a
            // transfer, and from the id the rival is shown. With "p_told_later" the owner could
            // not have derived the avatar from that id, so it must come from the user data.
            var seenByRival = new GameConnectionData
            {
                sender = seenAs,
                receiver = "g_rival",
                opponentData = new PlayerData { userData = new UserData(PlayerProfile.GetUserData().ToString()) },
            };

            Assert.NotNull(own);
            Assert.Same(own, MatchmakingManager.GetOpponentPicture(seenByRival));
        }

        // The shown id outlives a restart, so the default stays the one that others see.
        VanityItemsManager.SaveCurrentVanityItem(Betting.config.avatarsGroup!.groupId, null);
        PlayerProfile.myLink = "p_ab";
        RestartCore();
        Configuration.PlayerId = "g_secret";
        Assert.Equal(
            ResourcesManager.GetDefaultAvatarIDForPlayerID("p_ab"),
            VanityItemsManager.GetCurrentlySavedPlayerAvatarVanityItem()?.id
        );
        // Makes the check before it meaningful: if both ids gave the same default, it would pass
        // whichever id had been used.
        Assert.NotEqual(
            ResourcesManager.GetDefaultAvatarIDForPlayerID("g_secret"),
            ResourcesManager.GetDefaultAvatarIDForPlayerID("p_ab")
        );
    }

    [IsolatedFact]
    public void SecurePreferencesHideNamesAndValuesInBlocksOf256Bits()
    {
        SecurePlayerPrefs.SetFloat("gold", 2.5f);
        // The entry is filed under the MD5 of its name in upper-case hex, so the plain name "gold"
        // is not the key to look for.
        string stored = Preferences.GetString(Convert.ToHexString(MD5.HashData("gold"u8)));

        Assert.Equal((2.5f, 0), (SecurePlayerPrefs.GetFloat("gold"), SecurePlayerPrefs.GetInt("silver")));
        // 64 bytes are two blocks of 32 bytes, or 256 bits each, even for a value as short as 2.5.
        Assert.Equal(64, Convert.FromBase64String(stored).Length);
        Assert.NotEqual("2.5", SecurePlayerPrefs.GetString("gold", "wrong password"));
        // The default password is itself kept as an entry, encrypted with the password from the
        // settings, so reading it takes that one and not the default.
        Assert.Equal(
            SecurePlayerPrefs.defaultPass,
            SecurePlayerPrefs.GetString("ORVEX_Pass", ServiceSettings.Current.preferencesPassword)
        );
        Assert.False(new AESEncryption().TryDecrypt("not Base64", "password", out _));
    }

    /// <summary>
    /// The opponent's number is the index into the progress: 2 and 0 are won and give true, while
    /// the draw against 1 leaves false.
    /// </summary>
    [IsolatedFact]
    public void OnlyAWonSinglePlayerDriveBeatsALocationsOpponent()
    {
        foreach (
            var (opponent, winner) in ((int, Result.Winner)[])
                [(2, Result.Winner.Player), (1, Result.Winner.Draw), (0, Result.Winner.Player)]
        )
            SinglePlayerLocationsManager.UpdateLocation(
                new DraymontResult(
                    DraymontResult.ResultType.SinglePlayer,
                    (DraymontResult.SinglePlayerOpponent)opponent,
                    null,
                    null,
                    null,
                    null
                )
                {
                    roundWinner = winner,
                    category = "coast",
                }
            );

        Assert.Equal([true, false, true], SinglePlayerLocationsManager.GetLocationProgress("coast"));
    }
}
