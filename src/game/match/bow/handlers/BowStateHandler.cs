using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Bow;

namespace Gameplay;

/// <summary>What a bow does in each of its states; the bow controller hands it every state change and every frame.</summary>
public abstract class BowStateHandler
{
    [DIInject]
    public BowController bow = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    [DIInject]
    public BowReferences bowReferences = null!;

    [DIInject]
    public BowStatisticsHandler statisticsHandler = null!;

    protected float pullBowTime;
    protected float zoomBowTime;

    /// <summary>The round being played; none after the last one.</summary>
    public BaseGameMode? gameModeHandler => selectedGameModes.Current;

    public virtual void FillDependencies(IDIContainer diContainer, object context) { }

    public virtual void SpawnBow() { }

    public virtual void OnBeginUpdate() { }

    public virtual void OnNoneStateUpdate() { }

    public virtual void OnPullStateUpdate() { }

    public virtual void OnReadyToShootUpdate() { }

    public virtual void OnReleaseUpdate() { }

    public virtual bool SetNoneState(BowState prevState, bool fromReset)
    {
        StopRootTweens();
        return true;
    }

    public virtual bool SetPullState(BowState prevState, bool fromReset) => prevState == BowState.None;

    public virtual bool SetReadyToShootState(BowState prevState, bool fromReset) => true;

    public virtual bool SetReleaseState(BowState prevState, bool fromReset)
    {
        if (prevState is not (BowState.Pull or BowState.ReadyToShoot))
            return false;
        StopRootTweens();
        return true;
    }

    void StopRootTweens() => Tween.KillAll(bowReferences.Root);

    /// <summary>The frame's work of the current state, while the match runs and the round has not ended.</summary>
    public void Update()
    {
        if (GameStateData.CurrentGameState != GameState.Enabled || gameModeHandler is { isEndGameFinished: true })
            return;
        OnBeginUpdate();
        switch (bow.BowState)
        {
            case BowState.None:
                OnNoneStateUpdate();
                break;
            case BowState.Pull:
                OnPullStateUpdate();
                break;
            case BowState.ReadyToShoot:
                OnReadyToShootUpdate();
                break;
            case BowState.Release:
                OnReleaseUpdate();
                break;
        }
    }

    /// <summary>Runs the entry action of the state that the bow has just entered.</summary>
    public void SetBowState(BowState prevState, bool fromReset)
    {
        switch (bow.BowState)
        {
            case BowState.None:
                SetNoneState(prevState, fromReset);
                break;
            case BowState.Pull:
                SetPullState(prevState, fromReset);
                break;
            case BowState.ReadyToShoot:
                SetReadyToShootState(prevState, fromReset);
                break;
            case BowState.Release:
                SetReleaseState(prevState, fromReset);
                break;
        }
    }

    public void UpdatePullBowTime(float pullTime) => pullBowTime = pullTime;

    public float GetPullBowTime() => pullBowTime;
}
