namespace Quiverhall.Phone;

/// <summary>A list as the native side hands it out.</summary>
sealed class NativeList(IReadOnlyList<object> items)
{
    public int Size() => items.Count;

    public object Get(int index) => items[index];
}

/// <summary>Builds native arrays, element by element.</summary>
[NativeName(NativeNames.Array)]
static class NativeArrays
{
    public static Array NewInstance(Type element, int length) => Array.CreateInstance(element, length);

    public static void Set(Array array, int index, object element) => array.SetValue(element, index);
}

/// <summary>A text as an element of a native array.</summary>
[NativeName(NativeNames.String)]
sealed record NativeText(string Value);
