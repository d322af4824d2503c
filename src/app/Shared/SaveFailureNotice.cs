using ZaroLin.SaveRuntime;

namespace ZaroLin.App;

/// <summary>
/// Tells the player that their progress is not being saved, and in which folder, when saving begins to fail, and once that
/// a saved record could not be read, and where it was kept. It lies over everything in the scene and lets the pointer
/// through, so that play goes on under it.
/// </summary>
public sealed class SaveFailureNotice : Component
{
    public const string Key = "save";
    public const string Message = "Progress is not being saved";
    public const string UnreadableMessage = "Saved progress could not be read";

    /// <summary>Every screen keeps the room of a phone's status bar free above its first row, and the notice lies in it.</summary>
    public const float FrameTop = 2f;

    public const float FolderSize = 10.5f;
    public const int FolderLines = 2;

    private const float Seconds = 6f;
    private const float ShortestRest = 0.5f;
    private const float Pad = 3f;
    private const float SidePad = 8f;
    private const float MessageSize = 15f;
    private const float IconSize = 16f;
    private const float RowHeight = 18f;
    private const float FolderLine = 12f;
    private const float MaxWidth = 382f;
    private const float Radius = 10f;

    private static readonly Color Red = Hex("#FF3B4F");

    // A notice that a change of scene cut short goes on in the next one for what it had left.
    private static float _secondsLeft = Seconds;

    private readonly UIRect _safe;
    private float _shownAt;
    private Action? _told;

    private SaveFailureNotice(UIRect safe) => _safe = safe;

    /// <summary>Shows the notice in this scene whenever saving begins to fail, and now if the player has not been told.</summary>
    public static SaveFailureNotice Attach(UIRoot root)
    {
        UIRect safe = UIRoot.SafeContent(root.ToastLayer);
        return safe.Node.Add(new SaveFailureNotice(safe));
    }

    /// <summary>Breaks a folder over two lines of the room, after a separator where one fits, and shortens its middle only when two are too few.</summary>
    public static string FitFolder(string folder, Func<string, float> width, float room)
    {
        if (InTwoLines(folder) is { } whole)
        {
            return whole;
        }

        // The fewest letters left out that make it fit.
        int low = 1, high = folder.Length;
        while (low < high)
        {
            int cut = (low + high) / 2;
            (low, high) = InTwoLines(WithoutMiddle(folder, cut)) is null ? (cut + 1, high) : (low, cut);
        }

        return InTwoLines(WithoutMiddle(folder, low)) ?? "…";

        string? InTwoLines(string text)
        {
            if (width(text) <= room)
            {
                return text;
            }

            int fits = 0;
            for (int step = text.Length; step > 0; step /= 2)
            {
                while (fits + step <= text.Length && width(text[..(fits + step)]) <= room)
                {
                    fits += step;
                }
            }

            // After a separator if the rest then fits, or else where the first line is full.
            int separator = fits > 0 ? text.LastIndexOfAny(['/', '\\'], fits - 1) + 1 : 0;
            foreach (int split in (ReadOnlySpan<int>)[separator, fits])
            {
                if (split > 0 && width(text[split..]) <= room)
                {
                    return $"{text[..split]}\n{text[split..]}";
                }
            }

            return null;
        }
    }

    protected override void OnCreated()
    {
        Profile.SavingFailed += OnSavingFailed;
        if (Profile.UnreadableSaveUntold is { } kept)
        {
            Show(UnreadableMessage, kept, _secondsLeft, Profile.UnreadableSaveTold);
        }
        else if (Profile.SaveFailureUntold)
        {
            Show(Message, SaveSystem.Directory, _secondsLeft, Profile.SaveFailureTold);
        }
    }

    protected override void OnDestroyed()
    {
        Profile.SavingFailed -= OnSavingFailed;
        if (_told is { } told)
        {
            _secondsLeft -= Clock.UnscaledNow - _shownAt;

            // What is left of a notice that all but ran its time would only flicker on the next screen.
            if (_secondsLeft < ShortestRest)
            {
                _secondsLeft = Seconds;
                told();
            }
        }
    }

    private static string WithoutMiddle(string text, int count)
    {
        int kept = text.Length - count, head = (kept + 1) / 2;
        return string.Concat(text.AsSpan(0, head), "…", text.AsSpan(text.Length - (kept - head)));
    }

    private void OnSavingFailed() => Show(Message, SaveSystem.Directory, _secondsLeft = Seconds, Profile.SaveFailureTold);

    /// <param name="told">Runs once the notice has stayed its whole time, in this scene or in those after it.</param>
    private void Show(string message, string folder, float seconds, Action told)
    {
        ToastPill pill = ToastPill.Show(_safe, Key, message, Icons.Warning, Red, Color.White, FrameTop, seconds);
        Lay(pill.Node.Get<Box>()!, folder);

        // Only a notice that stayed its whole time counts as read.
        (_shownAt, _told) = (Clock.UnscaledNow, told);
        Tween.Kill(this);
        Tween.Delay(seconds, () =>
        {
            (_secondsLeft, _told) = (Seconds, null);
            told();
        }).SetTarget(this);
    }

    // The message and then the folder, each wrapped within the widest notice that leaves a margin on the screen.
    private static void Lay(Box pill, string folder)
    {
        const float room = MaxWidth - 2f * SidePad;
        pill.Radius = Radius;
        pill.SetShadows(BoxShadow.Drop(3f, blur: 8f, Rgba(40, 0, 70, 0.25f)));

        var row = (UIRect)pill.Rect.Child("Row")!;
        RowLayout layout = row.Node.Get<RowLayout>()!;
        layout.Padding = default;
        UIText icon = row.Child("Icon")!.Node.Get<UIText>()!;
        UIFactory.StyleIcon(icon, Icons.Warning, IconSize, icon.Color);
        UIText label = row.Child("Label")!.Node.Get<UIText>()!;
        label.Size = MessageSize;
        float labelRoom = room - IconSize - layout.Spacing;
        label.Wraps = label.PreferredWidth > labelRoom;
        float labelWidth = MathF.Min(label.PreferredWidth, labelRoom);
        label.Rect.Size = new(labelWidth, MathF.Max(RowHeight, label.PreferredHeight(labelWidth)));
        float rowHeight = label.Rect.Size.Y;
        UIFactory.TopStretch(row, left: 0f, right: 0f, top: Pad, rowHeight);

        UIText line = UIFactory.Text(pill.Rect, "Folder", folder, FontFace.NunitoBold, FolderSize, Color.White.WithAlpha(0.92f), lineHeight: FolderLine);
        line.Text = FitFolder(folder, text => Measure(line, text), room);
        float folderWidth = line.PreferredWidth;
        float folderHeight = FolderLine * (line.Text.Count(letter => letter == '\n') + 1);
        UIFactory.TopCenter(line.Rect, top: Pad + rowHeight, folderWidth, folderHeight);

        float width = MathF.Max(layout.ContentWidth, folderWidth) + 2f * SidePad;
        pill.Rect.Size = new(MathF.Min(width, MaxWidth), Pad + rowHeight + folderHeight + Pad);
    }

    private static float Measure(UIText line, string text)
    {
        line.Text = text;
        return line.PreferredWidth;
    }
}
