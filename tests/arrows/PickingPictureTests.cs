using ZaroLin.Theme;

namespace ZaroLin.Arrows.Tests;

public class PickingPictureTests
{
    /// <summary>Each piece is painted in a flat colour that spells its id, so the picture itself says what lies under a point.</summary>
    [Theory]
    [InlineData(8, 0f)]
    [InlineData(8, 9f)]
    [InlineData(31, 0f)]
    [InlineData(31, 4f)]
    public void The_piece_that_is_picked_is_the_one_drawn_there(int level, float notches)
    {
        using var scene = new ArrowsScene(render: true);
        TestHost host = scene.Host;
        var middle = new Vector2(195f, 450f);
        scene.Controller.StartLevel(ArrowsGenerator.Generate(level), tutorial: true);
        scene.Controller.SpinInput.Locked = false;
        host.Drag(middle, middle + new Vector2(100f, -40f), frames: 2);
        host.Wheel(middle, notches);
        host.Pan(middle, new(-40f, 30f));
        foreach (ArrowView view in scene.Board.Views)
        {
            view.Node.Get<MeshRenderer>()!.Overrides.Set(MaterialLibrary.Flash, new Color(view.Id * 4 / 255f, 0f, 1f));
        }

        host.Step();
        Picture picture = host.Screenshot();

        // A piece's outermost pixels may go to a neighbour: to the square corner of a block's cell, or to the tip of a tube.
        float margin = scene.Controller.CellDp() * scene.Controller.SpinInput.Zoom * (scene.Board.Is3D ? 0.2f : 0.07f);
        Vector2[] around = [.. Enumerable.Range(0, 8).Select(i => margin * new Vector2(float.CosPi(i / 4f), float.SinPi(i / 4f)))];
        Vector2[] points = [.. from x in Enumerable.Range(4, 70) from y in Enumerable.Range(40, 96) select new Vector2(x, y) * 5f];
        Vector2[] onPieces = [.. points.Where(point => IdAt(point) is { } id && around.All(offset => IdAt(point + offset) == id))];

        Assert.True(onPieces.Length > 50, $"{onPieces.Length}");
        Assert.All(onPieces, point => Assert.Equal(IdAt(point), scene.Controller.Input.Pick(point + new Vector2(0.5f))));

        int? IdAt(Vector2 point) => picture[point] is { G: 0f, B: 1f } color ? (int)MathF.Round(color.R * 255f / 4f) : null;
    }
}
