using System.Reflection;
using Keystane.Utility;

namespace Keystane.UI;

/// <summary>
/// Checks, once as windows register, the modules and windows that each names with <see cref="RequiredModulesAttribute"/>,
/// <see cref="RequiredServicesAttribute"/> and <see cref="RequiredWindowsAttribute"/>, and logs an error for each that is
/// missing, so that a window's missing wiring shows at set-up and not at its first use.
/// </summary>
static class WindowRequirements
{
    public static void Check(IEnumerable<IWindow> windows, Func<Type, bool> isRegistered)
    {
        foreach (var type in windows.Select(window => window.GetType()).Distinct())
        {
            foreach (string module in ModulesOf(type).Where(name => !IsRunning(name)))
                Log.ErrorFormat("{0} requires the module {1}, which is not running.", type.Name, module);
            foreach (var window in type.GetCustomAttribute<RequiredWindowsAttribute>()?.Types ?? [])
            {
                if (!isRegistered(window))
                    Log.ErrorFormat("{0} requires the window {1}, which is not registered.", type.Name, window.Name);
            }
        }
    }

    static IEnumerable<string> ModulesOf(Type type) =>
        [
            .. type.GetCustomAttribute<RequiredModulesAttribute>()?.RequiredModulesTypeNames ?? [],
            .. type.GetCustomAttribute<RequiredServicesAttribute>()?.RequiredServicesTypeNames ?? [],
        ];

    static bool IsRunning(string name) =>
        ReflectionUtility.GetType(name) is { } type && Core.GetService(type) is not null;
}
