namespace FWSDK;

/// <summary>The store provider for Google Play, which the SDK uses on Android.</summary>
public sealed class GooglePlayStoreProvider : AndroidNativeStoreProvider
{
    public override bool TestMode => false;

    public override string StoreUrlTemplate => "market://details?id={0}";
}
