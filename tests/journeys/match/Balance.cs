using Gameplay;
using Gameplay.UI;
using Keystane;
using Modes;
using ORVEX;
using Quiverhall.Game.App;
using Quiverhall.Game.Entry;
using Quiverhall.Game.Match.Targets;
using Quiverhall.Testing;
using UI.Menu;

namespace Quiverhall.Journeys.Match;

/// <summary>
/// How much skill the bot matches ask for: archers of five kinds play a run of matches in every arena, through the
/// mouse as a player does, and each run writes <c>balance ARCHER ARENA WINS/MATCHES MEAN_SCORE</c>. It measures and
/// judges nothing, so it runs only under <c>./test balance</c>.
/// </summary>
/// <remarks>
/// The player stands where a player of the arena stands: its trophies, and the free first matches behind them, so
/// that the bot is one of the arena's own and nobody is made to lose.
/// </remarks>
public class Balance : Archer
{
    /// <summary>Where the runs write their lines; the balance runs only when it is set.</summary>
    public const string OutputVariable = "QUIVERHALL_BALANCE";

    /// <summary>How many matches each archer plays in each arena.</summary>
    public const string MatchesVariable = "QUIVERHALL_BALANCE_MATCHES";

    /// <summary>Trophies in the middle of each arena's range, which pick the arena's bots.</summary>
    static readonly int[] ArenaTrophies = [60, 200, 450, 800, 1250, 1800];

    public static TheoryData<Hand, int> Runs()
    {
        var runs = new TheoryData<Hand, int>();
        foreach (var hand in Enum.GetValues<Hand>())
            for (int arena = 0; arena < ArenaTrophies.Length; arena++)
                runs.Add(hand, arena);
        return runs;
    }

    [BalanceTheory]
    [MemberData(nameof(Runs))]
    public void Plays(Hand hand, int arena) =>
        LaunchAfterFirstLesson(
            () =>
            {
                NameTheArcher();
                int matches = int.TryParse(Environment.GetEnvironmentVariable(MatchesVariable), out int count)
                    ? count
                    : 8;
                var random = new Random(1000 * (int)hand + arena);
                int wins = 0;
                long scored = 0;
                aims = (0, 0, 0);
                var byBow = new SortedDictionary<string, (int Player, int Bot, int Shots)>();
                for (int match = 0; match < matches; match++)
                {
                    (bool won, int points) = PlayAMatch(
                        hand,
                        arena,
                        random,
                        byBow,
                        $"{hand} match {match} in arena {arena}"
                    );
                    wins += won ? 1 : 0;
                    scored += points;
                }
                string archer = hand.ToString().ToLowerInvariant();
                var lines = new List<string>
                {
                    $"{(int)hand} {arena} balance {archer} {ArenaName(arena)} {wins}/{matches} {scored / (float)matches:0.0}",
                };
                // How long the archer held the drawn bow, and how often the sight settled on the point before the
                // patience ran out: whether the aim answers the hand at a usable speed.
                if (aims.Shots > 0)
                    lines.Add(
                        $"{20 + (int)hand} {arena} aim {archer} {ArenaName(arena)} {aims.Seconds / aims.Shots:0.0} s held, {aims.Settled}/{aims.Shots} settled"
                    );
                // Beneath the table: the points of each bow's rounds per match, the archer's and the bot's.
                foreach (var (bow, (player, bot, shots)) in byBow)
                    lines.Add(
                        $"{10 + (int)hand} {arena} bow {archer} {ArenaName(arena)} {bow} {player / (float)matches:0.0}/{bot / (float)matches:0.0} in {shots} shots"
                    );
                Console.WriteLine(string.Join(Environment.NewLine, lines));
                File.AppendAllLines(Environment.GetEnvironmentVariable(OutputVariable)!, lines);
            },
            menuTourDone: true,
            history: () =>
            {
                for (int bow = 0; bow < 3; bow++)
                    DefinedProperties.SetBowModeTutorialPassed(bow, true);
                for (int index = 0; index < ArenaTrophies.Length; index++)
                    DefinedProperties.MatchesInArena.Value[index] = 10;
                DefinedProperties.SeenSpecialOffer.Value = true;
                BookTrophies(ServerFolder, ArenaTrophies[arena]);
            }
        );

    static string ArenaName(int arena) =>
        GameModesConfig.Instance.GetGameMode("StandardMode")?.Stakes[arena].SceneName ?? arena.ToString();

    /// <summary>One match from the home page to its result: whether the archer won, and the points they scored.</summary>
    (bool Won, int Points) PlayAMatch(
        Hand hand,
        int arena,
        Random random,
        SortedDictionary<string, (int Player, int Bot, int Shots)> byBow,
        string what
    )
    {
        Core.Store.AddCurrency("coins", 5_000);
        ReachTheHomePage(what);
        // Won matches raise the trophies, which would bring on the next arena's bots.
        GameStateData.getArenasTrophiesArgs.Value!.score = ArenaTrophies[arena];
        Core.UI.GetWindow<DrawingOpponentWindow>()!.PlayBettingMatch(arena, false);
        RunUntil(() => Core.States.CurrentState?.Key == "game", limit: 60, what);
        RunUntil(() => References is not null, what: what);
        int points = 0;
        References!.MyPlayerBowReference.OnShootResult += (score, _) =>
        {
            points += Round is TieBreakerLongBowGameMode ? 0 : score;
            Count(byBow, score, 0, 1);
        };
        References.OpponentBowReference.OnShootResult += (score, _) => Count(byBow, 0, score, 0);
        for (int step = 0; Core.UI.GetWindow<ResultModal>() is not { IsVisible: true }; step++)
        {
            Assert.True(step < 4000, $"{what} did not end.");
            if (IsPlayersToShoot())
                ShootAs(hand, random);
            Run(0.2f);
        }
        Run(2);
        bool won = Core.UI.GetWindow<ResultModal>()!.Winner == EloWinner.Player;
        Tap("Continue");
        WaitFor<MenuHud>(limit: 60);
        return (won, points);
    }

    static void Count(SortedDictionary<string, (int Player, int Bot, int Shots)> byBow, int player, int bot, int shots)
    {
        string bow = Round?.BowModeName ?? "none";
        var (p, b, s) = byBow.GetValueOrDefault(bow);
        byBow[bow] = (p + player, b + bot, s + shots);
    }

    (int Shots, int Settled, float Seconds) aims;

    void ShootAs(Hand hand, Random random)
    {
        if (hand == Hand.Still)
        {
            ShootStill();
            return;
        }
        float began = Clock.Time;
        bool settled = ShootAimed(hand, random);
        aims = (aims.Shots + 1, aims.Settled + (settled ? 1 : 0), aims.Seconds + Clock.Time - began);
    }

    void ShootStill()
    {
        Press(LaneCentre);
        RunUntil(() => References?.MyGamePlayer.Bow.BowState != BowState.Pull, limit: 5);
        Run(0.5f);
        Release();
    }

    bool ShootAimed(Hand hand, Random random)
    {
        // Against targets that stand up for a few seconds, an archer lets go as soon as the sight is on.
        bool hurried = Round?.BowModeName == "ParallelShortBow";
        float patience = hurried ? 2.5f : 6f;
        int frames = hurried ? 3 : 8;
        return hand switch
        {
            Hand.Centre => AimedShot(target => target.TargetCenter.Position, patience, settleFrames: frames),
            Hand.Middling => AimedShot(
                Judged(random, misjudged: 0.35f, shaking: 0.15f),
                patience,
                settleFrames: frames
            ),
            Hand.Skilled => AimedShot(
                Judged(random, misjudged: 0.1f, shaking: 0.05f),
                patience,
                tolerance: hurried ? 6 : 4,
                frames
            ),
            _ => AimedShot(
                Judged(random, misjudged: 0.1f, shaking: 0.05f),
                patience,
                tolerance: hurried ? 6 : 4,
                frames,
                reaction: 0.2f
            ),
        };
    }

    /// <summary>
    /// The kinds of archer, from one who never aims to one who allows for everything, and last the skilled archer with
    /// a person's hand, which sees late and moves in steps.
    /// </summary>
    public enum Hand
    {
        Still,
        Centre,
        Middling,
        Skilled,
        Human,
    }
}

/// <summary>An isolated theory that runs only when the balance is asked for, and is skipped otherwise.</summary>
[Xunit.Sdk.XunitTestCaseDiscoverer("Quiverhall.Testing.IsolatedDiscoverer", "Quiverhall.Testing")]
public sealed class BalanceTheoryAttribute : TheoryAttribute
{
    public BalanceTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Balance.OutputVariable)))
            Skip = "The balance runs under ./test balance.";
    }
}
