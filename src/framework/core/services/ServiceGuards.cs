namespace Keystane;

/// <summary>Warns about a service that is started or stopped twice.</summary>
static class ServiceGuards
{
    public static bool MayInitialize(this ICoreServiceBase service)
    {
        if (service.IsInitialized)
            Log.WarningFormat(
                "Cannot initialize service of type '{0}'. It's already initialized.",
                service.GetType().FullName
            );
        return !service.IsInitialized;
    }

    public static bool MayDeinitialize(this ICoreServiceBase service)
    {
        if (!service.IsInitialized)
            Log.WarningFormat(
                "Cannot deinitialize service of type '{0}'. It is not initialized.",
                service.GetType().FullName
            );
        return service.IsInitialized;
    }
}
