using System.Collections;
using System.Globalization;
using Keystane.Data;

namespace Gameplay;

/// <summary>One participant's tally for the match: the round's score and shots, hits per points, scores per bow and rounds won.</summary>
public class Score
{
    public int CurrentScore;
    public int WinRounds;
    public int TotalShotsDone;
    public int ShotsDoneInTurn;
    public int LastScore;
    public int StartTurnScore;
    public int ShortBowScore;
    public int LongBowScore;
    public int CompositeBowScore;

    /// <summary>−1 while the tie-break has not been played.</summary>
    public int TieBreakerBowScore = -1;

    public int CurrentShotsDone;
    public float CurrentShotsTime;
    public readonly Dictionary<int, int> HitRecords = [];

    /// <summary>Seconds per counted shot; 0 when no shot was counted, so that the figure can always be sent.</summary>
    public float AverageShotTime => CurrentShotsDone == 0 ? 0 : CurrentShotsTime / CurrentShotsDone;

    /// <summary>Counts a shot; true when it completes the turn.</summary>
    public virtual bool ReportScore(int points, int multiplier, float shotTime, bool overrideShotTime)
    {
        TotalShotsDone++;
        ShotsDoneInTurn++;
        CurrentShotsDone++;
        AddPoints(points, multiplier, shotTime, overrideShotTime);
        return false;
    }

    public virtual bool CanEndGame() => false;

    public virtual void SetScore(int score) => CurrentScore = score;

    public virtual void SaveModeScore(string? bowMode)
    {
        switch (bowMode)
        {
            case "ShortBow" or "ParallelShortBow":
                ShortBowScore = CurrentScore;
                break;
            case "LongBow":
                LongBowScore = CurrentScore;
                break;
            case "CompositeBow":
                CompositeBowScore = CurrentScore;
                break;
            case "TieBreakerLongBow":
                TieBreakerBowScore = CurrentScore;
                break;
        }
    }

    public virtual void SetWinRounds(int winRounds) => WinRounds = winRounds;

    public virtual void OnStartTurn() => StartTurnScore = CurrentScore;

    public void CountHit(int score) => HitRecords[score] = HitRecords.GetValueOrDefault(score) + 1;

    public float GetAndZeroAverageShotTime()
    {
        float average = AverageShotTime;
        CurrentShotsTime = 0;
        return average;
    }

    public int GetAndZeroCurrentShotsDone()
    {
        int done = CurrentShotsDone;
        CurrentShotsDone = 0;
        return done;
    }

    /// <summary>The values that a reconnecting peer needs, as the state sync carries them.</summary>
    public virtual Dictionary<string, object> Serialize() =>
        new()
        {
            ["cs"] = CurrentScore,
            ["tsd"] = TotalShotsDone,
            ["sdit"] = ShotsDoneInTurn,
            ["ls"] = LastScore,
            ["sts"] = StartTurnScore,
            ["hr"] = new Dictionary<int, int>(HitRecords),
            ["wr"] = WinRounds,
        };

    /// <summary>Restores what <see cref="Serialize"/> wrote, whatever numeric form the values came back in.</summary>
    public virtual void Deserialize(IDictionary<string, object?> map)
    {
        CurrentScore = ToInt(map["cs"]);
        TotalShotsDone = ToInt(map["tsd"]);
        ShotsDoneInTurn = ToInt(map["sdit"]);
        LastScore = ToInt(map["ls"]);
        StartTurnScore = ToInt(map["sts"]);
        WinRounds = ToInt(map["wr"]);
        switch (map.TryGetValue("hr", out var records) ? records : null)
        {
            case IDictionary hits:
                foreach (DictionaryEntry entry in hits)
                    HitRecords[ToInt(entry.Key)] = ToInt(entry.Value);
                break;
            case PropertyTree tree:
                foreach (var (points, count) in tree.Properties)
                    HitRecords[ToInt(points)] = ToInt(count.Value);
                break;
        }
    }

    /// <summary>Restores from the tree that the framework's JSON reader makes of the serialised map.</summary>
    public void Deserialize(PropertyTree tree)
    {
        Dictionary<string, object?> map = [];
        foreach (var (key, leaf) in tree.Properties)
            map[key] = leaf.Value;
        foreach (var (key, child) in tree.PropertyTrees)
            map[key] = child;
        Deserialize(map);
    }

    protected void AddPoints(int points, int multiplier, float shotTime, bool overrideShotTime)
    {
        LastScore = points * multiplier;
        CurrentScore += LastScore;
        CurrentShotsTime = overrideShotTime ? shotTime : CurrentShotsTime + shotTime;
        CountHit(points);
    }

    static int ToInt(object? value) =>
        value switch
        {
            int whole => whole,
            string text => (int)double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture),
            IConvertible number => (int)number.ToDouble(CultureInfo.InvariantCulture),
            _ => throw new FormatException($"A score value of {value?.GetType().Name ?? "null"} is no number."),
        };
}

/// <summary>Kept for the match kind that plays against the clock; it counts like the plain score.</summary>
public class TimeAttackScore : Score;
