/*
 * Runs the rules of one attempt: Tap moves a free box from the board to the tray, then either
 * clears a triple or, if the tray is full, sends boxes back and takes a heart. Undo, Shuffle and
 * Magnet work only while the state is Playing, and Continue only after the hearts ran out. The
 * per-box arrays share the box id as index, which BoxLevel guarantees to run from 0 without gaps.
 * BoxSolver reads the position through the public queries and searches on its own copy.
 */
using ZaroLin.Arrows;
using ZaroLin.Core;

namespace ZaroLin.BoxMatch;

/// <summary>One attempt at a Box Match level.</summary>
public sealed class BoxMatchGame
{
    public const int TraySize = 7;
    public const int ReturnOnFull = 3;

    internal const int MatchSize = 3;

    private readonly bool[] _onBoard;
    private readonly bool[] _locked;
    private readonly bool[] _revealed;
    private readonly int[] _colors;
    private readonly List<TraySlot> _tray = [];
    /// <summary>
    /// Never reset or reused, so the highest number in the tray marks the latest arrival.
    /// </summary>
    private int _nextOrder;

    public BoxMatchGame(BoxLevel level, bool tutorial = false)
    {
        Level = level;
        Hearts.Invulnerable = tutorial;
        _onBoard = [.. level.Boxes.Select(_ => true)];
        _locked = [.. level.Boxes.Select(box => box.Locked)];
        _colors = [.. level.Boxes.Select(box => box.Color)];
        // IsUncovered reads Level and _onBoard, so both must be set before this.
        _revealed = [.. level.Boxes.Select(box => !box.Hidden || IsUncovered(box.Id))];
    }

    /// <summary>
    /// Raised once State has changed, but still inside the call that caused it, so during a tap
    /// TrayAfter is not filled in yet.
    /// </summary>
    public event Action<PlayState>? StateChanged;

    public BoxLevel Level { get; }

    public HeartCounter Hearts { get; } = new();

    public PlayState State { get; private set; }

    public int RemainingOnBoard => _onBoard.AsSpan().Count(true);

    /// <summary>From left to right.</summary>
    public IReadOnlyList<TraySlot> Tray => _tray;

    public int TrayCount => _tray.Count;

    /// <summary>The triples cleared so far, in the tray or by the magnet.</summary>
    public int Matches { get; private set; }

    /// <summary>
    /// Evaluated anew on each enumeration, so copy it before changing the board if the ids must
    /// stay fixed.
    /// </summary>
    private IEnumerable<int> BoardIds => Enumerable.Range(0, _onBoard.Length).Where(IsOnBoard);

    /// <summary>
    /// The cast turns a negative id into a huge number, so ids out of range answer false; the array
    /// lookups below throw instead.
    /// </summary>
    public bool IsOnBoard(int id) => (uint)id < _onBoard.Length && _onBoard[id];

    public bool IsLocked(int id) => _locked[id];

    public int ColorOf(int id) => _colors[id];

    public bool IsRevealed(int id) => _revealed[id];

    public bool IsUncovered(int id) => !Array.Exists(Level.CoveredBy[id], IsOnBoard);

    public bool IsTappable(int id) => IsOnBoard(id) && !IsLocked(id) && IsUncovered(id);

    public int CountInTray(int color) => _tray.Count(slot => slot.Color == color);

    public BoxTap Tap(int id)
    {
        // An ignored tap keeps the default outcome, Ignored, and shows the same tray before and
        // after.
        var tap = new BoxTap { BoxId = id, TrayBefore = [.. _tray] };
        if (State == PlayState.Playing && IsTappable(id))
        {
            _onBoard[id] = false;
            // Must follow the removal, since only boxes still on the board count as cover.
            Reveal(tap.Revealed);
            Insert(tap);
            // Checked before the tray's size, so a third alike box in the seventh slot clears
            // instead of costing a heart.
            if (CountInTray(_colors[id]) >= MatchSize)
            {
                ClearTriple(tap);
            }
            else if (_tray.Count >= TraySize)
            {
                SendBack(tap);
            }

            CheckWin();
        }

        tap.TrayAfter = [.. _tray];
        return tap;
    }

    /// <summary>Puts the box that came into the tray last back on the board.</summary>
    public bool Undo(out int boxId, out int fromSlot)
    {
        boxId = fromSlot = -1;
        if (State != PlayState.Playing || _tray.Count == 0)
        {
            return false;
        }

        // The newest box need not be the rightmost: with colours 1, 2 in the tray, another 1 goes
        // to slot 1, and that is the one to undo.
        fromSlot = _tray.IndexOf(_tray.MaxBy(slot => slot.Order));
        boxId = Return(fromSlot);
        return true;
    }

    /// <summary>
    /// Deals the colours on the board anew until the level can be finished. If no deal can be, a position that was
    /// lost anyway keeps the last one, and any other is left as it was.
    /// </summary>
    public bool Shuffle(Rng rng, int attempts)
    {
        int[] ids = [.. BoardIds];
        if (State != PlayState.Playing || ids.Length < 2)
        {
            return false;
        }

        // Only colours on the board are permuted, so the number of boxes of each colour stays the
        // same and the tray is untouched.
        int[] kept = [.. ids.Select(ColorOf)], dealt = [.. kept];
        for (int attempt = 0; attempt < attempts; attempt++)
        {
            rng.Shuffle(dealt);
            Paint(ids, dealt);
            if (BoxSolver.CanFinish(this))
            {
                return true;
            }
        }

        Paint(ids, kept);
        // The solver also answers no when its budget runs out, so such a position counts as lost
        // here.
        if (BoxSolver.CanFinish(this))
        {
            return false;
        }

        Paint(ids, dealt);
        return true;
    }

    /// <summary>Pulls three boxes of the colour that has most of them uncovered straight off the board.</summary>
    public bool Magnet(List<int> pulled, out int color, List<int>? unlocked = null)
    {
        pulled.Clear();
        // Sorting by colour first settles ties: MaxBy keeps the first of equals, so the lowest
        // colour number wins. Outside Playing no group passes, and the colour becomes -1.
        IGrouping<int, int>? boxes = BoardIds.Where(id => !IsLocked(id)).GroupBy(ColorOf)
            .Where(group => State == PlayState.Playing && group.Count() >= MatchSize)
            .OrderBy(group => group.Key)
            .MaxBy(group => group.Count(IsUncovered));
        color = boxes?.Key ?? -1;
        if (boxes is null)
        {
            return false;
        }

        // Uncovered boxes go first, then those in higher layers. AddRange fixes the three picks
        // before the next line changes what is covered.
        pulled.AddRange(boxes.OrderByDescending(IsUncovered).ThenByDescending(id => Level.Boxes[id].Layer).Take(MatchSize));
        pulled.ForEach(id => _onBoard[id] = false);
        CountMatch(unlocked ?? []);
        Reveal([]);
        CheckWin();
        return true;
    }

    /// <summary>Gives a lost attempt its hearts back. Paying for it is the caller's business.</summary>
    public bool Continue()
    {
        // The board and tray stay as SendBack left them, so play resumes from there.
        if (State != PlayState.OutOfHearts)
        {
            return false;
        }

        Hearts.Refill();
        SetState(PlayState.Playing);
        return true;
    }

    private void Insert(BoxTap tap)
    {
        int color = _colors[tap.BoxId], lastAlike = _tray.FindLastIndex(slot => slot.Color == color);
        tap.Outcome = BoxTapOutcome.ToTray;
        // Behind the last box of its colour, or at the right end if there is none; later boxes
        // move one slot right.
        tap.Slot = lastAlike < 0 ? _tray.Count : lastAlike + 1;
        _tray.Insert(tap.Slot, new(tap.BoxId, color, _nextOrder++));
    }

    // Boxes of one colour always stand together, so the triple ends with the new box.
    private void ClearTriple(BoxTap tap)
    {
        // With the new box in slot 4, slots 2 to 4 clear. Their box ids must be read before the
        // slots are removed.
        int first = tap.Slot - MatchSize + 1;
        tap.Outcome = BoxTapOutcome.Matched;
        tap.MatchedSlots.AddRange(Enumerable.Range(first, MatchSize));
        tap.MatchedBoxes.AddRange(tap.MatchedSlots.Select(slot => _tray[slot].BoxId));
        _tray.RemoveRange(first, MatchSize);
        CountMatch(tap.Unlocked);
    }

    /// <summary>
    /// Takes from the right end, leaving 4 of 7 boxes. The tapped box itself stays if it was
    /// inserted further left, for example in slot 1.
    /// </summary>
    private void SendBack(BoxTap tap)
    {
        tap.Outcome = BoxTapOutcome.TrayFull;
        for (int i = 0; i < ReturnOnFull; i++)
        {
            tap.Returned.Add(Return(_tray.Count - 1));
        }

        tap.HeartLost = Hearts.Lose();
        if (Hearts.IsOut)
        {
            SetState(PlayState.OutOfHearts);
        }
    }

    private int Return(int slot)
    {
        int id = _tray[slot].BoxId;
        _tray.RemoveAt(slot);
        _onBoard[id] = true;
        return id;
    }

    /// <summary>Any match opens every lock.</summary>
    private void CountMatch(List<int> unlocked)
    {
        Matches++;
        // Must be listed before the locks are cleared, or the list would come out empty.
        unlocked.AddRange(BoardIds.Where(IsLocked));
        Array.Clear(_locked);
    }

    /// <summary>
    /// A box once revealed stays so, even if Undo or a full tray covers it again.
    /// </summary>
    private void Reveal(List<int> revealed)
    {
        revealed.AddRange(BoardIds.Where(id => !_revealed[id] && IsUncovered(id)));
        revealed.ForEach(id => _revealed[id] = true);
    }

    private void Paint(int[] ids, int[] colors)
    {
        for (int i = 0; i < ids.Length; i++)
        {
            _colors[ids[i]] = colors[i];
        }
    }

    /// <summary>
    /// An empty board is not enough: boxes left in the tray keep the attempt from being won.
    /// </summary>
    private void CheckWin()
    {
        if (RemainingOnBoard == 0 && _tray.Count == 0)
        {
            SetState(PlayState.Won);
        }
    }

    private void SetState(PlayState state)
    {
        if (state != State)
        {
            State = state;
            StateChanged?.Invoke(state);
        }
    }
}
