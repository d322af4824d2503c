namespace ZaroLin.App;

/// <summary>Keeps a text in one of the theme's two inks.</summary>
internal static class ThemedText
{
    public static UIText InInk(this UIText text)
    {
        text.FollowTheme(palette => text.Color = palette.Ink);
        return text;
    }

    public static UIText InMutedInk(this UIText text)
    {
        text.FollowTheme(palette => text.Color = palette.InkMuted);
        return text;
    }
}
