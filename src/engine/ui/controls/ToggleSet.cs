namespace Quiverhall.Engine.Ui;

/// <summary>Toggles of which at most one is on.</summary>
public class ToggleSet : Behaviour
{
    readonly List<ToggleControl> members = [];

    /// <summary>Whether the last toggle that is on may be switched off.</summary>
    public bool AllowsNone { get; set; }

    public bool AnyIsOn => members.Exists(member => member.IsOn);

    internal bool Holds(ToggleControl toggle) => members.Contains(toggle);

    internal void Add(ToggleControl toggle) => members.Add(toggle);

    internal void Remove(ToggleControl toggle) => members.Remove(toggle);

    internal void SwitchOffAllBut(ToggleControl chosen)
    {
        foreach (var member in members.ToArray())
            if (member != chosen)
                member.IsOn = false;
    }
}
