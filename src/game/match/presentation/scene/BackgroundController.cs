using Quiverhall.Engine.Graphics;

namespace Gameplay.Background;

/// <summary>Marks an arena scene and names its ambience.</summary>
public sealed class BackgroundController : Behaviour
{
    public AnimationClip? BgAnimation;
    public string AmbientAudioKey = "";
}
