using Keystane.States;
using Quiverhall.Engine.Ui;

namespace Keystane.UI;

/// <summary>How one canvas is built.</summary>
public class CanvasConfig(string name)
{
    public string name = name;
    public float referenceResolutionWidth = 1920;
    public float referenceResolutionHeight = 1080;
    public ScreenMatch screenMatchMode;
    public float matchWidthOrHeight = 1;
    public float referencePixelsPerUnit = 100;

    /// <summary>Whether the canvas takes touches.</summary>
    public bool graphicsRaycaster = true;

    public CanvasConfig()
        : this("") { }
}

/// <summary>The settings of the UI root, its canvases and the back key.</summary>
public class UIConfig : ConfigNode
{
    public const string ConfigKey = "UI";
    public const string DefaultNodeFileName = "UI Config";

    public DefinedWindowsConfig definedWindowsConfig = new();

    /// <summary>The step in sort order from one canvas to the next.</summary>
    public int canvasDistance = 10;
    public bool disableInactiveCanvas;
    public int uiLayer = 5;
    public int cameraDepth = 10;
    public bool useCanvasHierarchy;
    public bool enableCameraMsaa;
    public CanvasConfig mainCanvas = new(CanvasHierarchy.MainCanvasKey);
    public List<CanvasConfig> alternativeCanvases = [];
    public Vector3 instantiateAtPosition;
    public bool resetWindowPoistionAtInit = true;
    public bool enableBack = true;
    public bool enableBackWithSystemButton = true;

    /// <summary>The character code of the back key on platforms without a system button.</summary>
    public int standaloneBackKeyCode = BackKey.Escape;
    public StateEvent lookForNewWindowsEvent;

    /// <summary>The share of any spare width or height that goes to the left or the top.</summary>
    public float safeAreaProportions = 0.5f;
    public float safeAreaTriggerThreshold = 0.001f;
    public List<string> safeAreaHorizontalBottomOffsetDevices =
    [
        "iPhone10,3",
        "iPhone10,6",
        "iPhone11,2",
        "iPhone11,4",
        "iPhone11,6",
        "iPhone11,8",
    ];
    public float safeAreaHorizontalBottomOffset = 134;
    public bool forceHorizontalBottomOffsetInEditor;

    public override string Key => ConfigKey;

    public override bool Validate()
    {
        bool changed = base.Validate() || mainCanvas.name != CanvasHierarchy.MainCanvasKey;
        mainCanvas.name = CanvasHierarchy.MainCanvasKey;
        return changed;
    }
}
