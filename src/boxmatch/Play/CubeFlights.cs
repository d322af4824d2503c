using ZaroLin.Arrows;
using ZaroLin.Theme;
using ZaroLin.Tweening;

namespace ZaroLin.BoxMatch;

/// <summary>Flies cubes between the board, the tray and the magnet. Killing the owner's tweens stops them all.</summary>
internal sealed class CubeFlights(SceneItem owner, TrayView tray, UIRect trailLayer)
{
    private readonly List<FlightTrail> _trailPool = [];

    private float PixelsPerDp => tray.Root.PixelsPerDp;

    /// <summary>Borrows a cube for the flight, and gives it back just before <paramref name="done"/>.</summary>
    public void Fly(BoxColor color, Flight flight, Action done)
    {
        TrayCube cube = tray.Take(color);
        Vector2 lifted = flight.Start + new Vector2(0f, flight.LiftDp * PixelsPerDp);
        Hop(0f);
        if (flight.LiftSeconds > 0f)
        {
            GameTween.Play(owner, flight.LiftSeconds, EaseType.OutQuad, Hop).OnComplete(() => Travel(cube, lifted, flight, done));
        }
        else
        {
            Travel(cube, lifted, flight, done);
        }

        void Hop(float k) => tray.PlaceOnStage(cube, Vector2.Lerp(flight.Start, lifted, k), flight.FromDp, Quaternion.Identity);
    }

    public void HideTrails() => _trailPool.ForEach(static trail => trail.ReleaseTrail());

    private void Travel(TrayCube cube, Vector2 start, Flight flight, Action done)
    {
        FlightTrail? trail = flight.HasTrail ? TakeTrail() : null;
        float apex = flight.ApexDp * PixelsPerDp;
        Rect room = RoomFor(flight);

        // The side is chosen once, so that a goal that slides on does not make the cube jump from one side to the other.
        Vector2 firstEnd = flight.End(), usual = apex * Arc.AwaySide(start, firstEnd);
        float turn = Arc.Fit(start, firstEnd, -usual, room) > Arc.Fit(start, firstEnd, usual, room) ? -1f : 1f;
        Move(0f);
        GameTween.Play(owner, flight.Seconds, flight.Ease, Move).OnComplete(() =>
        {
            trail?.ReleaseTrail();
            tray.Give(cube);
            done();
        });

        void Move(float t)
        {
            Vector2 end = flight.End(), bulge = turn * apex * Arc.AwaySide(start, end);
            Arc arc = Arc.Bulging(start, end, bulge * Arc.Fit(start, end, bulge, room));
            tray.PlaceOnStage(cube, arc.At(t), float.Lerp(flight.FromDp, flight.ToDp, t), Rotation.AboutY(t * flight.SpinDeg));
            trail?.PlaceTrail(arc, t);
        }
    }

    /// <summary>Where the cube's centre may go without any of it leaving the screen, even when it is turned corner on.</summary>
    private Rect RoomFor(Flight flight)
    {
        float reach = MathF.Max(flight.FromDp, flight.ToDp) * PixelsPerDp * MathF.Sqrt(2f) / 2f;
        Vector2 screen = tray.Root.UICamera.PixelSize;
        return Rect.Between(new Vector2(reach), screen - new Vector2(reach));
    }

    private FlightTrail TakeTrail()
    {
        FlightTrail? trail = _trailPool.Find(static idle => !idle.IsShown);
        if (trail is null)
        {
            _trailPool.Add(trail = new FlightTrail(trailLayer));
        }

        return trail;
    }
}
