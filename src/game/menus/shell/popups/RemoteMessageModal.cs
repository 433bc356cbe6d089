/*
 * Fetches a configured message's picture ahead of time and shows the message once it is there.
 * Initialize starts the download, OnResourceLoaded moves loadedIndex on, and TryShow opens the
 * window when that index differs from the saved lastSeenIndex. While the two are equal there is
 * nothing to show. Hiding or tearing down the window gives the picture back and stops listening.
 */
using System.Globalization;
using Keystane;
using Keystane.Data;
using Keystane.UI;
using Modules;
using PMResources;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;

namespace UI.Menu;

/// <summary>
/// A message whose picture and texts a remote parameter names: "index;language flag;picture address[;title[;text]]".
/// Each new index is shown once, and only after its picture has arrived.
/// </summary>
public class RemoteMessageModal : ModalWindow
{
    public const string ParameterName = "REMOTE_MESSAGE_MODAL";
    public const string remoteMessageTag = "remoteMessageTag";

    public required RawPicture bgImage;
    public required Label titleLabel;
    public required Label messageLabel;

    SmartProperty<int> lastSeenIndex = new(-1);
    string bgUrl = "";
    /// <summary>
    /// The index being downloaded; it becomes loadedIndex only when the picture arrives, so TryShow
    /// cannot open a message without one.
    /// </summary>
    int loadingIndex = -1;
    int loadedIndex = -1;
    bool listening;

    /// <summary>The popup queue's step: shows the message whose picture has loaded.</summary>
    public static bool TryShowPopup() => Core.UI.RequireWindow<RemoteMessageModal>().TryShow();

    public bool TryShow()
    {
        if (lastSeenIndex.Value == loadedIndex)
            return false;
        // Saved as the window opens, not as it closes: a message cut short by the end of the game
        // is not shown again.
        lastSeenIndex.Value = loadedIndex;
        Show();
        return true;
    }

    protected override void Initialize()
    {
        base.Initialize();
        lastSeenIndex = Core.Data.GetProperty("Game-LastSeenIndex", -1, Core.Data.DefaultLocalContainerKey);
        // Starting out equal to the saved index keeps TryShow from opening until a download has
        // finished.
        loadedIndex = lastSeenIndex.Value;
        // Asked only here: a player who finishes the tutorial later gets no message until the
        // window is initialized again.
        if (DefinedProperties.TutorialMenuPassed.Value)
            StartLoading();
    }

    /// <summary>The address of the message's picture, or none when the parameter names no new message.</summary>
    public static (int Index, string Url, string? Title, string? Message)? Parse(
        string? value,
        int lastSeen,
        string language,
        bool lowMemory
    )
    {
        // With lastSeen 6, language "English" and low memory, "7;TRUE;news;Hello" gives index 7,
        // "news_English_sd.png", the title "Hello" and no text. With "FALSE" in the second field
        // it would be "news_sd.png". Fewer than three fields, an index that is not a number, or
        // one of 6 or less gives null.
        string[] fields = (value ?? "").Split(';');
        if (
            fields.Length < 3
            || !int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int index)
            || index <= lastSeen
        )
            return null;
        string url = fields[2];
        // Only the exact word "FALSE" leaves the language out; any other text, even an empty
        // field, adds it.
        if (fields[1] != "FALSE")
            url += "_" + language;
        if (lowMemory)
            url += "_sd";
        return (index, url + ".png", fields.Length > 3 ? fields[3] : null, fields.Length > 4 ? fields[4] : null);
    }

    void StartLoading()
    {
        string parameter = Core.Plugins.Config.GetParameter(ParameterName, "") ?? "";
        if (
            Parse(
                parameter,
                lastSeenIndex.Value,
                Core.Locale.ActiveLanguage.Name,
                Core.Require<AppModule>().DeviceData.LowMemory
            )
            is not { } message
        )
            return;
        loadingIndex = message.Index;
        bgUrl = message.Url;
        titleLabel.Owner.SetActive(message.Title is not null);
        // The text shows only beneath a title, so an empty title field keeps its line while a
        // missing one hides both labels.
        messageLabel.Owner.SetActive(message.Title is not null && message.Message is not null);
        if (message.Title is { } title)
            titleLabel.SetText(title);
        if (message.Message is { } text)
            messageLabel.SetText(text);
        // Listening starts before the request, so that an answer raised during LoadResource is not
        // missed.
        Listen(true);
        PMNewResourceManager.AddResourceFromInternet(PMNResourceType.texture, remoteMessageTag, bgUrl, true);
        PMNewResourceManager.LoadResource(remoteMessageTag, false);
    }

    void Listen(bool on)
    {
        // The old handlers go first, so turning listening on twice still leaves one of each.
        if (listening)
        {
            PMNewResourceManager.ResourceLoadedEvent -= OnResourceLoaded;
            PMNewResourceManager.FailToLoadResourceEvent -= OnResourceFailed;
        }
        listening = on;
        if (!on)
            return;
        PMNewResourceManager.ResourceLoadedEvent += OnResourceLoaded;
        PMNewResourceManager.FailToLoadResourceEvent += OnResourceFailed;
    }

    // A failed download is tried again; the message waits for its picture.
    void OnResourceFailed(string tag)
    {
        if (tag == remoteMessageTag)
            PMNewResourceManager.LoadResource(remoteMessageTag, false);
    }

    void OnResourceLoaded(object resource, string tag)
    {
        // The event speaks for every resource the manager loads; other tags are not this window's.
        if (tag != remoteMessageTag)
            return;
        loadedIndex = loadingIndex;
        Listen(false);
        bgImage.Texture = resource as Texture;
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        Release();
    }

    protected override void Deinitialize()
    {
        base.Deinitialize();
        Release();
    }

    /// <summary>
    /// Runs on hiding and again on teardown, so its steps must bear a repeat. The picture is taken
    /// off the window before its resource is released, and listening stops so that a late download
    /// cannot reach a window that is done.
    /// </summary>
    void Release()
    {
        bgImage.Texture = null;
        Listen(false);
        PMNewResourceManager.ReleaseResource(remoteMessageTag);
        PMNewResourceManager.DeleteResource(remoteMessageTag);
    }
}
