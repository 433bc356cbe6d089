using System.Globalization;
using Quiverhall.Desktop.Launch;

string language = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

// The numbers that the player reads follow the device; everything else is written and read back invariantly.
CultureInfo device = CultureInfo.CurrentCulture;
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

try
{
    return CommandLine.Run(args, options => GameLaunch.Play(options, language, device), ServerLaunch.Serve);
}
catch (LaunchException problem)
{
    Console.Error.WriteLine(problem.Message);
    return 1;
}
