/*
 * Holds the English texts by key; Loc registers this table under "en", the code SetLanguage must
 * find before it switches.
 */
namespace ZaroLin.Core;

public static class StringsEn
{
    /// <summary>
    /// The index initializer lets a repeated key overwrite the earlier text without an error.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Table { get; } = new Dictionary<string, string>
    {
        ["app.name"] = "ZaroLin",
        ["app.name.zaro"] = "Zaro",
        ["app.name.lin"] = "Lin",
        ["app.tagline"] = "Think first. Then tap.",
        ["app.version"] = "ZaroLin · version {0}",
        ["app.tribute"] = "In loving memory of every lost heart",
        ["splash.loading"] = "Loading shapes… {0}%",
        ["mode.arrows"] = "Arrows",
        ["mode.box"] = "Box Match",
    };
}
