using System.Globalization;

namespace ZaroLin.Core;

/// <summary>The language in force, the languages on offer, and how numbers are written.</summary>
public static class Loc
{
    private static readonly Dictionary<string, IReadOnlyDictionary<string, string>> Tables = new() { ["en"] = StringsEn.Table };

    public static IReadOnlyList<(string Code, string Name)> Available { get; } = [("en", "English")];

    public static string Language { get; private set; } = "en";

    /// <summary>A code without a table is ignored.</summary>
    public static void SetLanguage(string code)
    {
        if (Tables.ContainsKey(code))
        {
            Language = code;
        }
    }

    /// <summary>Writes 1234567 as 1,234,567 on every device.</summary>
    public static string Number(int value) => value.ToString("#,0", CultureInfo.InvariantCulture);
}
