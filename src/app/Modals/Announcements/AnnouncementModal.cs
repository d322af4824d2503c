namespace ZaroLin.App;

/// <summary>A card that presents something new: a tile that spins in before golden rays, a name and a description.</summary>
public abstract class AnnouncementModal : CardModal
{
    /// <summary>The size of the icon on the tile.</summary>
    public const float IconSize = 72f;

    private const float SpinSeconds = 0.5f;

    private UIText _name = null!;
    private UIText _desc = null!;

    private protected AnnouncementModal()
    {
    }

    public UIRect Tile { get; private set; } = null!;

    /// <summary>An empty tile like the card's own, without its shadows.</summary>
    public static Box CreateTile(Transform parent, string name) =>
        UIFactory.Box(parent, name, new(120f), radius: 38f, BoxFill.Linear(Color.White, Hex("#F3EEFC")));

    protected override void OnOpened() =>
        Tween.To(360f, 0f, SpinSeconds, degrees => Tile.LocalRotation = Rotation.AboutY(degrees), EaseType.OutBack).SetTarget(this);

    /// <summary>Builds the card down to its description.</summary>
    private protected void BuildAnnouncement(string title, int descriptionLines)
    {
        BuildShell(scrimAlpha: 0.62f, blur: true, cardTop: 170f, padTop: 52f, gap: 14f, title, RibbonSpec.Primary);
        BuildPanel();
        _name = Line(Row("Name", 32f), FontFace.FredokaBold, size: 32f, static palette => palette.Ink);
        _desc = Paragraph(Row("Description", descriptionLines * CopyLineHeight));
    }

    private protected void Describe(string name, string description) => (_name.Text, _desc.Text) = (name, description);

    private void BuildPanel()
    {
        const float radius = 26f;
        UIRect panel = Row("Panel", 170f);
        panel.Node.Add(new Box { Radius = radius, Fill = BoxFill.Linear(Hex("#FFE56E"), Hex("#FFB13D"), angle: 160f) });

        // A square clip would let the rays show in the corners, on the dark card.
        UIRect clip = UIFactory.Cover(panel, "Clip");
        clip.Node.Add(new Box { Radius = radius });
        clip.Node.Add<GraphicMask>();
        Rays.Create(clip, Color.White.WithAlpha(0.3f));

        Box tile = CreateTile(clip, "Tile");
        tile.SetShadows(BoxShadow.Edge(10f, Hex("#CFC3E6")), BoxShadow.Drop(20f, blur: 30f, Rgba(120, 60, 0, 0.3f)));
        Tile = tile.Rect;
    }
}
