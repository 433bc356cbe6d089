namespace FWSDK;

/// <summary>A named count of reasons to hold something back.</summary>
public sealed class PMSemafor(string name = "default")
{
    int count;

    public string Name => name;
    public bool IsBlocked => count > 0;

    public void Block() => count++;

    public void Unblock() => count = Math.Max(0, count - 1);
}
