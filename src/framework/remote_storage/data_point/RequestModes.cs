namespace DataPointProvider;

public static class RequestContentsUpdateMode
{
    public const string Default = "";
    public const string Full = "full";
}

public static class RequestReturnMode
{
    public const string None = "none";
    public const string Partial = "partial";
    public const string Contents = "contents";
    public const string Signatures = "signatures";
}

public static class ManageAliasUpdateMode
{
    public const string Add = "Add";
    public const string Remove = "Remove";
    public const string Replace = "Replace";
}
