using Chests;
using Items;
using Keystane;
using Quiverhall.Engine.Ui;
using UI.Parts;

namespace UI.Chests;

// A bonus of a whole set, four parts, turns as a 3D bow beside its cards while the bonus grid is shown.
public partial class OpenChestModal
{
    /// <summary>The slot of the menu's 3D previews that this window uses.</summary>
    public const int CameraIndex = 4;

    const int SetSize = 4;

    /// <summary>Where the slot's picture is shown.</summary>
    public RawPicture? setPreviewImage;

    bool setPreviewHeld;

    public bool IsSetPreviewShown => setPreviewHeld;

    void TryPrepareSetPreview(List<ChestReward> bonus)
    {
        if (bonus.Count != SetSize || ItemsRenderer.Instance is not { } renderer)
            return;
        renderer.InitializeItem(CameraIndex, true);
        bool preregistered = ItemsRenderer.PreregisteredUser;
        foreach (var reward in bonus)
            if (ComponentsConfig.Instance.GetComponent(reward.Name) is { } part)
                renderer.LoadComponent(part, CameraIndex, preregistered);
        setPreviewHeld = true;
        // The stage gives no scale for a slot past its own.
        var scale = renderer.GetScaleTransform(CameraIndex);
        scale?.LocalScale = Vector3.Zero;
        if (setPreviewImage is not null)
        {
            setPreviewImage.Texture = renderer.GetTexture(CameraIndex);
            setPreviewImage.Owner.SetActive(true);
        }
        After(
            0.6f,
            () =>
            {
                if (IsHiding || !IsVisible)
                    return;
                if (CameraIndex < renderer.Particles.Length)
                    // A slot without sparks shows the set without them.
                    renderer.Particles[CameraIndex]?.Play();
                scale?.TweenScale(1, 0.2f).Eased(Ease.OutBack).For(renderer);
                renderer.EnableCamera(CameraIndex);
                renderer.EnableRotation(CameraIndex);
            }
        );
    }

    // The slot is given back as the window goes, with what it loaded.
    void ReleaseSetPreview()
    {
        if (!setPreviewHeld)
            return;
        setPreviewHeld = false;
        if (setPreviewImage is not null)
        {
            setPreviewImage.Texture = null;
            setPreviewImage.Owner.SetActive(false);
        }
        if (ItemsRenderer.Instance is not { } renderer)
            return;
        // The stage gives no scale for a slot past its own.
        renderer.GetScaleTransform(CameraIndex)?.KillTweens();
        renderer.DisableRotation(CameraIndex, false);
        renderer.DisableCamera(CameraIndex);
        renderer.Release(CameraIndex);
        Device.FreeMemory();
    }
}
