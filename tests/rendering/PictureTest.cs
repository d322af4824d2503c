namespace ZaroLin.Rendering.Tests;

/// <summary>A drawing host with the few things that picture tests put in front of it.</summary>
public abstract class PictureTest : IDisposable
{
    protected static readonly Color Red = new(1f, 0f, 0f), Green = new(0f, 1f, 0f), Blue = new(0f, 0f, 1f);
    protected static readonly Vector2 Middle = new(195f, 422f);

    protected PictureTest()
    {
        Camera = new Node("Camera").Add(new Camera { FieldOfView = 30f });
        Camera.Transform.LocalPosition = new(0f, 0f, -30f);
        Surface = UIRect.Create("Surface", null);
        Surface.Node.Add<UISurface>();

        // Every frame is held against the same drawn from nothing, and against what a window would show.
        Game.Renderer.ChecksEvery = 1;
    }

    protected TestHost Game { get; } = new(render: true);

    protected Camera Camera { get; }

    protected UIRect Surface { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertColor(Color expected, Color actual, float tolerance = 0.03f) =>
        Assert.True(Picture.Difference(expected, actual) <= tolerance, $"Expected {expected}, saw {actual}.");

    protected static Color Gray(float level) => new(level, level, level);

    /// <summary>
    /// The message of a check of what a frame costs. Such a check guards no picture, only that a small change costs a small
    /// redraw; a change of the kept layers, covers or dirty rectangles may move its figure by design.
    /// </summary>
    protected static string Cost(string found) =>
        $"{found}. This guards that a small change costs a small redraw, not the picture: a change of the kept layers, covers or "
        + "dirty rectangles may move the figure by design, and then the new cost is to be weighed and the figure set anew.";

    /// <summary>Fails unless the last frame took so many draw calls, at least <paramref name="least"/> and at most <paramref name="most"/>.</summary>
    protected void AssertDrawCalls(int least, int most, string what)
    {
        int calls = Game.Renderer.Stats.DrawCalls;
        string expected = least == most ? $"{least}" : $"{least} to {most}";
        Assert.True(calls >= least && calls <= most, Cost($"{what} took {calls} draw calls instead of {expected}"));
    }

    protected void AssertDrawCalls(int expected, string what) => AssertDrawCalls(expected, expected, what);

    /// <summary>A unit cube, or with one face only the square that looks towards -z.</summary>
    protected static Mesh Cube(int faces = 6)
    {
        Vector3[] sides = [-Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY];
        List<Vector3> positions = [], normals = [];
        List<int> indices = [];
        foreach (Vector3 normal in sides.Take(faces))
        {
            Vector3 u = new(normal.Y, normal.Z, normal.X), v = Vector3.Cross(normal, u);
            int first = positions.Count;
            indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
            positions.AddRange((normal - u - v) / 2f, (normal + u - v) / 2f, (normal + u + v) / 2f, (normal - u + v) / 2f);
            normals.AddRange(normal, normal, normal, normal);
        }

        var mesh = new Mesh("Cube");
        mesh.Set([.. positions], [.. normals], [.. indices]);
        return mesh;
    }

    protected static MeshRenderer Put(Mesh mesh, string material, Color color, Vector3 at)
    {
        var renderer = new MeshRenderer { Mesh = mesh, Material = Host.Assets.Material("Materials/" + material) };
        new Node(material).Add(renderer).Transform.LocalPosition = at;
        Paint(renderer, color);
        return renderer;
    }

    protected static MeshRenderer Decal(Color color, Vector3 at) => Put(Cube(faces: 1), "Decal", color, at);

    protected static void Paint(MeshRenderer renderer, Color color)
    {
        foreach (string name in new[] { "_Color", "_BaseColor", "_RimColor" })
        {
            renderer.Overrides.Set(ShaderProperty.Named(name), color);
        }
    }

    protected T Add<T>(Vector2 size, UIRect? parent = null)
        where T : Component, new()
    {
        UIRect rect = UIRect.Create(typeof(T).Name, parent ?? Surface);
        rect.Size = size;
        return rect.Node.Add<T>();
    }

    protected Picture Shoot()
    {
        Game.Step();
        return Game.Screenshot();
    }

    /// <summary>Takes a picture, and fails unless drawing everything from nothing gives the same one.</summary>
    protected Picture ShootAndCompareWithFresh()
    {
        Picture kept = Shoot();
        Game.Renderer.Forget();
        Assert.Equal(0, kept.CountDifferences(Game.Screenshot(), tolerance: 0.02f));
        return kept;
    }

    /// <summary>Fails unless a change shows, and shows as it would if everything were drawn again.</summary>
    protected void AssertRedrawn(params Action[] changes)
    {
        Picture before = Shoot();
        foreach (Action change in changes)
        {
            change();
            Picture after = ShootAndCompareWithFresh();
            Assert.NotEqual(0, after.CountDifferences(before));
            before = after;
        }
    }
}
