namespace Quiverhall.Phone;

/// <summary>Offers a class of this project over the bridge, as the stand-in for the native class of that name.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
sealed class NativeNameAttribute(string name) : Attribute
{
    public string Name => name;
}
