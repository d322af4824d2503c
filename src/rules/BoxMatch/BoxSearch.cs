using System.Numerics;
using ZaroLin.Core;

namespace ZaroLin.BoxMatch;

/// <summary>
/// One depth-first search. Which positions fit into the budget decides which levels and shuffles the player gets,
/// so the order of the moves and the counting of nodes must never change. All that a node needs is kept up to date
/// move by move, because a search has to fit into a frame.
/// </summary>
internal sealed class BoxSearch
{
    private const int IdBits = 16;
    private const int IdMask = (1 << IdBits) - 1;

    private readonly BoxSolver.State _state;
    private readonly int[][] _covers;
    private readonly Piece[] _pieces;
    private readonly int _words;

    // For each colour, one bit for every box of it that is on the board and uncovered.
    private readonly ulong[] _uncovered;

    // The set of boxes taken fixes the tray and the locks too, so it alone names a position: by the XOR of their keys.
    private readonly HashSet<ulong> _visited = [];
    private int _nodesLeft;

    public BoxSearch(BoxLevel level, int[] colors, BoxSolver.State state, int budget)
    {
        (_state, _covers, _nodesLeft) = (state, level.Covers, budget);
        _words = (colors.Length + 63) / 64;
        _uncovered = new ulong[BoxSpec.ColorCount * _words];
        _pieces = [.. level.Boxes.Select(box => new Piece { Color = colors[box.Id], Locked = box.Locked, Worth = box.Layer })];
        for (int id = 0; id < _pieces.Length; id++)
        {
            _pieces[id].Key = Rng.SplitMix((ulong)id);
            int[] above = [.. level.CoveredBy[id].Where(other => state.OnBoard[other])];
            _pieces[id].Above = above.Length;
            _pieces[id].AboveIds = above.Aggregate(0, (all, other) => all ^ other);
            if (state.OnBoard[id] && above.Length == 0)
            {
                FlipUncovered(id);
            }
            else if (state.OnBoard[id] && above.Length == 1)
            {
                _pieces[above[0]].Worth += Piece.WorthPerUncovered;
            }
        }
    }

    public bool Run()
    {
        int boxes = _state.OnBoard.AsSpan().Count(true);
        return boxes == 0 ? _state.TrayTotal == 0 : Visit(0) && Search(0, boxes, new int[boxes * (boxes + 1) / 2]);
    }

    private bool Visit(ulong position) => --_nodesLeft >= 0 && _visited.Add(position);

    private bool Search(ulong position, int boxes, Span<int> room)
    {
        Span<int> moves = room[..ListMoves(room)];
        for (int left = moves.Length; left > 0 && _nodesLeft >= 0; left--)
        {
            int id = TakeBest(moves[..left]), color = _pieces[id].Color;
            bool matches = _state.Tray[color] == BoxMatchGame.MatchSize - 1;
            int change = matches ? 1 - BoxMatchGame.MatchSize : 1;
            if (boxes == 1)
            {
                return _state.TrayTotal + change == 0;
            }

            if (!Visit(position ^ _pieces[id].Key))
            {
                continue;
            }

            bool locksWereOpen = _state.LocksOpen;
            _state.LocksOpen |= matches;
            Shift(id, change, onBoard: false);
            if (Search(position ^ _pieces[id].Key, boxes - 1, room[moves.Length..]))
            {
                return true;
            }

            Shift(id, -change, onBoard: true);
            _state.LocksOpen = locksWereOpen;
        }

        return false;
    }

    /// <summary>Writes each move as its score over its inverted id, so that the largest is the best, and the lowest id on a tie.</summary>
    private int ListMoves(Span<int> moves)
    {
        int count = 0;
        for (int color = 0; color < BoxSpec.ColorCount; color++)
        {
            int inTray = _state.Tray[color];
            if (inTray != BoxMatchGame.MatchSize - 1 && _state.TrayTotal + 1 >= BoxMatchGame.TraySize)
            {
                continue;
            }

            for (int word = 0; word < _words; word++)
            {
                for (ulong bits = _uncovered[color * _words + word]; bits != 0; bits &= bits - 1)
                {
                    int id = word * 64 + BitOperations.TrailingZeroCount(bits);
                    if (_state.LocksOpen || !_pieces[id].Locked)
                    {
                        moves[count++] = (inTray * 1000 + _pieces[id].Worth) << IdBits | (IdMask - id);
                    }
                }
            }
        }

        return count;
    }

    private static int TakeBest(Span<int> moves)
    {
        int best = 0;
        for (int i = 1; i < moves.Length; i++)
        {
            best = moves[i] > moves[best] ? i : best;
        }

        int move = moves[best];
        moves[best] = moves[^1];
        return IdMask - (move & IdMask);
    }

    /// <summary>Takes a box off the board or puts it back.</summary>
    private void Shift(int id, int trayChange, bool onBoard)
    {
        _state.OnBoard[id] = onBoard;
        _state.Tray[_pieces[id].Color] += trayChange;
        _state.TrayTotal += trayChange;
        FlipUncovered(id);
        foreach (int below in _covers[id])
        {
            if (!_state.OnBoard[below])
            {
                continue;
            }

            ref Piece piece = ref _pieces[below];
            int others = onBoard ? piece.Above++ : --piece.Above;
            int otherIds = onBoard ? piece.AboveIds : piece.AboveIds ^ id;
            piece.AboveIds ^= id;
            if (others == 0)
            {
                FlipUncovered(below);
            }
            else if (others == 1)
            {
                _pieces[otherIds].Worth += onBoard ? -Piece.WorthPerUncovered : Piece.WorthPerUncovered;
            }
        }
    }

    private void FlipUncovered(int id) => _uncovered[_pieces[id].Color * _words + id / 64] ^= 1UL << id;

    private struct Piece
    {
        public const int WorthPerUncovered = 10;

        public ulong Key;
        public int Color;
        public bool Locked;

        /// <summary>Its layer, plus a share for every box that it alone still covers.</summary>
        public int Worth;

        /// <summary>How many boxes still lie over it.</summary>
        public int Above;

        /// <summary>The XOR of their ids, which is the id itself when only one is left.</summary>
        public int AboveIds;
    }
}
