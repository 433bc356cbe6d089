using Gameplay.UI;
using Keystane;

namespace UI;

/// <summary>A button of the emote panel, which sends its emoticon through the match's HUD.</summary>
public sealed class Emoticon : Behaviour
{
    public void SendEmoticon(int id) => Core.UI.RequireWindow<GameplayHudWindow>().SendEmoticon(id);
}
