namespace FWSDK;

/// <summary>The native hook that requests a tracking address in the background; this platform has none.</summary>
public static class PMTrackerBinding
{
    public static void PMTryOpenUrl(string urlString) { }
}
