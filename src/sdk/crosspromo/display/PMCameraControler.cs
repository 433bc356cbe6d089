using Quiverhall.Engine.Graphics;

namespace FWSDK;

/// <summary>Keeps the SDK's overlay camera on while anything of the cross-promotion needs it, and off otherwise.</summary>
public static class PMCameraControler
{
    static int cameraSemafor;
    static Camera? solvaryCamera;

    /// <summary>The number of current users; an extra release takes it below zero.</summary>
    public static int Users => cameraSemafor;

    public static void EnableSolvaryCamera()
    {
        cameraSemafor++;
        if (FWLogger.DEBUG)
            FWLogger.Info("PMCameraControler EnableSolvaryCamera " + cameraSemafor, LogPriority.Low);
        if (cameraSemafor > 0 && Camera() is { } camera)
            camera.Enabled = true;
    }

    public static void DisableSolvaryCamera()
    {
        cameraSemafor--;
        if (FWLogger.DEBUG)
            FWLogger.Info("PMCameraControler DisableSolvaryCamera " + cameraSemafor, LogPriority.Low);
        if (cameraSemafor < 1 && Camera() is { } camera)
            camera.Enabled = false;
    }

    public static void UpdateCamera()
    {
        if (Camera() is { } camera)
            camera.Enabled = cameraSemafor > 0;
    }

    /// <summary>The last camera whose object is named "SolvaryCamera", switched on or not.</summary>
    public static Camera? FindSolvaryCamera() =>
        Scenes.FindAll<Camera>(includeInactive: true).LastOrDefault(camera => camera.Owner.Name == "SolvaryCamera");

    static Camera? Camera() => solvaryCamera.IsAlive() ? solvaryCamera : solvaryCamera = FindSolvaryCamera();
}
