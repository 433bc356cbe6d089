namespace Keystane.Advertisements;

/// <summary>Makes its object the place of a promotional icon.</summary>
public class InteractiveIconInitializer : Behaviour
{
    protected override void OnCreate() => Core.Plugins.Ads.InteractiveIcons.InitializeCoreUIInteractiveIcon(Owner);
}
