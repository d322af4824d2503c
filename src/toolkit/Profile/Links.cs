namespace ZaroLin.Settings;

/// <summary>Every address outside the game. The first three are placeholders until the game is published.</summary>
internal static class Links
{
    public const string PackageId = "example.zarolin.game";
    public const string SupportAddress = "support@zarolin.example";
    public const string WebHost = "https://zarolin.example";

    public const string StoreApp = $"market://details?id={PackageId}";
    public const string StorePage = $"{WebHost}/store/apps/details?id={PackageId}";
    public const string Contact = $"mailto:{SupportAddress}?subject=ZaroLin";
    public const string Privacy = $"{WebHost}/zarolin/privacy";
    public const string Terms = $"{WebHost}/zarolin/terms";
}
