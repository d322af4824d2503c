using ZaroLin.Core;
using ZaroLin.Settings;

namespace ZaroLin.App;

/// <summary>Lists the languages on offer. Picking one puts it in force and closes the sheet.</summary>
public sealed class LanguageSheet : ListSheet
{
    // The sheet grows upwards from here with the height of its list.
    private const float TopWithoutList = 687f;

    private readonly List<UIText> _checks = [];

    /// <summary>Raised with the language's code.</summary>
    public event Action<string>? LanguageChosen;

    public static LanguageSheet Create(Transform modalLayer)
    {
        LanguageSheet sheet = CreateRoot<LanguageSheet>(modalLayer, "Sheet_Language");
        sheet.Build();
        sheet.Node.Active = false;
        return sheet;
    }

    /// <summary>Moves the check mark to the language in force.</summary>
    public void Refresh()
    {
        for (int i = 0; i < _checks.Count; i++)
        {
            _checks[i].Enabled = Loc.Available[i].Code == Loc.Language;
        }
    }

    protected override void OnOpened() => Refresh();

    private void Build()
    {
        BuildShell(top: TopWithoutList - RowList.HeightOf(Loc.Available.Count, ListRowHeight));
        Heading("Heading", "Language");
        List("List", AddLanguages);
    }

    private void AddLanguages(RowList list)
    {
        foreach ((string code, string name) in Loc.Available)
        {
            ListRow row = list.Add(code);
            row.Label(name, size: 15f, left: 0f, right: 30f);
            UIText check = row.TrailingIcon("Check", Icons.Check);
            check.Color = Hex("#2FC46A");
            _checks.Add(check);
            row.OnTap(() => Pick(code));
        }
    }

    private void Pick(string code)
    {
        SettingsManager.Language = code;
        Refresh();
        LanguageChosen?.Invoke(code);
        Dismiss();
    }
}
