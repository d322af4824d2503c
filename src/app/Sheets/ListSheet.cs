namespace ZaroLin.App;

/// <summary>A sheet of headings and lists. The lists stay light, with dark text, in both themes.</summary>
public abstract class ListSheet : SheetScreen
{
    private protected const float ListRowHeight = 52f;

    private protected static readonly Color ListBg = Hex("#F7F3FD");
    private static readonly Color Separator = Hex("#ECE5F7");

    private protected void Heading(string name, string text)
    {
        UIText heading = UIFactory.Text(Row(name, height: 24f), "Text", text, FontFace.FredokaBold, size: 20f, P.Ink, TextAlign.Left);
        UIFactory.Stretch(heading.InInk().Rect);
    }

    /// <summary>Adds a list that is as high as the rows that <paramref name="fill"/> gives it.</summary>
    private protected void List(string name, Action<RowList> fill)
    {
        Box box = UIFactory.Box(Sheet, name, default, radius: 22f, BoxFill.Solid(ListBg));
        var list = new RowList(box, ListRowHeight, inset: 14f, lineName: "Separator");
        fill(list);
        list.PaintLines(Separator);
        Row(box.Rect, list.Height);
    }
}
