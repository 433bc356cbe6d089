namespace Keystane;

/// <summary>Says whether a service's failure stops the whole start. Without it, failures are tolerated.</summary>
[AttributeUsage(AttributeTargets.Interface | AttributeTargets.Class)]
public sealed class ServiceInitializationConfigurationAttribute(
    bool failCoreInitializationOnServiceInitializationFail = false
) : Attribute
{
    public bool FailCoreInitializationOnServiceInitializationFail { get; set; } =
        failCoreInitializationOnServiceInitializationFail;
}
