namespace FWSDK;

/// <summary>How new the player is: whether this is the first launch or session, and the play time of all runs.</summary>
public sealed class PlaySession
{
    const string PlayTimeKey = "PM_SESSION_TIME";
    const float FirstSessionSeconds = 15f;

    float sessionTime = Preferences.GetFloat(PlayTimeKey, 0f);
    float sessionStartTime = Clock.RealTime;

    public PlaySession()
    {
        Preferences.SetInt("PM_NUMBER_OF_STARTS", Preferences.GetInt("PM_NUMBER_OF_STARTS", 0) + 1);
        if (IsFirstTime("PM_FirstStart"))
        {
            PMUtils.PlayerPrefsSetDate("PM_FirstStartDate", Clock.Now);
            PMUtils.PlayerPrefsSetDate("PM_LastRTADate", Clock.Now);
        }
    }

    public bool IsFirstLaunch { get; } = IsFirstTime("PM_FIRST_FIRST");
    public bool IsFirstSession { get; private set; } = IsFirstTime("PM_FIRST_SESSION");
    public float PlayTime => sessionTime + (Clock.RealTime - sessionStartTime);

    /// <summary>Stores the play time, and ends the first session if it has lasted long enough.</summary>
    public void Pause()
    {
        sessionTime = PlayTime;
        sessionStartTime = Clock.RealTime;
        Preferences.SetFloat(PlayTimeKey, sessionTime);
        IsFirstSession &= sessionTime < FirstSessionSeconds;
    }

    public void Resume() => sessionStartTime = Clock.RealTime;

    static bool IsFirstTime(string key)
    {
        bool isFirst = Preferences.GetInt(key, 0) == 0;
        Preferences.SetInt(key, 1);
        return isFirst;
    }
}
