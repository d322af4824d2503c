using System.Text.Json.Serialization;
using ZaroLin.EconomyRuntime;
using ZaroLin.Save;

namespace ZaroLin.SaveRuntime;

/// <summary>Reads and writes the records by their public fields. The code is generated, which spares start-up the reflection.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true)]
[JsonSerializable(typeof(SaveData))]
[JsonSerializable(typeof(EconomyConfig))]
internal sealed partial class ProfileJson : JsonSerializerContext;
