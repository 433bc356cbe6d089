using Keystane;

namespace GameHost;

/// <summary>One named request. All its attempts share the form.</summary>
public sealed class GameHostRequestArgs(string requestName)
{
    public string requestName = requestName;
    public HttpForm parameters = new();
    public bool acceptCompressedResponse;
    public bool compressRequest;
}

public static class FormExtensions
{
    /// <summary>Appends a field and logs it, unless it is a secret.</summary>
    public static void AddParameter(this HttpForm form, string name, string value)
    {
        if (name is not ("sessid" or "auth"))
            Log.Info($"Adding request parameter '{name} : {value}'");
        form.Add(name, value);
    }
}
