/*
 * Draws one entry of a ranking list from whatever value the list hands it: a Ranking fills a
 * player's row, a negative or positive number shows the downgrade or promotion zone, and anything
 * else leaves the row blank. DisplayValue is the entry point and hands the place, picture and rank
 * change to helpers. The static rankingType and RewardRanges are shared by all rows and decide how
 * a row looks, so LeaderboardsWindow sets them before it gives its list new values. The same row
 * may be given one value after another, so the helpers switch parts off as well as on.
 */
using System.Globalization;
using Chests;
using Keystane;
using Keystane.UI;
using ORVEX;
using ORVEX.Lists;
using Preregister;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Progression;
using UI.Controls;
using UI.Menu;

namespace Quiverhall.Game.Leagues;

/// <summary>One row of a ranking: place or medal, picture, name, points and the change since last time; or a league line.</summary>
public class LeaderboardsPanel : IScrollableElement
{
    public required Label playerName;
    public GradientText? playerNameGradient;
    public required Label positionLabel;
    public required Label throphiesLabel;
    public required Picture medalImage;
    public Sprite[] medals = [];
    /// <summary>
    /// Blanks the row when it holds the player's own entry; displayedRanking is still set then, so
    /// IsUserRanking stays true.
    /// </summary>
    public bool disableWhenUser;
    public required SceneObject toDisableWhenInactive;
    public required SceneObject equalImage;
    public required Picture changeImage;
    public required Label changeLabel;

    /// <summary>Moved up, moved down.</summary>
    public Sprite[] changeSprites = [];
    public required Picture playerImage;
    public required SceneObject statusImage;
    public Picture? pointsIconImage;

    /// <summary>Trophies, league points.</summary>
    public Sprite[] pointsIconSprites = [];
    public required CustomButton button;
    public required SceneObject downgradeZone;
    public required SceneObject promotionZone;

    /// <summary>The player's row that the panel shows; none for a row of the list that holds no player, as a zone's.</summary>
    Ranking? displayedRanking;

    /// <summary>The kind of list on screen, which all rows read.</summary>
    public static LeaderboardsWindow.RankingType rankingType;

    /// <summary>The reward ranges of the list on screen, or none.</summary>
    public static RankingList<Ranking>.RewardRange[]? RewardRanges;

    /// <summary>
    /// Null for zone lines and empty rows, but not for a player's row blanked by disableWhenUser.
    /// </summary>
    public Ranking? DisplayedRanking => displayedRanking;

    public bool IsUserRanking => displayedRanking?.isUser == true;

    /// <summary>
    /// Both league kinds share league points, the place number and reward chests in place of
    /// medals.
    /// </summary>
    bool IsLeague => rankingType is LeaderboardsWindow.RankingType.League or LeaderboardsWindow.RankingType.LeagueEnd;

    public override void DisplayValue(object? value)
    {
        button.PlayButtonSound = value is not null;
        // Cleared first, so a picture still loading for the previous player fails the link check
        // in SetPicture and cannot land on a zone or empty row.
        displayedRanking = null;
        // Only the sign of the number counts: -1 shows the downgrade line, 1 the promotion line,
        // and 0 neither.
        downgradeZone.SetActive(value is int and < 0);
        promotionZone.SetActive(value is int and > 0);
        button.Owner.SetActive(value is Ranking);
        if (value is not Ranking ranking)
        {
            toDisableWhenInactive.SetActive(false);
            return;
        }
        // Set before SetPicture runs, because the picture callback compares its link with this
        // field.
        displayedRanking = ranking;
        bool hidden = ranking.isUser && disableWhenUser;
        toDisableWhenInactive.SetActive(!hidden);
        if (hidden)
            return;
        playerName.SetTextDirectly(ranking.nickname ?? "");
        if (playerNameGradient is not null)
        {
            var config = PreregisterConfig.Instance;
            // A player's record without user data, or stats, shows as not preregistered.
            playerNameGradient.Enabled = ranking.userData?.GetStats() is DartsStats { preregisteredUser: true };
            playerNameGradient.SetColors(config.preregisteredTopColor, config.preregisteredBottomColor, false);
        }
        throphiesLabel.SetTextDirectly(ranking.score.ToString("N0", Device.Culture));
        SetPicture(ranking);
        ShowPlace(ranking);
        if (pointsIconImage is not null && pointsIconSprites.Length >= 2)
            pointsIconImage.Sprite = pointsIconSprites[IsLeague ? 1 : 0];
        // Has to come before ShowChange, which switches the status off again for the kinds that
        // show a rank change.
        statusImage.SetActive(
            rankingType == LeaderboardsWindow.RankingType.Friends && ranking.status != UserStatus.Offline
        );
        ShowChange(ranking);
    }

    /// <summary>
    /// In a league with known reward ranges the place is always written, with a chest beside it if
    /// one is earned. Otherwise the first three places get a medal instead of a number, and with
    /// fewer than three medal sprites they are written as numbers too.
    /// </summary>
    void ShowPlace(Ranking ranking)
    {
        if (IsLeague && RewardRanges is { } ranges)
        {
            positionLabel.SetText(PlaceKey, PlaceNumber(ranking.rank));
            positionLabel.Owner.SetActive(true);
            // Off until a chest is found, so a row without a reward does not keep the medal or
            // chest of its previous value.
            medalImage.Owner.SetActive(false);
            // A score of zero earns no chest, even when the rank falls inside a reward range.
            if (ranking.score > 0 && RewardChest(ranges, ranking.rank) is { } chest)
            {
                medalImage.Sprite = SpritesProvider.Required.GetChestIconSprite(chest.IconName);
                // Undoes the larger scale that a medal may have left on this same image.
                medalImage.Owner.LocalScale = Vector3.One;
                medalImage.Owner.SetActive(true);
            }
            return;
        }
        bool medal = ranking.rank is >= 1 and <= 3 && medals.Length >= 3;
        positionLabel.Owner.SetActive(!medal);
        medalImage.Owner.SetActive(medal);
        if (medal)
        {
            medalImage.Sprite = medals[ranking.rank - 1];
            // A medal stands alone in the place's column and fills its height; a league's chest shares it with the place.
            medalImage.Owner.LocalScale = Vector3.One * MedalScale;
        }
        else
            positionLabel.SetText(PlaceKey, PlaceNumber(ranking.rank));
    }

    /// <summary>How much larger a medal is drawn than a league's chest beside its place.</summary>
    const float MedalScale = 1.4f;

    /// <summary>
    /// Takes the first range that covers the rank, both ends included, then the first configured
    /// chest whose name is among that range's rewards. With a range of 4 to 10, ranks 4 and 10 both
    /// match and 11 does not. Null when no range covers the rank or its rewards name no configured
    /// chest.
    /// </summary>
    static Chest? RewardChest(RankingList<Ranking>.RewardRange[] ranges, int rank) =>
        ranges.FirstOrDefault(range => range.beginning <= rank && rank <= range.end) is { } range
            ? ChestsConfig.Instance.Chests.FirstOrDefault(chest => range.rewards.ContainsKey(chest.Name))
            : null;

    /// <summary>"9.", and from ten thousand on "12k.".</summary>
    /// <summary>The text that writes a place from its number, with a point where the language marks places so.</summary>
    public const string PlaceKey = "rankPlace";

    /// <summary>
    /// Integer division drops the remainder, so 12999 gives "12k" while 9999 is still written in
    /// full.
    /// </summary>
    public static string PlaceNumber(int rank) =>
        rank >= 10000
            ? (rank / 1000).ToString(CultureInfo.InvariantCulture) + "k"
            : rank.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Compares the rank with the one the window remembered from earlier. Friends and LeagueEnd
    /// have no such memory, so all three change marks are hidden for them.
    /// </summary>
    void ShowChange(Ranking ranking)
    {
        if (rankingType is LeaderboardsWindow.RankingType.LeagueEnd or LeaderboardsWindow.RankingType.Friends)
        {
            equalImage.SetActive(false);
            changeImage.Owner.SetActive(false);
            changeLabel.Owner.SetActive(false);
            return;
        }
        statusImage.SetActive(false);
        // Despite its name, GetRankingChange returns the remembered rank, not a difference. A
        // player who was not remembered falls back to the present rank, which makes the change 0
        // and shows the equal sign.
        int remembered =
            Core.UI.RequireWindow<LeaderboardsWindow>().GetRankingChange(ranking.id ?? "", out bool found) is { } rank
            && found
                ? rank
                : ranking.rank;
        // A smaller rank is better, so a negative change is a climb: from 12 to 9 gives -3, shown
        // as 3 with the first sprite; from 3 to 5 gives 2, shown with the second.
        int change = ranking.rank - remembered;
        equalImage.SetActive(change == 0);
        changeImage.Owner.SetActive(change != 0);
        changeLabel.Owner.SetActive(change != 0);
        if (change == 0)
            return;
        changeLabel.SetTextDirectly(Math.Abs(change).ToString(CultureInfo.InvariantCulture));
        if (changeSprites.Length >= 2)
            changeImage.Sprite = changeSprites[change > 0 ? 1 : 0];
    }

    /// <summary>
    /// A null sprite leaves the present picture in place, so a failed lookup keeps what was set
    /// before it.
    /// </summary>
    public void SetPicture(Sprite? sprite)
    {
        if (sprite is not null)
            playerImage.Sprite = sprite;
    }

    public void SetPicture(int avatarId) => SetPicture(AvatarsController.GetAvatarSprite(avatarId));

    public void SetDefaultPicture(string id) =>
        SetPicture(ResourcesManager.GetDefaultAvatarForPlayerID(id) ?? SpritesProvider.Required.DefaultAvatarSprite);

    /// <summary>
    /// Picks the picture in order: the player's own chosen avatar, avatar 0 for a record without
    /// user data, the linked Facebook picture if no avatar was chosen and the config allows it, and
    /// otherwise the avatar by its id, with negative ids drawn as 0.
    /// </summary>
    public void SetPicture(Ranking ranking)
    {
        // Set first so that the row does not show the previous player's face while a linked
        // picture loads.
        SetDefaultPicture(ranking.id ?? "");
        if (ranking.isUser)
            SetPicture(Core.Require<AvatarsController>().GetChosenAvatarSprite());
        else if (ranking.userData is null)
            SetPicture(0);
        else if (
            ranking.isFacebook
            && AvatarOf(ranking) < 0
            && ranking.pictureLink is { } link
            && !BettingManager.bettingConfig.dontUseFacebookAvatars
        )
            PicturesCache.GetPicture(
                link,
                picture =>
                {
                    // The row may have moved on to another player by the time the picture arrives;
                    // it is used only if the link is still the one displayed.
                    if (displayedRanking?.pictureLink == link)
                        SetPicture(picture.sprite);
                }
            );
        else
            SetPicture(Math.Max(AvatarOf(ranking), 0));
    }

    /// <summary>
    /// The ranking's own avatarId wins if it parses as a whole number; otherwise the id in the user
    /// data is used. SetPicture reads a negative result as no avatar chosen.
    /// </summary>
    static int AvatarOf(Ranking ranking) =>
        int.TryParse(ranking.avatarId, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
            ? id
            // A record without user data has no avatar.
            : ranking.userData?.avatarId ?? UserData.NoAvatar;

    /// <summary>
    /// Passes the row's height on screen so that the popup opens level with it, and the picture
    /// already shown so that it need not be loaded again. Does nothing on a row without a player.
    /// </summary>
    public void ShowPlayerProfile()
    {
        if (displayedRanking is { } ranking)
            Core.UI.RequireWindow<LeaderboardsPanelInfoHud>().Show(ranking, Owner.Position.Y, playerImage.Sprite);
    }
}
