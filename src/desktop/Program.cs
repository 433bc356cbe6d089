using System.Globalization;
using Quiverhall.Desktop.Launch;

string language = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

try
{
    return CommandLine.Run(args, options => GameLaunch.Play(options, language), ServerLaunch.Serve);
}
catch (LaunchException problem)
{
    Console.Error.WriteLine(problem.Message);
    return 1;
}
