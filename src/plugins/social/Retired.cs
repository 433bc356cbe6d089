using Keystane;

namespace PM.CoreModule.Social;

/// <summary>What the SDK no longer offers: every call is refused.</summary>
static class Retired
{
    public static void Refuse() =>
        Exceptions.Throw(new NotSupportedException("This method is no longer available in Plugin Manager"));
}
