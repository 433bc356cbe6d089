namespace IPhoneXFixes;

/// <summary>Recognises the two phone models whose screens have a notch.</summary>
public static class Utils
{
    static bool checkDone;
    static bool isIPhoneX;

    public static bool IsIPhoneX()
    {
        if (!checkDone)
            (checkDone, isIPhoneX) = (true, IsNotchedModel(Device.Model));
        return isIPhoneX;
    }

    public static bool IsNotchedModel(string model) => model is "iPhone10,3" or "iPhone10,6";
}
