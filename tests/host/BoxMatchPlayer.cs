using System.Numerics;
using ZaroLin.Arrows;
using ZaroLin.BoxMatch;

namespace ZaroLin.Testing;

/// <summary>Plays Box Match through the scripted pointer, and asks the solver which moves are safe.</summary>
public sealed class BoxMatchPlayer(TestHost host, BoxMatchController controller)
{
    private BoxMatchGame Game => controller.Game ?? throw new InvalidOperationException("No level has been started.");

    public IEnumerable<int> FreeBoxes => Enumerable.Range(0, Game.Level.Boxes.Count).Where(Game.IsTappable);

    /// <summary>Plays on from the present position until the last blast has closed.</summary>
    public void Win()
    {
        while (Game.State == PlayState.Playing)
        {
            Play(SafeMove());
        }
    }

    /// <summary>Avoids matches until the tray is full and its boxes are back. The level needs at least four colours.</summary>
    public void FillTray()
    {
        bool full = false;
        while (!full)
        {
            full = Game.TrayCount == BoxMatchGame.TraySize - 1 && InTray(CarelessMove()) < 2;
            Play(CarelessMove());
        }
    }

    /// <summary>Fills the tray until no heart is left, and waits for the news.</summary>
    public void Lose()
    {
        while (Game.State == PlayState.Playing)
        {
            FillTray();
        }

        host.Wait(BoxMatchController.OutOfHeartsDelay + 0.05f);
    }

    /// <summary>Taps a box and waits until everything has settled.</summary>
    public void Play(int id)
    {
        Tap(id);
        if (!controller.Busy)
        {
            throw new InvalidOperationException($"The tap on box {id} was not taken.");
        }

        host.WaitUntil(() => !controller.Busy);
    }

    /// <summary>Taps a box without waiting for its cube.</summary>
    public void Tap(int id) => host.Tap(PointOn(id));

    /// <summary>A screen point at which the box's top is not hidden by any other box, as near its middle as can be.</summary>
    public Vector2 PointOn(int id)
    {
        float[] offsets = [0f, 0.2f, -0.2f, 0.4f, -0.4f];
        Vector3 top = controller.Board.WorldPosition(id) + Vector3.UnitY * CubeMeshBuilder.Height / 2f;
        return offsets.SelectMany(z => offsets.Select(x => controller.Camera.WorldToScreen(top + new Vector3(x, 0f, z))))
            .Cast<Vector2?>()
            .FirstOrDefault(point => controller.Pick(point!.Value) == id)
            ?? throw new InvalidOperationException($"Box {id} cannot be seen.");
    }

    /// <summary>A box after which the level can still be finished without filling the tray.</summary>
    public int SafeMove()
    {
        BoxMatchGame game = Game;
        BoxSpec[] onBoard = [.. game.Level.Boxes.Where(box => game.IsOnBoard(box.Id))];

        // The position is rebuilt as a level of its own, with the tray's boxes set aside to be tapped first.
        IEnumerable<BoxSpec> boxes = onBoard.Select(box => box with { Color = game.ColorOf(box.Id), Locked = game.IsLocked(box.Id) })
            .Concat(game.Tray.Select((slot, i) => new BoxSpec(Id: 0, Layer: 0, Row: -10f, Col: i, slot.Color)));
        var position = new BoxLevel(1, game.Level.Shape, [.. boxes.Select((box, id) => box with { Id = id })]);

        return FreeBoxes.OrderByDescending(InTray).Cast<int?>().FirstOrDefault(id => IsSafe(id!.Value))
            ?? throw new InvalidOperationException("The solver finds no way to finish.");

        bool IsSafe(int id)
        {
            var trial = new BoxMatchGame(position);
            for (int aside = onBoard.Length; aside < position.Boxes.Count; aside++)
            {
                trial.Tap(aside);
            }

            BoxTap tap = trial.Tap(Array.FindIndex(onBoard, box => box.Id == id));
            return tap.Outcome != BoxTapOutcome.TrayFull && BoxSolver.CanFinish(trial);
        }
    }

    /// <summary>The box that is furthest from making a match.</summary>
    public int CarelessMove() => FreeBoxes.MinBy(InTray);

    private int InTray(int id) => Game.CountInTray(Game.ColorOf(id));
}
