/*
 * Checks the conventions of the 3D world and what the runtime decides to draw, without looking at
 * pixels. The first tests compare rotations, screen points and picking rays with known directions;
 * the later ones step the host and inspect the passes of Runtime.LastFrame. All share the camera
 * set up in the constructor, which needs the host made by the field before it.
 */
namespace ZaroLin.Platform.Tests;

public sealed class WorldTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Camera _camera = new Node("Camera").Add<Camera>();

    public WorldTests()
    {
        _camera.Transform.WorldRotation = Rotation.AboutX(62);
        // Forward follows from the rotation, so that is set first. Backing off 20 units along it
        // makes the camera look at the origin.
        _camera.Transform.Position = -20 * _camera.Transform.Forward;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Rotations_are_left_handed()
    {
        AssertNear(Vector3.UnitX, Rotation.AboutY(90).Rotate(Vector3.UnitZ));
        AssertNear(-Vector3.UnitY, Rotation.AboutX(90).Rotate(Vector3.UnitZ));
        // Opposite directions leave the axis of the turn open, so this case needs an answer of its
        // own.
        AssertNear(-Vector3.UnitZ, Rotation.FromTo(Vector3.UnitZ, -Vector3.UnitZ).Rotate(Vector3.UnitZ));
        AssertNear(Vector3.UnitZ, Rotation.Looking(-Vector3.UnitX, Vector3.UnitZ).Rotate(Vector3.UnitY));
        // An amount of 2 goes on past the end: twice 90 degrees turns z to minus z.
        AssertNear(-Vector3.UnitZ, Rotation.Between(Quaternion.Identity, Rotation.AboutY(90), 2f).Rotate(Vector3.UnitZ));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_far_right_of_a_board_shows_top_right_and_is_picked_there(bool orthographic)
    {
        _camera.IsOrthographic = orthographic;
        Vector3 place = new(2, 0, 3);
        Vector2 screen = _camera.WorldToScreen(place);
        Assert.True(screen.X > 195 && screen.Y > 422);

        Ray ray = _camera.RayThrough(screen);
        // Both boxes lie on the same ray, one 3 units nearer to the camera, so the pick must
        // choose by distance. Once that one is inactive, the pick must pass through to the far
        // one.
        PickBox far = Box(place), near = Box(place - 3 * ray.Direction);
        Assert.Same(near, PickBox.Nearest<PickBox>(ray, 1000));
        near.Node.Active = false;
        Assert.Same(far, PickBox.Nearest<PickBox>(ray, 1000));

        static PickBox Box(Vector3 at) => new Node("Box") { Transform = { Position = at } }.Add(new PickBox { Size = new(0.1f) });
    }

    [Fact]
    public void A_view_changes_only_with_what_is_in_it_and_a_texture_is_filmed_only_while_it_shows()
    {
        _camera.Target = new RenderTexture("Preview", 64, 64);
        MeshRenderer piece = Piece(Triangle());
        UIImage image = UIRect.Create("Image", Panel.Surface()).Node.Add(new UIImage { Picture = _camera.Target });
        ShaderProperty dim = ShaderProperty.Named("_Dim");
        piece.Overrides.Set(dim, 1f);
        _host.Step(3);
        var pass = (MeshPass)_host.Runtime.LastFrame.Passes[0];
        int version = pass.Version;

        // Setting the value it already has is no change: five frames allocate nothing and the pass
        // keeps its version.
        piece.Overrides.Set(dim, 1f);
        Assert.Equal(0, _host.BytesAllocated(frames: 5));
        Assert.Equal(version, pass.Version);

        piece.Overrides.Set(dim, 0f);
        _host.Step();
        Assert.NotEqual(version, pass.Version);

        // The image was what showed the camera's texture, so hiding it leaves no pass at all.
        image.Node.Active = false;
        _host.Step();
        Assert.Empty(_host.Runtime.LastFrame.Passes);
    }

    [Fact]
    public void A_mesh_gives_way_to_its_stand_in_when_it_is_small_on_screen()
    {
        Mesh full = Triangle(), light = Triangle();
        full.StandIn = new(light, BelowPixels: 50);
        MeshRenderer piece = Piece(full);
        Assert.Same(light, Drawn());

        // At its own size the triangle covers fewer than 50 pixels; doubled, it no longer does.
        piece.Transform.LocalScale = new(2);
        Assert.Same(full, Drawn());

        Mesh Drawn()
        {
            // The choice of mesh is made while a frame is built, so a step must come before the
            // pass is read.
            _host.Step();
            return ((MeshPass)_host.Runtime.LastFrame.Passes[0]).Draws[0].Mesh;
        }
    }

    private static Mesh Triangle()
    {
        var mesh = new Mesh("Triangle");
        mesh.Set([Vector3.Zero, Vector3.UnitZ, Vector3.UnitX], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [0, 1, 2]);
        return mesh;
    }

    private static MeshRenderer Piece(Mesh mesh) =>
        new Node("Piece").Add(new MeshRenderer { Mesh = mesh, Material = new("Any", new Shader("Any", "")) });

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");
}
