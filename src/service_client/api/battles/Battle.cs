/*
 * Describes one duel as the service reports it, from the player's point of view. The serializer
 * fills the keyed fields, and GetBattlesInfoArgs and the replies that open a battle carry
 * instances of it. The computed properties keep no state of their own: they work out turn,
 * starter, challenge and outcome from the raw fields at each read, so changing a raw field changes
 * them at once.
 */
namespace ORVEX;

/// <summary>A turn-based duel between the player and one opponent.</summary>
public sealed class Battle
{
    /// <summary>
    /// These markers, not player ids, are what winner, startPlayer and currentPlayer are compared
    /// with. The comparison is case-sensitive.
    /// </summary>
    private const string Me = "me";
    private const string Opponent = "opponent";

    [JsonSerializable("Id")]
    public string? battleId;

    [JsonSerializable("Co")]
    public string? opponentCountry;

    [JsonSerializable("O")]
    public string opponentId = "";

    [JsonSerializable("FId")]
    public string? facebookId;

    [JsonSerializable("ON")]
    public string opponentName = "";

    [JsonSerializable("OD")]
    public string opponentAdditionalData = "";

    [JsonSerializable("OIG")]
    public bool isOpponentAGuest;

    [JsonSerializable("DS")]
    public string startDate = "";

    [JsonSerializable("DE")]
    public string endDate = "";

    [JsonSerializable("C")]
    public string category = "";

    [JsonSerializable("MS")]
    public int myScore;

    [JsonSerializable("RS")]
    public int roundStamp;

    [JsonSerializable("OS")]
    public int opponentScore;

    [JsonSerializable("CR")]
    public int currentRound;

    [JsonSerializable("SPk")]
    public bool isPokeAvailable;

    [JsonSerializable("MLR")]
    public float myLastResult;

    [JsonSerializable("MLRT")]
    public string myLastResultText = "";

    [JsonSerializable("OLR")]
    public float opponentLastResult;

    [JsonSerializable("OLRT")]
    public string opponentLastResultText = "";

    [JsonSerializable("GO")]
    public bool isBattleOver;

    public bool isBattleWon;

    [JsonSerializable("PD")]
    public string? primaryData;

    [JsonSerializable("SD")]
    public string? secondaryData;

    [JsonSerializable("AD")]
    public string additionalDataLink = "";

    [JsonSerializable("WonR")]
    public string winner = "";

    [JsonSerializable("SP")]
    public string startPlayer = "";

    [JsonSerializable("CP")]
    public string currentPlayer = "";

    [JsonSerializable("PR")]
    public Dictionary<string, object?>? PR;

    [JsonSerializable("OR")]
    public Dictionary<string, object?>? OR;

    [JsonSerializable("SAD")]
    public string? SAD;

    /// <summary>
    /// Whatever is not exactly "opponent" counts as the player's turn, including the empty text
    /// that currentPlayer starts with. Setting it overwrites currentPlayer with one of the two
    /// markers.
    /// </summary>
    public bool isMyTurn
    {
        get => currentPlayer != Opponent;
        set => currentPlayer = value ? Me : Opponent;
    }

    /// <summary>
    /// Follows the same rule as isMyTurn: an empty startPlayer counts as started by the player. It
    /// also decides which rounds isChallenged picks.
    /// </summary>
    public bool isBattleStartedByMe
    {
        get => startPlayer != Opponent;
        set => startPlayer = value ? Me : Opponent;
    }

    /// <summary>
    /// A guest gives an empty text without a lookup; otherwise the link is built from opponentId at
    /// each read.
    /// </summary>
    public string? opponentPictureLink => isOpponentAGuest ? "" : ORVEXUtil.GetPictureURL(opponentId);

    /// <summary>
    /// Challenges alternate by round: if the player started, even rounds match, otherwise odd ones.
    /// In round 1 of a battle the opponent started, 1 % 2 equals 1, so this is true; in round 2 it
    /// is false. With isAba set it is true in each round.
    /// </summary>
    public bool isChallenged => MultiplayerSettings.isAba || currentRound % 2 == (isBattleStartedByMe ? 0 : 1);

    /// <summary>
    /// A winner that is neither marker gives Draw, and so does the empty text of a battle without a
    /// winner yet. Check isBattleOver before taking Draw as an outcome.
    /// </summary>
    public Result result =>
        winner switch
        {
            Me => Result.Win,
            Opponent => Result.Lose,
            _ => Result.Draw,
        };

    /// <summary>How a battle ended for the player.</summary>
    public enum Result
    {
        Win,
        Lose,
        Draw,
    }
}
