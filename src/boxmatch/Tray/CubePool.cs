using ZaroLin.Theme;
using ZaroLin.Tweening;
using ZaroLin.UI;

namespace ZaroLin.BoxMatch;

/// <summary>
/// Lends out the cubes of the stage. A cube is in use exactly while it is shown, so none can be lent or returned twice.
/// </summary>
internal sealed class CubePool
{
    private readonly List<TrayCube> _cubes = [];

    public Node Stage { get; } = new("TrayStage") { Layer = UIRoot.StageLayer };

    public TrayCube Take(BoxColor color)
    {
        TrayCube? cube = _cubes.Find(static idle => idle.IsAlive() && !idle.Node.Active);
        if (cube is null)
        {
            _cubes.Add(cube = TrayCube.Create(Stage.Transform));
        }

        cube.SetColor(color);
        cube.SetFade(1f);
        cube.SetBrightness(0f);
        cube.SetFlash(0f);
        cube.Node.Active = true;
        return cube;
    }

    public void Give(TrayCube? cube)
    {
        if (cube is not null && _cubes.Contains(cube))
        {
            Tween.Kill(cube);
            cube.Node.Active = false;
        }
    }

    public void TakeBackAll() => _cubes.ForEach(Give);

    public void RefreshAll() => _cubes.ForEach(static cube => cube.Refresh());
}
