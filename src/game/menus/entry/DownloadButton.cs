/*
 * Switches a button between offering a download and reporting one, with SetLook flipping every
 * part together so that the two looks never mix. Progress only rewrites the label's text and does
 * not change the look.
 */
using System.Globalization;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Controls;

namespace UI.Menu;

/// <summary>The button of an arena card whose content is not on the device: download, downloading, and its progress.</summary>
public class DownloadButton : Behaviour
{
    public required CustomButton customButton;
    public Sprite? pressSprite;
    public Sprite? downloadingSprite;
    public required Picture buttonImage;
    public required Label downloadingLabel;
    public required Label progressLabel;
    public required Label downloadArenaLabel;
    public required SceneObject downloadingImage;

    public void SetNeedToDownload() => SetLook(download: true);

    public void SetDownloadingMode() => SetLook(download: false);

    public void SetDownloadingProgress(int value)
    {
        // A download can outlast its card, so progress that arrives after destruction is dropped
        // before the label is touched.
        if (IsDestroyed)
            return;
        progressLabel.SetTextDirectly(Gameplay.UI.PercentText.Of(value.ToString(CultureInfo.InvariantCulture)));
    }

    void SetLook(bool download)
    {
        // The button takes no presses while downloading, which keeps a second press from starting
        // the same download again.
        customButton.Interactable = download;
        buttonImage.Sprite = download ? pressSprite : downloadingSprite;
        downloadArenaLabel.Owner.SetActive(download);
        downloadingLabel.Owner.SetActive(!download);
        progressLabel.Owner.SetActive(!download);
        downloadingImage.SetActive(!download);
    }
}
