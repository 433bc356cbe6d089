using Quiverhall.Engine.Ui;

namespace FWSDK;

/// <summary>A pop-up that promotes another app with that app's store icon, a title, a message and a row of buttons.</summary>
public interface IPopupWithIcon
{
    bool IsAppInstalled(string appId);
    event Action<string>? ClickButtonEvent;
    void Initialize(SceneObject? parent, string[] apps);
    void ShowPopup(string appId, string title, string message, string[] buttons);
}

/// <summary>
/// The development host's pop-up with an icon: the icons' addresses come from the app lookup service one app at a time,
/// and the pop-up is drawn with the immediate-mode GUI. Every app counts as installed.
/// </summary>
public sealed class EditorPopupWithIcon : Behaviour, IPopupWithIcon, IGuiDrawer
{
    const string LookupAddress = SdkAddresses.Host + "/WebObjects/MZStoreServices.woa/wa/wsLookup";
    const string ArtworkKey = "\"artworkUrl60\":\"";

    public event Action<string>? ClickButtonEvent;
    Dictionary<string, string?> iconsUrl = [];
    int iconSemafor;
    Texture? tex;
    bool popupActive;
    string title = "";
    string message = "";
    string[] buttons = [];

    public bool IsShown => popupActive;

    public Texture? Icon => tex;

    public IReadOnlyDictionary<string, string?> IconAddresses => iconsUrl;

    public bool IsAppInstalled(string appId) => true;

    public void Initialize(SceneObject? parent, string[] apps)
    {
        if (parent is not null)
            Owner.SetParent(parent);
        iconsUrl = [];
        StartRoutine(DownloadAllIcons(apps));
    }

    public void ShowPopup(string appId, string title, string message, string[] buttons)
    {
        (this.title, this.message, this.buttons) = (title, message, buttons);
        if (iconsUrl.GetValueOrDefault(appId) is { } address)
            StartRoutine(TryGetIconTex(address));
        popupActive = true;
    }

    public void OnClickButton(string button) => ClickButtonEvent?.Invoke(button);

    /// <summary>One lookup at a time, each waited for before the next.</summary>
    IEnumerator<Wait> DownloadAllIcons(string[] apps)
    {
        iconSemafor = 0;
        for (int i = 0; i < apps.Length; i++)
        {
            iconSemafor++;
            if (FWLogger.DEBUG)
                FWLogger.Info($"next appId={apps[i]} with i={i}");
            StartRoutine(TryGetIcon(apps[i]));
            while (iconSemafor > 0)
                yield return Clock.TimeScale <= 0 ? Wait.EndOfFrame : Wait.Seconds(1);
        }
    }

    IEnumerator<Wait> TryGetIcon(string appId)
    {
        var request = Http.Get(LookupAddress + "?id=" + Uri.EscapeDataString(appId));
        if (FWLogger.DEBUG)
            FWLogger.Info("XY Download app info=" + appId);
        yield return request;
        if (request.Succeeded)
            iconsUrl.TryAdd(appId, GetUrlFromAppInfo(request.Text));
        else
        {
            iconsUrl.TryAdd(appId, null);
            EngineLog.Warning("WARNING problem with connections to get itunes info about app " + appId);
        }
        iconSemafor--;
    }

    /// <summary>The reply is read as text: the address follows the artwork key up to the next quote.</summary>
    public static string? GetUrlFromAppInfo(string appInfo)
    {
        int start = appInfo.IndexOf(ArtworkKey, StringComparison.Ordinal);
        if (start < 0)
            return null;
        start += ArtworkKey.Length;
        int end = appInfo.IndexOf('"', start);
        return end < 0 ? null : appInfo[start..end];
    }

    IEnumerator<Wait> TryGetIconTex(string url)
    {
        var request = Http.Get(url);
        yield return request;
        if (request.Succeeded && Texture.Decode(request.Bytes) is { } icon)
            tex = icon;
    }

    public void OnGui()
    {
        if (!popupActive)
            return;
        float w = Display.Width;
        float h = Display.Height;
        Gui.Box(new Area(0.25f * w, 0.05f * h, 0.5f * w, 0.75f * h), title);
        Gui.Label(new Area(0.3f * w, 0.35f * h, 0.4f * w, 0.1f * h), message);
        if (tex is not null)
            Gui.Picture(new Area(0.3f * w, 0.06f * h, 0.4f * w, 0.18f * h), tex);
        for (int i = 0; i < buttons.Length; i++)
        {
            float width = 0.4f * w / buttons.Length;
            if (Gui.Button(new Area(0.3f * w + i * width, 0.5f * h, width, 0.1f * h), buttons[i]))
            {
                popupActive = false;
                tex = null;
                OnClickButton(buttons[i]);
            }
        }
    }
}
