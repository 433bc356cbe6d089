using Keystane;

namespace PM.CoreModule.Social;

/// <summary>What the SDK no longer offers: every call is refused.</summary>
static class Retired
{
    public static void Refuse() =>
        Exceptions.Throw(new NotImplementedException("This method is no longer available in Plugin Manager"));
}
