using ZaroLin.Arrows;
using ZaroLin.Theme;
using ZaroLin.Tweening;
using ZaroLin.UI;

namespace ZaroLin.BoxMatch;

/// <summary>
/// The seven slots under the board. The panel is UI, but the cubes are 3D objects on the UI camera's stage, which are put
/// over their slots every frame. Its entries trail the rules' tray while cubes fly, blast and return.
/// </summary>
public sealed class TrayView : Component, ILateStep
{
    public const float SlotW = 42f;
    public const float SlotH = 48f;
    public const float Gap = 6f;
    public const float PadAll = 10f;
    public const float FrameTop = 520f;
    public const float Width = 350f;
    public const float Height = 68f;
    public const float CubeDp = 34f;

    private const float GapSeconds = 0.15f;
    private const float LandSeconds = 0.12f;
    private const float SwellSeconds = 0.08f;
    private const float ShrinkSeconds = 0.22f;
    private const float CloseUpSeconds = 0.2f;
    private const float SwollenScale = 1.2f;

    private static readonly Vector2 LandingSquash = new(1.15f, 0.85f);

    private readonly List<Entry> _entries = [];
    private readonly CubePool _pool = new();
    private readonly TrayFrame _frame;

    private TrayView(UIRect rect, UIRoot root)
    {
        Root = root;
        _frame = rect.Node.Add(new TrayFrame(rect));
    }

    public UIRoot Root { get; }

    /// <summary>In slot order, with those whose cube is still in the air.</summary>
    public IReadOnlyList<Entry> Entries => _entries;

    public int CubeCount => _entries.Count;

    /// <summary>The cubes that will still be in the tray once the matches that the rules have already made have cleared.</summary>
    public int StayingCount => _entries.Count(static e => !e.Clearing);

    public bool IsWarning => _frame.IsWarning;

    public static TrayView Create(UIRect safe, UIRoot root)
    {
        UIRect rect = UIFactory.TopCenter(UIFactory.Child(safe, "Tray"), UIFactory.TopY(FrameTop), Width, Height);
        TrayView tray = rect.Node.Add(new TrayView(rect, root));
        tray.FollowTheme(_ => tray.ApplyStyle());
        return tray;
    }

    public Entry? EntryAt(int index) => (uint)index < _entries.Count ? _entries[index] : null;

    public int IndexOf(Entry e) => _entries.IndexOf(e);

    /// <summary>Makes room for a cube that is on its way.</summary>
    public Entry OpenGap(int slot, int boxId, BoxColor color)
    {
        slot = Math.Clamp(slot, 0, CubeCount);
        var entry = new Entry { Slot = slot, BoxId = boxId, Color = color };
        _entries.Insert(slot, entry);
        Relayout(GapSeconds);
        return entry;
    }

    public void Land(Entry e)
    {
        if (!_entries.Contains(e))
        {
            return;
        }

        TrayCube cube = e.Cube = Take(e.Color);
        e.Scale = 1f;
        cube.Squash = LandingSquash;
        GameTween.Play(cube, LandSeconds, EaseType.OutBack, k => cube.Squash = Vector2.Lerp(LandingSquash, Vector2.One, k));
        Relayout(LandSeconds);
    }

    /// <summary>Whether each of these entries has its cube, or has left the tray.</summary>
    public bool AllLanded(List<Entry> list) => list.TrueForAll(e => e.Landed || !_entries.Contains(e));

    /// <summary>Takes an entry out without closing up, and answers its colour; red for one that is not in the tray.</summary>
    public BoxColor Detach(Entry? e)
    {
        if (e is null || !_entries.Remove(e))
        {
            return BoxColor.Red;
        }

        Give(e.Cube);
        e.Cube = null;
        return e.Color;
    }

    public BoxColor Detach(int slot) => Detach(EntryAt(slot));

    /// <summary>Slides every entry to its index.</summary>
    public void Relayout(float seconds)
    {
        foreach ((int index, Entry entry) in _entries.Index())
        {
            // An older, longer slide would otherwise outlast this one and leave the cube in the wrong slot.
            entry.Slide.Kill();
            if (seconds <= 0f || entry.Slot == index)
            {
                entry.Slot = index;
            }
            else
            {
                entry.Slide = Tween.To(entry.Slot, index, seconds, slot => entry.Slot = slot).OnGameTime(this);
            }
        }
    }

    /// <summary>Swells the cubes, pops each (telling its slot), shrinks them away and closes up the rest.</summary>
    public void Blast(List<Entry> doomed, Action<int>? popped, Action? closed)
    {
        doomed.RemoveAll(e => !e.Landed || !_entries.Contains(e));
        doomed.ForEach(Swell);
        GameTween.Delay(this, SwellSeconds, () => doomed.ForEach(e => Pop(e, popped)));
        GameTween.Delay(this, SwellSeconds + ShrinkSeconds, () =>
        {
            doomed.ForEach(e => Detach(e));
            Relayout(CloseUpSeconds);
        });
        GameTween.Delay(this, SwellSeconds + ShrinkSeconds + CloseUpSeconds, () => closed?.Invoke());
    }

    public void Blast(List<int> slots, Action<int>? popped, Action? closed) =>
        Blast([.. slots.Select(EntryAt).OfType<Entry>()], popped, closed);

    /// <summary>Shows the rules' tray at once. A blast that is running ends unfinished.</summary>
    public void SetImmediate(IReadOnlyList<TraySlot> tray)
    {
        Tween.Kill(this);
        _entries.ForEach(e => Give(e.Cube));
        _entries.Clear();
        foreach ((int index, TraySlot slot) in tray.Index())
        {
            var color = (BoxColor)slot.Color;
            _entries.Add(new Entry { Slot = index, BoxId = slot.BoxId, Color = color, Cube = Take(color) });
        }

        SyncStage();
    }

    /// <summary>Lends a cube of the stage, in its plain look.</summary>
    public TrayCube Take(BoxColor color) => _pool.Take(color);

    public void Give(TrayCube? cube) => _pool.Give(cube);

    public TrayCube TakeFlyer(BoxColor color) => Take(color);

    public void GiveFlyer(TrayCube? cube) => Give(cube);

    public void FlashFull() => _frame.FlashFull();

    public void SetWarn(bool on) => _frame.SetWarn(on);

    public void SetFullStyle(bool on) => _frame.SetFullStyle(on);

    /// <summary>Steps the warning's pulse by hand.</summary>
    public void Advance(float dt) => _frame.Advance(dt);

    /// <summary>Marks a slot with a dashed outline.</summary>
    public void ShowGhost(int slot, BoxColor color) => _frame.ShowGhost(slot, color);

    public void HideGhost() => _frame.HideGhost();

    public void ApplyStyle()
    {
        _frame.ApplyStyle();
        _pool.RefreshAll();
    }

    public UIRect SlotRect(int slot) => _frame.SlotRect(slot);

    /// <summary>The middle of a slot on screen. Fractions lie between slots, and the row goes on past both ends.</summary>
    public Vector2 SlotScreen(float slot) => Vector2.Lerp(SlotRect(0).ScreenCenter, SlotRect(1).ScreenCenter, slot);

    public Vector2 EntryScreen(Entry e) => SlotScreen(e.Slot) + e.OffsetDp * Root.PixelsPerDp;

    /// <summary>The scale at which a cube is that wide on screen.</summary>
    public float StageScaleForDp(float dp) => Root.PixelsPerDp * dp * Root.StageWorldPerPixel / CubeMeshBuilder.Width;

    public void PlaceOnStage(TrayCube cube, Vector2 screen, float dp, Quaternion rotation)
    {
        cube.Transform.Position = Root.StagePoint(screen);
        cube.Transform.LocalRotation = rotation;
        cube.Transform.LocalScale = new(StageScaleForDp(dp));
    }

    public void LateStep() => SyncStage();

    /// <summary>Makes a clean start for an attempt, taking back even the cubes that are in the air.</summary>
    internal void Reset(IReadOnlyList<TraySlot> tray)
    {
        _frame.Reset();
        _pool.TakeBackAll();
        SetImmediate(tray);
    }

    protected override void OnDestroyed() => _pool.Stage.Destroy();

    private static void Swell(Entry e)
    {
        e.Cube?.SetFlash(1f);
        Tween.To(1f, SwollenScale, SwellSeconds, scale => e.Scale = scale, EaseType.OutQuad).OnGameTime(e.Cube);
    }

    private static void Pop(Entry e, Action<int>? popped)
    {
        popped?.Invoke((int)MathF.Round(e.Slot));
        e.Cube?.SetFlash(0f);
        e.Cube?.SetBrightness(0.35f);
        Tween.To(SwollenScale, 0f, ShrinkSeconds, scale => e.Scale = scale, EaseType.InQuad).OnGameTime(e.Cube);
    }

    private void SyncStage()
    {
        foreach (Entry e in _entries)
        {
            if (e.Cube is { } cube)
            {
                PlaceOnStage(cube, EntryScreen(e), CubeDp * e.Scale, Quaternion.Identity);
            }
        }
    }

    /// <summary>One box's place in the tray.</summary>
    public sealed class Entry
    {
        /// <summary>None while the cube is still flying.</summary>
        public TrayCube? Cube;

        /// <summary>A fraction while the entry slides.</summary>
        public float Slot;

        public float Scale = 1f;

        /// <summary>From the slot's middle, y up.</summary>
        public Vector2 OffsetDp;

        public BoxColor Color;

        public int BoxId = -1;

        /// <summary>It belongs to a match that the rules have made, and leaves with its blast.</summary>
        public bool Clearing;

        internal TweenHandle Slide;

        public bool Landed => Cube is not null;
    }
}
