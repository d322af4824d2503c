using System.Numerics;
using ZaroLin.Arrows;
using ZaroLin.Platform;

namespace ZaroLin.Testing;

/// <summary>Plays Arrows with the scripted pointer: it taps pieces where they show, and turns a solid to find them.</summary>
public sealed class ArrowsPlayer(TestHost host, ArrowsController controller)
{
    private const int MostTurns = 12;

    private static readonly Vector2[] Around = [default, new(-2f, -2f), new(2f, -2f), new(-2f, 2f), new(2f, 2f)];

    private ArrowsGame Game => controller.Game!;

    private ArrowBoardView Board => controller.Board;

    private Camera Camera => controller.Camera;

    private float DistanceToSolid => Vector3.Distance(Camera.Transform.Position, Board.Spin.Position);

    /// <summary>Clears the board without a mistake, and returns when the last arrow has flown.</summary>
    public void Win()
    {
        while (Game.State == PlayState.Playing)
        {
            Play(Game.FindHint());
        }

        Require(Game.State == PlayState.Won, $"The level ended as {Game.State}.");
    }

    /// <summary>Taps an arrow that is sure to bounce, and returns when it is back at rest.</summary>
    public void Blunder() => Play(Game.Level.Arrows.First(arrow => Bounces(arrow) && CanBeSeen(arrow.Id)).Id);

    /// <summary>Taps an arrow and waits for its flight, bounce or turn to end.</summary>
    public void Play(int id)
    {
        Tap(id);
        host.WaitUntil(() => !Board.Views[id].IsAnimating);
    }

    /// <summary>Taps an arrow once it can be seen, and fails unless the game takes the tap for that arrow.</summary>
    public void Tap(int id)
    {
        WaitForEntrance();
        for (int turns = 0; turns < MostTurns && Board.Is3D && PointOn(id) is null; turns++)
        {
            TurnTowardsPlayer(WayOut(id) ?? Board.Views[id].Transform.LocalPosition);
        }

        int? tapped = null;
        void Note(ArrowTap tap) => tapped = tap.ArrowId;
        controller.Tapped += Note;
        host.Tap(PointOn(id) ?? throw new InvalidOperationException($"Arrow {id} cannot be seen."));
        controller.Tapped -= Note;
        Require(tapped == id, $"The tap on arrow {id} was taken for arrow {tapped}.");
    }

    public void WaitForEntrance() =>
        host.WaitUntil(() => Board.Views.All(view => view.Transform.LocalScale == Vector3.One || view.IsAnimating));

    private bool Bounces(ArrowSpec arrow) =>
        !arrow.IsSpinner && Game.Board.IsOnBoard(arrow.Id) && !Game.Board.IsLocked(arrow.Id)
        && Game.Board.IceLeft(arrow.Id) == 0 && !Game.Board.Check(arrow.Id).Clear;

    private bool CanBeSeen(int id)
    {
        WaitForEntrance();
        return PointOn(id) is not null;
    }

    /// <summary>A screen point at which the arrow shows, with no other arrow and no button in front of it.</summary>
    private Vector2? PointOn(int id)
    {
        ArrowView view = Board.Views[id];
        List<Vector3> points = [];
        view.GetBodyPoints(points);
        if (view.IsBlock)
        {
            points.AddRange(Enum.GetValues<Dir3>().Select(face => view.Transform.PointToWorld(VectorOf(face) * view.BlockHalf * 0.9f)));
            points.RemoveRange(0, 2);
        }

        return points.Select(Camera.WorldToScreen)
            .Where(point => IsWellInside(id, point))
            .Select(point => (Vector2?)point)
            .FirstOrDefault();
    }

    // The pieces bob and coast between the aim and the release, so a point on an edge would not do.
    private bool IsWellInside(int id, Vector2 point) =>
        PointerDispatcher.GraphicAt(point) is null && Around.All(offset => controller.Input.Pick(point + offset) == id);

    /// <summary>A direction of the solid from which nothing hides the block's head.</summary>
    private Vector3? WayOut(int id) => Enum.GetValues<Dir3>()
        .Where(dir => Game.Board.Check3(id, dir).Clear)
        .Select(dir => (Vector3?)(Board.Views[id].Transform.LocalPosition + VectorOf(dir) * DistanceToSolid))
        .FirstOrDefault();

    /// <summary>Drags the solid so that one of its directions comes round to the player, and holds it still before letting go.</summary>
    private void TurnTowardsPlayer(Vector3 local)
    {
        Vector3 seen = (Quaternion.Conjugate(Camera.Transform.WorldRotation) * Board.Spin.WorldRotation).Rotate(local.Unit());
        float degrees = MathF.Min(60f, float.RadiansToDegrees(MathF.Acos(Math.Clamp(-seen.Z, -1f, 1f))));
        Vector2 way = (seen.XY().Unit() is var aside && aside != Vector2.Zero ? -aside : Vector2.UnitX) * BoardInput.PixelsPerDp;

        Vector2 at = Camera.WorldToScreen(Board.Spin.Position);
        host.Press(at);
        host.Move(at += way * (SolidSpinInput.SlopDp + 1f));
        host.Move(at += way * degrees / SolidSpinInput.DegPerDp);
        host.Step(10);
        host.Release(at);
    }

    private static Vector3 VectorOf(Dir3 dir) => new(dir.DX(), dir.DY(), dir.DZ());

    private static void Require(bool holds, string otherwise)
    {
        if (!holds)
        {
            throw new InvalidOperationException(otherwise);
        }
    }
}
