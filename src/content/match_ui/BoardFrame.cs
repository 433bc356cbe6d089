using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>
/// Shows the scoreboard's frame and round while either archer's side shows: a lesson, which hides both sides, keeps
/// only the clock, so that no empty strip lies under its panel.
/// </summary>
sealed class BoardFrame : Behaviour
{
    public SceneObject? frame;
    public SceneObject? player;
    public SceneObject? opponent;

    protected override void OnLateUpdate()
    {
        bool shown = player?.IsActive == true || opponent?.IsActive == true;
        if (frame is not null && frame.IsActive != shown)
            frame.SetActive(shown);
    }
}
