namespace ORVEX.API;

/// <summary>The form that opens a session, signed with a secret of its own.</summary>
public sealed class StartSessionParams : AnonymousWWWFormBase
{
    public StartSessionParams() => AddHashStampAndAuthForSession();

    private void AddHashStampAndAuthForSession() => Sign(stamp => $"a:{ServiceSettings.Current.sessionSecret}:{stamp}");
}
