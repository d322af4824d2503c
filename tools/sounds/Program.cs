/*
 * Renders each recipe, masters it, writes it as Ogg Vorbis and measures what the decoder gives
 * back, then reports on all clips. The exit code is 0 without faults, 1 with faults and 2 for
 * wrong arguments or a missing sound font.
 */
using MeltySynth;
using ZaroLin.Sounds;
using ZaroLin.Sounds.Effects;
using ZaroLin.Sounds.Music;
using ZaroLin.Sounds.Output;

string fontPath = args.ElementAtOrDefault(1) ?? "/usr/share/sounds/sf2/FluidR3_GM.sf2";
if (args.Length is < 1 or > 2 || !File.Exists(fontPath))
{
    Console.Error.WriteLine($"Usage: ZaroLin.Sounds <output folder> [sound font, now {fontPath}]");
    return 2;
}

string folder = Directory.CreateDirectory(args[0]).FullName;
var orchestra = new Orchestra(new SoundFont(fontPath));
Recipe[] recipes =
[
    .. InterfaceEffects.All, .. ArrowsEffects.All, .. BoxMatchEffects.All, .. RewardEffects.All,
    .. Stings.All(orchestra), .. Themes.All(orchestra),
];

// Clips are made in parallel, so each needs an Id of its own, which names its file. AsOrdered
// keeps the results in recipe order.
Measurement[] measurements = [.. recipes.AsParallel().AsOrdered().Select(Make)];
return Report.Print(measurements, Console.Out) ? 0 : 1;

Measurement Make(Recipe recipe)
{
    string path = Path.Combine(folder, recipe.Id + ".ogg");
    float[][] master = Mastering.Finish(recipe.Render(), recipe.Family);
    float[][] decoded = OggFile.Write(path, master, quality: recipe.Family == Family.Music ? 3 : 6);
    return new Measurement(recipe, master[0].Length, decoded, new FileInfo(path).Length);
}
