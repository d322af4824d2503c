/*
 * Lists the recipes for a second board, layering tones for pitch with bursts and whooshes for
 * texture. Each recipe's function writes into a buffer of fixed length, and Sketch cuts off
 * whatever runs past its end. When a layer is moved or lengthened, its start plus its length
 * should therefore be checked against the seconds of the recipe.
 */
using static ZaroLin.Sounds.Effects.Timbre;
using static ZaroLin.Sounds.Recipe;

namespace ZaroLin.Sounds.Effects;

/// <summary>The Box Match board, its tray and its boosters.</summary>
internal static class BoxMatchEffects
{
    /// <summary>
    /// Layers are timed against each other by hand, so a changed interval means moving what
    /// follows. In the shuffle, ten wood notes 0.048 apart put the last at 0.432 seconds, and the
    /// marimba answers at 0.52. In the magnet, two felt glides start on g3 and a3 and close in on
    /// the same g4, while the air peaks at 0.8 of 0.32, or 0.256 seconds, just before the bells at
    /// 0.26. The tray warning's two runs share one interval, so they sound as pairs.
    /// </summary>
    public static Recipe[] All =>
    [
        Effect("sfx_box_pick", Family.Light, seconds: 0.2, room: 0.08, s => s
            .Glide(Bubble, "e4", "a5", over: 0.045, length: 0.17)
            .Burst(2200, length: 0.02, gain: 0.2)),
        Effect("sfx_box_land", Family.Light, seconds: 0.16, room: 0.06, s => s
            .Strike(Wood, "c5", length: 0.11)
            .Glide(Felt, "c4", "g3", over: 0.02, length: 0.11, gain: 0.55)) with { Volume = 0.5 },

        // A combo raises it a semitone at a time. Bare octaves and fifths bear that, where a full chord would clash.
        Effect("sfx_match_pop", Family.Action, seconds: 0.6, room: 0.2, s => s
            .Run(Bubble, "c5 g5", every: 0.04, length: 0.1, at: 0.02, gain: 0.7)
            .Glide(Bubble, "c4", "c5", over: 0.025, length: 0.14)
            .Burst(1800, length: 0.04, gain: 0.35)
            .Strike(Marimba, "c6", length: 0.45, at: 0.1, gain: 0.8)
            .Strike(Bell, "g6", length: 0.4, at: 0.13, gain: 0.25)),
        Effect("sfx_tray_warning", Family.Action, seconds: 0.55, room: 0.15, s => s
            .Run(Marimba, "a4 a4", every: 0.16, length: 0.32)
            .Run(Marimba, "d5 d5", every: 0.16, length: 0.32, gain: 0.8)),
        Effect("sfx_tray_full", Family.Action, seconds: 0.65, room: 0.12, s => s
            .Glide(Felt, "a3", "d3", over: 0.05, length: 0.3)
            .Run(Wood, "a4 g4 f4", every: 0.05, length: 0.1, gain: 0.6)
            .Glide(Felt, "f4", "d4", over: 0.16, length: 0.45, at: 0.16, gain: 0.8)),
        Effect("sfx_box_return", Family.Light, seconds: 0.3, room: 0.1, s => s
            .Glide(Bubble, "a5", "e4", over: 0.14, length: 0.26)
            .Whoosh(1900, 600, length: 0.22, gain: 0.2)),
        Effect("sfx_booster_undo", Family.Action, seconds: 0.6, room: 0.2, s => s
            .Whoosh(2600, 600, length: 0.3, crest: 0.5, gain: 0.25)
            .Run(Marimba, "c6 a5 g5 e5", every: 0.05, length: 0.18, gain: 0.7)
            .Glide(Bubble, "c5", "g5", over: 0.05, length: 0.32, at: 0.23)),
        Effect("sfx_booster_shuffle", Family.Action, seconds: 0.92, room: 0.18, s => s
            .Whoosh(500, 2400, length: 0.36, crest: 0.5, gain: 0.28)
            .Whoosh(2400, 700, length: 0.36, at: 0.25, gain: 0.28)
            .Run(Wood, "c5 g5 d5 a5 e5 c6 g5 d6 a5 e6", every: 0.048, length: 0.1, gain: 0.8)
            .Run(Marimba, "g5 c6", every: 0.02, length: 0.4, at: 0.52, gain: 0.6)),
        Effect("sfx_booster_magnet", Family.Action, seconds: 0.8, room: 0.2, s => s
            .Strike(Coin, "g5", length: 0.1, gain: 0.5)
            .Glide(Felt, "g3", "g4", over: 0.3, length: 0.7, gain: 0.6)
            .Glide(Felt, "a3", "g4", over: 0.36, length: 0.7, gain: 0.4)
            .Whoosh(500, 3200, length: 0.32, crest: 0.8, gain: 0.16)
            .Run(Bell, "d6 g6", every: 0.05, length: 0.45, at: 0.26, gain: 0.35)),
    ];
}
