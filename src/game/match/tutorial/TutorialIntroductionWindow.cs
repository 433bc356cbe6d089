using Gameplay;
using Gameplay.Commands;
using Gameplay.UI;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Game.Match.Cameras;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Tutorial;

/// <summary>Presents the bow of a lesson as a slowly turning model, in the match, before the player tries it.</summary>
public class TutorialIntroductionWindow : ModalWindow
{
    public const string CameraRigPath = "Prefabs/Gameplay/TutorialRotateCamera";

    public required RawPicture bowRenderRawImage;

    /// <summary>The long bow's, the short bow's and the composite bow's pictures, in that order.</summary>
    public required SceneObject[] bowObjects;
    public required Label introductionBowMessage;
    public required Label continueButtonLabel;

    GameSceneReferences? gameSceneReferences;
    SceneObject? bowCameraParent;
    TutorialCameraController? cameraController;
    SceneObject? inGameIndicators;

    GameSceneReferences? SceneReferences =>
        // The window belongs to the window service, not to the match scene, and can act when no match container is
        // there.
        gameSceneReferences ??= GameDIContainer.Instance?.GetReference<GameSceneReferences>();

    /// <summary>The camera rig under the player's bow, made on first use.</summary>
    public SceneObject? BowCameraParent
    {
        get
        {
            if (bowCameraParent.IsAlive())
                return bowCameraParent;
            if (SceneReferences?.MyPlayerBowReference.bowReferences.Root is not { } root)
                return null;
            return bowCameraParent = Catalog.Load<Template>(CameraRigPath).Instantiate(root);
        }
    }

    // None while no match is there, as above, or no rig under the bow.
    public TutorialCameraController? CameraController =>
        cameraController.IsAlive()
            ? cameraController
            : cameraController =
                BowCameraParent?.GetInChildren<TutorialCameraController>(true)
                ?? BowCameraParent?.Get<TutorialCameraController>();

    public Camera? BowCamera => CameraController?.cam;

    public SceneObject? handObject => CameraController?.hand;

    // None while no match is there, as above.
    public SceneObject? InGameIndicators =>
        inGameIndicators ??=
            // The heads-up window is registered by the match's group of windows, which a window built on its own lacks.
            UiDIContainer.Instance?.GetReference<GameplayHudWindow>()?.tutorialIntroductionMask
            ?? SceneReferences?.HudWindow.tutorialIntroductionMask;

    public SceneObject IntroductionBowMessageTransform => introductionBowMessage.Owner;

    public void Show(string bowMode)
    {
        SetupBowRender();
        SetWindow(bowMode);
        Show();
    }

    public void SetupBowRender()
    {
        if (BowCamera is not { } camera)
            return;
        camera.Target ??= new RenderTexture(720, 750);
        bowRenderRawImage.Texture = GetBowTexture();
    }

    public Texture? GetBowTexture() => BowCamera?.Target;

    public void SetWindow(string? mode)
    {
        int index = mode switch
        {
            "ShortBow" => 1,
            "LongBow" => 0,
            "CompositeBow" => 2,
            _ => -1,
        };
        if (index < 0)
        {
            EngineLog.Error("Wrong bowMode");
            return;
        }
        SetBowmodeObjects(index);
        handObject?.SetActive(mode == "ShortBow");
        InGameIndicators?.SetActive(false);
        CameraController?.Spawn(HeldBow());
        introductionBowMessage.SetText(mode + "Introduction");
        // The lesson's arena by its number, which the format's empty parameter would leave out as "Arena  - Long bow".
        string number = (GameStateData.CurrentLevel + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        string arena = Core.Locale.GetStringFormat("arenaFormat", number);
        string bow = Core.Locale.GetString(mode + "Full");
        continueButtonLabel.SetTextDirectly($"{arena} - {bow}");
    }

    /// <summary>The bow model that the player holds: the last child of the bow's pivot.</summary>
    SceneObject? HeldBow() =>
        SceneReferences?.MyPlayerBowReference.bowReferences.pullWristRotatePivot is { Children.Count: > 0 } pivot
            ? pivot.Children[^1]
            : null;

    public void SetBowmodeObjects(int bowIndex)
    {
        for (int i = 0; i < bowObjects.Length; i++)
            bowObjects[i].SetActive(i == bowIndex);
    }

    protected override void OnWillShow()
    {
        base.OnWillShow();
        CameraController?.Owner.SetActive(true);
        if (CanvasGroup is { } group)
        {
            group.Interactable = true;
            group.BlocksInput = true;
        }
    }

    protected override void OnWillHide()
    {
        InGameIndicators?.SetActive(true);
        base.OnWillHide();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        handObject?.SetActive(false);
        CameraController?.Owner.SetActive(false);
        bowRenderRawImage.Texture = null;
        TutorialStepEvent.ReportStepDone();
    }
}
