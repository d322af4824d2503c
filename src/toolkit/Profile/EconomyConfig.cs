using System.Text.Json;
using System.Text.Json.Serialization;
using ZaroLin.Economy;
using ZaroLin.SaveRuntime;

namespace ZaroLin.EconomyRuntime;

/// <summary>
/// The optional asset "EconomyConfig.json": the fields of <see cref="EconomyValues"/>, either bare, as in
/// <c>{ "HintCost": 20, ... }</c>, or inside <c>{ "Values": ... }</c>.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class EconomyConfig
{
    public const string ResourcePath = "EconomyConfig";

    private const int NoBooster = -1;

    private static EconomyConfig? _cached;

    public EconomyValues? Values { get; set; } = EconomyValues.Default;

    /// <summary>The asset's values, or the built-in ones when there is no asset or it cannot be used.</summary>
    public static EconomyValues Load()
    {
        if (_cached is null && Host.Assets.Json(ResourcePath) is { } json)
        {
            _cached = Parse(json) ?? new EconomyConfig();
        }

        return _cached?.Values ?? EconomyValues.Default;
    }

    private static EconomyConfig? Parse(string json)
    {
        try
        {
            EconomyConfig? config = json.Contains($"\"{nameof(Values)}\"", StringComparison.Ordinal)
                ? JsonSerializer.Deserialize(json, ProfileJson.Default.EconomyConfig)
                : new() { Values = JsonSerializer.Deserialize(json, ProfileJson.Default.EconomyValues) };
            return config?.Values is { } values && FindFault(values) is { } fault ? Reject(fault) : config;
        }
        catch (JsonException error)
        {
            return Reject($"{error.Path} cannot be read ({error.Message})");
        }
    }

    /// <summary>Looks for values that would crash the game.</summary>
    private static string? FindFault(EconomyValues values)
    {
        if (values.ChestEveryLevels < 1)
        {
            return $"{nameof(values.ChestEveryLevels)} is below 1";
        }

        bool unknownBooster = values.DailyBooster?.Any(entry => entry != NoBooster && !Enum.IsDefined((BoosterType)entry)) ?? false;
        return unknownBooster ? $"{nameof(values.DailyBooster)} has an entry that is no booster" : null;
    }

    private static EconomyConfig? Reject(string fault)
    {
        Log.Warning($"[ZaroLin] {ResourcePath}: {fault}; the built-in values apply");
        return null;
    }
}
