/*
 * Simulates and draws paper pieces in two modes that share the same arrays. PlayWin and
 * PlayAmbient go through Play, which sets the mode, resets the clock and fills pieces and papers;
 * Step then moves them each frame and Populate draws them. In a win, Fly moves the pieces by
 * velocity and Fall places the papers by elapsed time, until the clock runs out. In ambient mode,
 * Sway shifts both around their Base until Stop or another Play. Start places come from the bounds
 * at the time of Play, so the rect needs its size by then.
 */
using ZaroLin.Core;
using ZaroLin.Theme;
using ZaroLin.Tweening;
using ZaroLin.UI;

namespace ZaroLin.Feel;

/// <summary>Confetti: two cannons and falling paper cards for a win, or an endless gentle sway.</summary>
public sealed class ConfettiField : BoxMeshGraphic, IFrameStep
{
    public const int CannonPieces = 120;
    public const int MaxPieces = 2 * CannonPieces;
    public const int Papers = 14;
    public const float Gravity = 1400f;
    public const float CannonLife = 1.2f;
    public const float CannonFade = 0.35f;
    public const float PaperFall = 3.5f;
    public const float FanCenter = 68f;
    public const float FanSpread = 44f;
    public const float SpeedMin = 1800f;
    public const float SpeedMax = 2800f;
    public const float DragX = 5f;
    public const float DragY = 1.5f;

    private const float WinPaperStart = 0.35f;
    /// <summary>
    /// Bounds the step after a slow frame. Fly multiplies the horizontal speed by 1 - 5 * dt: at
    /// 0.05 that keeps 0.75 of it, but beyond 0.2 the factor would turn negative and throw pieces
    /// backwards.
    /// </summary>
    private const float LongestStep = 0.05f;

    private static readonly Color[] Colors =
        Array.ConvertAll(["#FFD23A", "#FF5C8A", "#3D8BFF", "#2FCF72", "#9A5CFF", "#FF9A1F", "#1EC8C8", "#FFFFFF"], ColorUtil.Hex);

    private static readonly Color PieceInset = Color.Black.WithAlpha(0.12f);
    private static readonly Color PaperShadow = ColorUtil.Rgba(40, 0, 70, 0.2f);

    private readonly Piece[] _pieces = new Piece[MaxPieces];
    private readonly Piece[] _papers = new Piece[Papers];
    private int _pieceCount;
    private float _t;
    private bool _ambient;

    public bool IsPlaying { get; private set; }

    private Vector2 Half => Rect.Bounds.Size / 2f;

    /// <summary>
    /// Covers just the slots that the last Play filled; those beyond may still hold pieces of an
    /// earlier one.
    /// </summary>
    private Span<Piece> Pieces => _pieces.AsSpan(0, _pieceCount);

    public static ConfettiField Create(Transform fxLayer) => UIFactory.Cover(fxLayer, "Confetti").Node.Add<ConfettiField>();

    public void PlayWin(uint seed = 5) => Play(ambient: false, MaxPieces, new Rng(seed), Fired);

    public void PlayAmbient(int pieces = 40, uint seed = 21) => Play(ambient: true, Math.Min(pieces, MaxPieces), new Rng(seed), Floating);

    public void Stop()
    {
        IsPlaying = false;
        MarkDirty();
    }

    void IFrameStep.Step()
    {
        if (!IsPlaying)
        {
            return;
        }

        float dt = MathF.Min(Clock.UnscaledDelta, LongestStep);
        _t += dt;
        if (_ambient)
        {
            Sway(dt);
        }
        else
        {
            Fly(dt);
            Fall(_t - WinPaperStart, dt);
            // The win ends after 0.35 + 3.5 + 1 = 4.85 seconds. Even a paper that starts 290 above
            // the top edge has passed the lower limit in Populate by then.
            IsPlaying = _t <= WinPaperStart + PaperFall + 1f;
        }

        // Also needed on the step that ends a win, so that Populate runs with IsPlaying false and
        // draws nothing.
        MarkDirty();
    }

    protected override void Populate(UIMesh mesh)
    {
        if (!IsPlaying)
        {
            return;
        }

        foreach (ref Piece piece in Pieces)
        {
            // Leaves out pieces still waiting to be fired and those older than 1.55 seconds.
            // Ambient pieces keep a life of 0, because Sway does not age them, and so stay opaque.
            if (piece.Life is >= 0f and < CannonLife + CannonFade)
            {
                AddPiece(mesh, piece, alpha: 1f - Maths.Clamp01((piece.Life - CannonLife) / CannonFade));
            }
        }

        foreach (ref Piece paper in _papers.AsSpan())
        {
            if (_ambient || (_t >= WinPaperStart && paper.Pos.Y > -Half.Y - 60f))
            {
                AddPaper(mesh, paper);
            }
        }
    }

    private static void AddPiece(UIMesh mesh, in Piece piece, float alpha)
    {
        // The cosine of the flip squashes the height, so a flat box seems to turn over; the floor
        // of 0.12 keeps it from vanishing. AddPaper does the same with the width.
        Vector2 half = new(piece.W / 2f, piece.H * MathF.Max(0.12f, MathF.Abs(MathF.Cos(piece.Flip))) / 2f);
        float radius = piece.Circle ? MathF.Min(half.X, half.Y) : 2f;
        BoxFill shade = BoxFill.Solid(PieceInset.WithAlpha(PieceInset.A * alpha));
        AddChip(mesh, piece.Pos, half, radius, Colors[piece.Color].WithAlpha(alpha), piece.Rot);
        BoxMesh.AddRotated(mesh, piece.Pos, half, radius, blur: 0f, FaceMode.InsetLip, new(-2f, 0f, 0f), shade, Color.White, piece.Rot);
    }

    private static void AddPaper(UIMesh mesh, in Piece paper)
    {
        Vector2 half = new(paper.W * MathF.Max(0.1f, MathF.Abs(MathF.Cos(paper.Flip))) / 2f, paper.H / 2f);
        Color color = Colors[paper.Color].WithAlpha(0.95f);
        BoxFill sheen = BoxFill.Linear(color, Color.White.WithAlpha(0.5225f), color, angle: 135f);
        AddChip(mesh, paper.Pos - new Vector2(0f, 6f), half, radius: 3f, PaperShadow, paper.Rot, blur: 5f);
        BoxMesh.AddRotated(mesh, paper.Pos, half, radius: 3f, blur: 0f, FaceMode.Fill, default, sheen, Color.White, paper.Rot);
    }

    private static Piece Cut(int i, Rng rng)
    {
        // Every fourth piece is a circle and takes its width as its height; the others are 1.6 to
        // 2.6 times as high as wide.
        float width = 6f + 6f * rng.Float();
        return new()
        {
            W = width,
            Circle = i % 4 == 0,
            H = i % 4 == 0 ? width : width * (1.6f + rng.Float()),
            Color = i % Colors.Length,
            Rot = 360f * rng.Float(),
            Spin = 1080f * (rng.Float() - 0.5f),
            Flip = MathF.Tau * rng.Float(),
            FlipSpeed = 5f + 8f * rng.Float(),
        };
    }

    /// <summary>
    /// The mode must be set before the loops, because Paper reads it to choose start heights and
    /// sway periods.
    /// </summary>
    private void Play(bool ambient, int pieces, Rng rng, Func<int, Rng, Piece> make)
    {
        (_ambient, _pieceCount, _t, IsPlaying) = (ambient, pieces, 0f, true);
        for (int i = 0; i < pieces; i++)
        {
            _pieces[i] = make(i, rng);
        }

        for (int i = 0; i < Papers; i++)
        {
            _papers[i] = Paper(i, rng);
        }

        MarkDirty();
    }

    private Piece Fired(int i, Rng rng)
    {
        bool left = i < CannonPieces;
        // The left fan spans 46 to 90 degrees and the right one mirrors it with 90 to 134, so both
        // cannons fire upwards and inwards.
        float degrees = (left ? FanCenter : 180f - FanCenter) + (rng.Float() - 0.5f) * FanSpread;
        Vector2 velocity = Curves.Direction(float.DegreesToRadians(degrees)) * float.Lerp(SpeedMin, SpeedMax, rng.Float());
        return Cut(i, rng) with { Pos = new(left ? -Half.X : Half.X, -Half.Y), Vel = velocity, Life = -0.12f * rng.Float() };
    }

    private Piece Floating(int i, Rng rng)
    {
        Piece piece = Cut(i, rng);
        // Even pieces lie within 270 of the left edge and odd ones within 270 of the right. The
        // exponent below 1 shifts them downwards: a draw of 0.5 becomes about 0.57.
        float inset = 230f * rng.Float() + 40f * rng.Float(), down = 60f + 560f * MathF.Pow(rng.Float(), 0.8f);
        Vector2 place = new(i % 2 == 0 ? inset - Half.X : Half.X - inset, Half.Y - down);
        return piece with { Base = place, Pos = place, SwayPeriod = 2f + 2f * rng.Float(), SwayPhase = -2f * rng.Float() };
    }

    private Piece Paper(int i, Rng rng)
    {
        // A field of the design width spreads the papers up to 175 either side of the centre;
        // other widths scale this in proportion.
        float x = 2f * Half.X / ScreenShape.DesignWidth * (350f * rng.Float() - 175f);
        // The colour's modulus leaves out the last entry, white.
        var paper = new Piece
        {
            W = 18f,
            H = 24f,
            Color = i % (Colors.Length - 1),
            Rot = 360f * rng.Float(),
            Spin = 60f * (rng.Float() - 0.5f),
            Flip = float.DegreesToRadians(20f + 50f * rng.Float()),
            FlipSpeed = 2.5f + 2.5f * rng.Float(),
            SwayPhase = 10f * rng.Float(),
            SwayPeriod = (_ambient ? 3f : 2f) + 2f * rng.Float(),
        };
        // Ambient papers start 40 to 740 below the top edge, win papers 30 to 290 above it.
        Vector2 place = new(x, Half.Y + (_ambient ? -40f - 700f * rng.Float() : 30f + 260f * rng.Float()));
        return paper with { Base = place, Pos = place };
    }

    private void Sway(float dt)
    {
        foreach (ref Piece piece in Pieces)
        {
            // Offsets are taken from Base rather than added to the last position, so an endless
            // sway cannot drift away.
            piece.Pos.X = piece.Base.X - 6f + 14f * Curves.Breath(_t - piece.SwayPhase, 2f * piece.SwayPeriod);
        }

        foreach (ref Piece paper in _papers.AsSpan())
        {
            paper.Pos.Y = paper.Base.Y + 12f - 40f * Curves.Breath(_t + paper.SwayPhase, 2f * paper.SwayPeriod);
            paper.Flip += 0.3f * paper.FlipSpeed * dt;
        }
    }

    private void Fly(float dt)
    {
        foreach (ref Piece piece in Pieces)
        {
            // Life runs on during the wait as well, and the piece starts to move once it reaches
            // zero.
            piece.Life += dt;
            if (piece.Life >= 0f)
            {
                piece.Tumble(dt);
                piece.Vel = new(piece.Vel.X * (1f - DragX * dt), (piece.Vel.Y - Gravity * dt) * (1f - DragY * dt));
                piece.Pos += piece.Vel * dt;
            }
        }
    }

    private void Fall(float seconds, float dt)
    {
        foreach (ref Piece paper in seconds > 0f ? _papers.AsSpan() : [])
        {
            paper.Tumble(dt);
            float sway = 8f * MathF.Sin(MathF.Tau * (seconds + paper.SwayPhase) / paper.SwayPeriod);
            // Elapsed time sets the place, not a velocity, so each paper falls the field's height
            // plus 320 in 3.5 seconds at any frame rate.
            paper.Pos = paper.Base + new Vector2(sway, -seconds * (2f * Half.Y + 320f) / PaperFall);
        }
    }

    /// <summary>Positions are dp from the field's centre. A negative life is a wait before the piece is fired.</summary>
    private struct Piece
    {
        public Vector2 Pos, Vel, Base;
        /// <summary>
        /// Rot and Spin are in degrees, while Flip and FlipSpeed are in radians.
        /// </summary>
        public float W, H, Rot, Spin, Flip, FlipSpeed, SwayPhase, SwayPeriod, Life;
        public int Color;
        public bool Circle;

        public void Tumble(float dt)
        {
            Rot += Spin * dt;
            Flip += FlipSpeed * dt;
        }
    }
}
