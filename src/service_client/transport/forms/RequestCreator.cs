using ORVEX.API;

namespace ORVEX;

/// <summary>The two unsigned forms with which ghosts are fetched and stored.</summary>
public static class RequestCreator
{
    public static HttpForm GetGhostData() => FormOf("V", "1");

    public static HttpForm SetGhostData(string? data) => FormOf("AD", data);

    private static HttpForm FormOf(string key, string? value)
    {
        var form = new AnonymousWWWFormBase();
        form.AddField(key, value);
        return form;
    }
}
