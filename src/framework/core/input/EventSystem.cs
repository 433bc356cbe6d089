using Quiverhall.Engine.Ui;

namespace Keystane.Input;

/// <summary>Lets touches reach the user interface while it is enabled.</summary>
public class EventSystem : Behaviour
{
    protected override void OnEnable() => UiEvents.Enabled = true;

    protected override void OnDisable() => UiEvents.Enabled = false;
}
