using Quiverhall.Engine.Ui;

namespace FWSDK;

/// <summary>Opens the phone's share sheet. The sheet has a place of its own, so positions are ignored.</summary>
public sealed class AndroidSharingProvider : Behaviour
{
    const string PanelTitle = "Sharing";

    public event Action? FalseBackFromBackgroundEvent;

    public static AndroidSharingProvider? instance { get; private set; }

    public void Initialize(SceneObject? parent)
    {
        instance = this;
        FWLogger.Info("Start initializaing sharing");
        Owner.MoveUnder(parent);
        FWLogger.Info("End initializaing sharing");
    }

    public void OpenSharePanel(string[] shareItems, string mailTitle = "") =>
        Share(native => native.OpenSharePanel(string.Concat(shareItems), mailTitle, PanelTitle));

    public void OpenSharePanel(string shareMsg, Texture tex, string mailTitle) =>
        Share(native => native.OpenSharePanel(shareMsg, mailTitle, tex, PanelTitle));

    public void OpenSharePanel(string[] shareItems, Vector2 position) => OpenSharePanel(shareItems);

    public void OpenSharePanel(string[] shareItems, string mailTitle, Vector2 position) =>
        OpenSharePanel(shareItems, mailTitle);

    void Share(Action<SolvaryAndroidNative> open)
    {
        AppsFlyerProvider.TrackShare();
        open(SolvaryAndroidNative.Instance);
        FalseBackFromBackgroundEvent?.Invoke();
    }
}
