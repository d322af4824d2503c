using ZaroLin.SaveRuntime;

namespace ZaroLin.App;

/// <summary>
/// Tells the player that their progress is not being saved, and in which folder, when saving begins to fail. It lies
/// over everything in the scene and lets the pointer through, so that play goes on under it.
/// </summary>
public sealed class SaveFailureNotice : Component
{
    public const string Key = "save";
    public const string Message = "Progress is not being saved";
    public const string UnreadableMessage = "Saved progress could not be read";

    private const float FrameTop = 112f;
    private const float Seconds = 6f;
    private const float RowHeight = 38f;
    private const float Height = 60f;
    private const float SidePad = 16f;
    private const float FolderSize = 12f;
    private const float MaxWidth = 366f;

    private static readonly Color Red = Hex("#FF3B4F");

    private readonly UIRect _safe;

    private SaveFailureNotice(UIRect safe) => _safe = safe;

    /// <summary>Shows the notice in this scene whenever saving begins to fail, and now if the player has not been told.</summary>
    public static SaveFailureNotice Attach(UIRoot root)
    {
        UIRect safe = UIRoot.SafeContent(root.ToastLayer);
        return safe.Node.Add(new SaveFailureNotice(safe));
    }

    protected override void OnCreated()
    {
        Profile.SavingFailed += Show;
        if (Profile.UnreadableSaveUntold is { } kept)
        {
            Show(UnreadableMessage, kept, Profile.UnreadableSaveTold);
        }
        else if (Profile.SaveFailureUntold)
        {
            Show();
        }
    }

    protected override void OnDestroyed() => Profile.SavingFailed -= Show;

    private void Show() => Show(Message, SaveSystem.Directory, Profile.SaveFailureTold);

    private void Show(string message, string folder, Action told)
    {
        ToastPill pill = ToastPill.Show(_safe, Key, message, Icons.Warning, Red, Color.White, FrameTop, Seconds);
        AddFolder(pill.Node.Get<Box>()!, folder);

        // Only a notice that stayed its whole time counts as read; one cut short by a change of scene comes again in the next.
        Tween.Kill(this);
        Tween.Delay(Seconds, told).SetTarget(this);
    }

    private static void AddFolder(Box pill, string folder)
    {
        UIRect row = UIFactory.TopStretch((UIRect)pill.Rect.Child("Row")!, left: 0f, right: 0f, top: 0f, RowHeight);
        UIText line = UIFactory.Text(pill.Rect, "Folder", folder, FontFace.NunitoBold, FolderSize, Color.White.WithAlpha(0.92f));

        // A long folder is made smaller rather than let out of the screen.
        float room = MaxWidth - 2f * SidePad;
        if (line.PreferredWidth > room)
        {
            line.Size = FolderSize * room / line.PreferredWidth;
            line.Rect.Size = new(room, FolderSize);
        }

        UIFactory.TopCenter(line.Rect, top: RowHeight - 5f, line.Rect.Size.X, FolderSize + 4f);
        float width = MathF.Max(row.Node.Get<RowLayout>()!.ContentWidth, line.Rect.Size.X) + 2f * SidePad;
        pill.Rect.Size = new(MathF.Min(width, MaxWidth), Height);
    }
}
