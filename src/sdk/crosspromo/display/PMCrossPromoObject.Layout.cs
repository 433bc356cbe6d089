using System.Globalization;
using Quiverhall.Engine.Graphics;

namespace FWSDK;

public sealed partial class PMCrossPromoObject
{
    const float RectShare = 0.75f;
    const float BannerShare = 0.1f;

    public void InitialCalculation()
    {
        (engineWidth, engineHeight, engineAspect) = (Display.Width, Display.Height, A);
        SetClosePosition(DefaultCloseAnchor());
        CalculateScales();
        SetZeroSize();
    }

    /// <summary>Inset from the top and right edges by a twentieth of the screen's width, in either orientation.</summary>
    static Vector2 DefaultCloseAnchor() =>
        Display.Height == Display.Width
            ? new(0.95f * Display.Width, 0.95f * Display.Height)
            : new(0.95f * Display.Width, Display.Height - 0.05f * Display.Width);

    public void CalculateScales()
    {
        interstitialScale = new(2 * S * A, 2 * S, 1);
        dimnessScale = new(2 * S * A, 2 * S, 1);
        redCrossScale = new(0.2f * S * A, 0.2f * S * A, 1);
        Info("ORTO SIZE=" + S);
        Info($"PMCrossPromoObject :: CaluclateScales :: w={Display.Width} h={Display.Height}");
        Info("PMCrossPromoObject :: CaluclateScales :: CAMERA SCALE=" + A);
        Info("PMCrossPromoObject :: CaluclateScales :: INTER SCALE=" + S);
    }

    public bool IsScreenSizeChange() =>
        Display.Width != engineWidth || Display.Height != engineHeight || A != engineAspect;

    void RecalculateIfScreenChanged()
    {
        if (IsScreenSizeChange())
            InitialCalculation();
    }

    public void SetCorrectObjectSizeAndPos(PMCrossPromoCreative shown)
    {
        switch (shown.Type)
        {
            case PMCrossPromoCreativeType.rect:
                SetCorrectSizeAndPosForInterstitial(shown);
                break;
            case PMCrossPromoCreativeType.banner:
                SetCorrectSizeAndPosForBanner(shown);
                break;
            case PMCrossPromoCreativeType.screen_ad:
                SetCorrectSizeAndPosForScreenAd(shown);
                break;
            default:
                getItCollider.Owner.LocalScale = interstitialScale;
                Backdrop();
                break;
        }
        SetCorrectCreativePosition(shown);
    }

    /// <summary>Fitted inside three quarters of the view with the picture's own proportions.</summary>
    public void SetCorrectSizeAndPosForInterstitial(PMCrossPromoCreative shown)
    {
        float screen = (float)Display.Height / Display.Width;
        float r = TextureRatio();
        float viewWidth = 2 * S * A;
        float viewHeight = 2 * S;
        getItCollider.Owner.LocalScale =
            screen <= r
                ? new(RectShare * viewWidth * screen / r, RectShare * viewHeight, 1)
                : new(RectShare * viewWidth, RectShare * viewHeight * r / screen, 1);
        Backdrop();
    }

    void Backdrop()
    {
        closeCollider.Owner.LocalScale = redCrossScale;
        ApplyDimness();
        dimnessCollider.Owner.LocalScale = dimnessScale;
    }

    /// <summary>Full width when that is lower than a tenth of the screen; else a tenth of the view high.</summary>
    public void SetCorrectSizeAndPosForBanner(PMCrossPromoCreative shown)
    {
        float r = TextureRatio();
        float viewWidth = 2 * S * A;
        getItCollider.Owner.LocalScale =
            r < BannerShare * Display.Height / Display.Width
                ? new(viewWidth, r * viewWidth, 1)
                : new(BannerShare * 2 * S / r, BannerShare * 2 * S, 1);
        Collapse(closeCollider, dimnessCollider);
    }

    public void SetCorrectSizeAndPosForScreenAd(PMCrossPromoCreative shown)
    {
        float fraction = shown is PMCrossPromoScreenAd screenAd ? screenAd.ScreenAdHeight : 0;
        Info("PMCrossPromoOjbect :: SetCorrectSizeAndPosForScreenAd :: " + fraction);
        float height = fraction * 2 * S;
        getItCollider.Owner.LocalScale = new(height / TextureRatio(), height, 1);
        Info("PMCrossPromoOjbect :: SetCorrectSizeAndPosForScreenAd :: " + getItCollider.Owner.LocalScale);
        Collapse(closeCollider, dimnessCollider);
    }

    static void Collapse(params ObserverColliderPMGUI[] parts)
    {
        foreach (var part in parts)
            part.Owner.LocalScale = Vector3.Zero;
    }

    public void SetCorrectCreativePosition(PMCrossPromoCreative shown)
    {
        var item = getItCollider.Owner;
        item.LocalPosition = new(0, 0, item.LocalPosition.Z);
        Vector3 size = item.LocalScale;
        switch (shown.Type)
        {
            case PMCrossPromoCreativeType.screen_ad when shown is PMCrossPromoScreenAd screenAd:
                float shift = screenAd.Aligment switch
                {
                    PMCrossPromoCreativeAligment.left => -size.X / 2,
                    PMCrossPromoCreativeAligment.right => size.X / 2,
                    _ => 0,
                };
                item.LocalPosition += new Vector3(shift, 0, 0);
                break;
            case PMCrossPromoCreativeType.screen_ad:
                break;
            case PMCrossPromoCreativeType.banner:
                float bottom = LocalOfScreen(Vector2.Zero).Y;
                item.LocalPosition = new(0, bottom + size.Y / 2, item.LocalPosition.Z);
                break;
            default:
                SetCorrectClosePosition(shown);
                break;
        }
    }

    /// <summary>A framed interstitial's close button sits on its top-right corner; others' on the default anchor.</summary>
    public void SetCorrectClosePosition(PMCrossPromoCreative shown)
    {
        if (shown.Type != PMCrossPromoCreativeType.rect)
        {
            SetClosePosition(DefaultCloseAnchor());
            return;
        }
        var item = getItCollider.Owner;
        var corner = item.LocalPosition + item.LocalScale / 2;
        SetCloseLocal(new(corner.X, corner.Y));
    }

    void SetClosePosition(Vector2 screenPoint) => SetCloseLocal(LocalOfScreen(screenPoint).XY);

    /// <summary>The close button keeps the depth that the scene gave it.</summary>
    void SetCloseLocal(Vector2 at)
    {
        float depth = Owner.ToLocalPoint(closeColliderPosition).Z;
        closeCollider.Owner.LocalPosition = new(at.X, at.Y, depth);
    }

    Vector3 LocalOfScreen(Vector2 screenPoint) =>
        pmCamera is null
            ? new(screenPoint - new Vector2(Display.Width, Display.Height) / 2, 0)
            : Owner.ToLocalPoint(pmCamera.ScreenToWorld(new(screenPoint, Depth)));

    /// <summary>The picture's height over its width; a square until one is set.</summary>
    float TextureRatio() =>
        CreativeRenderer.Material.Texture is { Width: > 0 } texture ? (float)texture.Height / texture.Width : 1f;

    /// <summary>A remote dimness is kept for the runs that come without one.</summary>
    void ApplyDimness()
    {
        string remote = PluginManager.GetRemoteParameter("PM_CP_DIMNESS");
        if (remote != "" && TryParse(remote) is { } fresh)
        {
            Preferences.SetString("PM_CP_DIMNESS", remote);
            SetDimness(fresh);
        }
        else if (TryParse(Preferences.GetString("PM_CP_DIMNESS", "")) is { } stored)
        {
            SetDimness(stored);
        }
    }

    static float? TryParse(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : null;
}
