namespace GameStates;

/// <summary>What in the menu may hold back the back key, the cloud save link and the popups.</summary>
static class MenuBlockers
{
    /// <summary>The tutorial's forced-click overlay is up.</summary>
    public static bool ForcedClickShown() => false;
}
