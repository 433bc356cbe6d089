/*
 * Saves the haze flag when the camera starts to draw, clears it, and restores it when the camera
 * has finished, so what is drawn afterwards finds the flag unchanged. Disabling unsubscribes from
 * the same camera that enabling found.
 */
using Quiverhall.Engine.Graphics;

namespace FWSDK;

/// <summary>Switches the scene's haze off while its camera draws.</summary>
public sealed class DisableFogPerCamera : Behaviour
{
    public bool revertFogState;
    Camera? lens;

    protected override void OnEnable()
    {
        lens = Owner.Get<Camera>();
        if (lens is null)
            return;
        lens.Drawing += OnPreRender;
        lens.Drawn += OnPostRender;
    }

    protected override void OnDisable()
    {
        if (lens is null)
            return;
        lens.Drawing -= OnPreRender;
        lens.Drawn -= OnPostRender;
    }

    void OnPreRender()
    {
        revertFogState = Atmosphere.Current.HasHaze;
        Atmosphere.Current.HasHaze = false;
    }

    void OnPostRender() => Atmosphere.Current.HasHaze = revertFogState;
}
