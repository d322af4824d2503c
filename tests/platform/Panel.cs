/*
 * Gives the tests a graphic with a known shape, on a surface of its own, whose build count shows
 * when its mesh was made again.
 */
namespace ZaroLin.Platform.Tests;

/// <summary>A plain rectangle that takes the pointer and counts how often it is rebuilt.</summary>
internal sealed class Panel : UIGraphic
{
    public int Builds { get; private set; }

    public static UIRect Surface()
    {
        UIRect root = UIRect.Create("Surface", null);
        root.Node.Add<UISurface>().TakesPointer = true;
        return root;
    }

    public static Panel Create(UIRect parent, float size)
    {
        UIRect rect = UIRect.Create("Panel", parent);
        rect.Size = new(size);
        return rect.Node.Add(new Panel { TakesPointer = true });
    }

    protected override void Populate(UIMesh mesh)
    {
        Builds++;
        Rect r = Rect.Bounds;
        // Arguments run from left to right, so vertex 0 is the minimum corner, which a layout test
        // reads by index.
        mesh.AddQuad(Corner(r.Min), Corner(new(r.X, r.Max.Y)), Corner(r.Max), Corner(new(r.Max.X, r.Y)));

        int Corner(Vector2 at) => mesh.Add(new UIVertex(at, Color));
    }
}
