/*
 * Lists the recipes for the sounds of one board, each with a name, a family, a length, a room
 * amount and a function that draws the sound. The function chains Sketch calls, and each call adds
 * its wave to the same samples, so layers overlap freely and at sets where one starts. Strikes and
 * runs go through Glide, and timbres with a knock add a short noise burst there. Noise and
 * sparkles draw from one seeded generator per sketch, so a layer added or moved changes the noise
 * of those after it.
 */
using static ZaroLin.Sounds.Effects.Timbre;
using static ZaroLin.Sounds.Recipe;

namespace ZaroLin.Sounds.Effects;

/// <summary>The Arrows board and its boosters.</summary>
internal static class ArrowsEffects
{
    /// <summary>
    /// Builds a new array at each read; a with expression copies a recipe with another volume.
    /// Glides approach their target but do not quite reach it: after the over time, about 5% of the
    /// interval is left. The whoosh's bubble slides over 0.4 seconds but lasts 0.36, so it fades
    /// out still rising, about 1.6 semitones under g6. In the hint, the last of five sparkles
    /// starts at 0.562 seconds at the latest, and with 0.3 seconds of ringing it fits the
    /// one-second length.
    /// </summary>
    public static Recipe[] All =>
    [
        Effect("sfx_arrow_tap", Family.Light, seconds: 0.14, room: 0.06, s => s
            .Strike(Wood, "e5", length: 0.12)
            .Glide(Bubble, "a4", "e4", over: 0.02, length: 0.07, gain: 0.4)),

        // A streak raises it by less than a semitone a step, so it has no steady pitch that could fall out of key.
        Effect("sfx_arrow_whoosh", Family.Light, seconds: 0.42, room: 0.12, s => s
            .Whoosh(520, 2800, length: 0.36, crest: 0.22)
            .Whoosh(2600, 6000, length: 0.3, at: 0.03, gain: 0.16)
            .Glide(Bubble, "g4", "g6", over: 0.4, length: 0.36, gain: 0.5)),
        Effect("sfx_arrow_bump", Family.Action, seconds: 0.32, room: 0.06, s => s
            .Glide(Felt, "a3", "d3", over: 0.04, length: 0.26)
            .Strike(Wood, "d4", length: 0.12, gain: 0.7)
            .Strike(Wood, "a3", length: 0.1, at: 0.1, gain: 0.3)),

        // Sounds together with the bump, so it keeps above it.
        Effect("sfx_heart_break", Family.Light, seconds: 0.7, room: 0.2, s => s
            .Strike(Glass, "e6", length: 0.12, gain: 0.6)
            .Burst(3200, length: 0.06, gain: 0.3)
            .Run(Marimba, "e5 c5", every: 0.1, length: 0.3, at: 0.06, gain: 0.8)
            .Glide(Marimba, "b4", "a4", over: 0.1, length: 0.42, at: 0.26)),
        Effect("sfx_ice_crack", Family.Action, seconds: 0.5, room: 0.2, s => s
            .Burst(2200, length: 0.07)
            .Burst(4200, length: 0.04, at: 0.022, gain: 0.7)
            .Burst(3000, length: 0.09, at: 0.05, gain: 0.7)
            .Strike(Wood, "a5", length: 0.08, gain: 0.6)
            .Run(Glass, "e7 a6 d7", every: 0.03, length: 0.26, at: 0.02, gain: 0.45)
            .Run(Glass, "g7 c7 e7", every: 0.055, length: 0.2, at: 0.14, gain: 0.18)),
        Effect("sfx_spinner_turn", Family.Action, seconds: 0.38, room: 0.08, s => s
            .Run(Wood, "c5 d5 e5 g5", every: 0.04, length: 0.06, gain: 0.7)
            .Whoosh(700, 1800, length: 0.2, gain: 0.12)
            .Strike(Marimba, "a5", length: 0.2, at: 0.17)),
        Effect("sfx_lock_refuse", Family.Action, seconds: 0.34, room: 0.06, s => s
            .Run(Felt, "e4 d4", every: 0.11, length: 0.18)
            .Run(Coin, "e6 d6 e6 d6", every: 0.055, length: 0.06, gain: 0.25)),

        // Light, because a key that frees several arrows plays it once for each at the same moment.
        Effect("sfx_unlock", Family.Light, seconds: 0.7, room: 0.22, s => s
            .Run(Wood, "a5 d6", every: 0.045, length: 0.05)
            .Run(Bell, "g5 d6 g6", every: 0.06, length: 0.5, at: 0.1, gain: 0.6)),
        Effect("sfx_timer_tick", Family.Light, seconds: 0.16, room: 0.1, s => s
            .Strike(Wood, "d6", length: 0.11)
            .Strike(Bubble, "d5", length: 0.1, gain: 0.5)) with { Volume = 0.7 },
        Effect("sfx_booster_hint", Family.Action, seconds: 1, room: 0.3, s => s
            .Run(Bell, "d6 e6 a6", every: 0.08, length: 0.75)
            .Glide(Bubble, "a4", "a5", over: 0.05, length: 0.25, gain: 0.6)
            .Sparkle(count: 5, over: 0.35, at: 0.24, gain: 0.2)),
        Effect("sfx_booster_heart", Family.Action, seconds: 1, room: 0.25, s => s
            .Run(Felt, "c4 g4", every: 0.12, length: 0.4)
            .Run(Marimba, "c5 e5 g5", every: 0.06, length: 0.4, gain: 0.6)
            .Run(Bell, "c6 e6", every: 0.02, length: 0.75, at: 0.2, gain: 0.55)),
    ];
}
