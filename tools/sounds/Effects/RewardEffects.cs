/*
 * Lists the recipes for coins, chests and unlocks, from ticks of a tenth of a second to fanfares
 * of about two. The longer ones build up in stages: a run or a whoosh leads in, a chord lands, and
 * sparkles trail off over its ringing. Sparkle scatters its notes with the sketch's seeded
 * generator and lowers their gain as it goes, so the same chain of calls gives the same pattern
 * each time.
 */
using static ZaroLin.Sounds.Effects.Timbre;
using static ZaroLin.Sounds.Recipe;

namespace ZaroLin.Sounds.Effects;

/// <summary>Coins, chests and unlocks.</summary>
internal static class RewardEffects
{
    /// <summary>
    /// In the pack unlock, eight marimba notes 0.065 apart spell F major and then G major, the last
    /// at 0.455 seconds. The whoosh peaks at 0.8 of 0.65, or 0.52, and felt and bells land on C
    /// major at 0.54, so these three times belong together. The daily claim keeps its beat in the
    /// same way: four notes 0.07 apart make 0.28 the next step, where the bells enter. A gain above
    /// 1, as in the opening chest, is allowed, since Sketch only multiplies by it.
    /// </summary>
    public static Recipe[] All =>
    [
        Effect("sfx_coin_tick", Family.Light, seconds: 0.1, room: 0.04, s => s
            .Strike(Coin, "g6", length: 0.08)
            .Strike(Bubble, "g5", length: 0.06, gain: 0.5)) with { Volume = 0.7 },
        Effect("sfx_coin_fly", Family.Light, seconds: 0.72, room: 0.22, s => s
            .Run(Coin, "c6 e6 d6 g6 e6 a6 g6 c7", every: 0.045, length: 0.22, gain: 0.6)
            .Whoosh(900, 4500, length: 0.55, gain: 0.22)),
        Effect("sfx_coin_land", Family.Light, seconds: 0.28, room: 0.1, s => s
            .Strike(Coin, "g6", length: 0.07, gain: 0.7)
            .Strike(Coin, "c7", length: 0.23, at: 0.03)
            .Strike(Wood, "c6", length: 0.05, gain: 0.4)) with { Volume = 0.8 },
        Effect("sfx_confetti_pop", Family.Action, seconds: 0.6, room: 0.18, s => s
            .Glide(Bubble, "c6", "g3", over: 0.025, length: 0.16)
            .Burst(1400, length: 0.1, gain: 0.55)
            .Whoosh(5200, 3000, length: 0.45, crest: 0.08, at: 0.02, gain: 0.08)
            .Sparkle(count: 5, over: 0.25, at: 0.06, gain: 0.07)),

        // Three taps raise it by whole tones, which spells C, D, E.
        Effect("sfx_chest_shake", Family.Action, seconds: 0.3, room: 0.08, s => s
            .Run(Wood, "c4 c5 c4 c5", every: 0.045, length: 0.1)
            .Strike(Felt, "c3", length: 0.2, gain: 0.6)
            .Run(Coin, "g6 c7 g6", every: 0.05, length: 0.1, at: 0.03, gain: 0.13)),
        Effect("sfx_chest_open", Family.Reward, seconds: 1.5, room: 0.3, s => s
            .Glide(Felt, "g3", "c3", over: 0.05, length: 0.45, gain: 1.3)
            .Run(Wood, "g4 c5", every: 0.04, length: 0.1)
            .Whoosh(500, 5000, length: 0.6, gain: 0.2)
            .Run(Bell, "c5 e5 g5 c6 e6 g6", every: 0.04, length: 1.1, at: 0.06, gain: 0.55)
            .Sparkle(count: 9, over: 0.7, at: 0.3, gain: 0.2)),
        Effect("sfx_reward_reveal", Family.Action, seconds: 0.75, room: 0.25, s => s
            .Glide(Bubble, "g4", "g5", over: 0.035, length: 0.18)
            .Run(Bell, "e6 a6", every: 0.06, length: 0.6, at: 0.03, gain: 0.6)),
        Effect("sfx_daily_claim", Family.Reward, seconds: 1.2, room: 0.25, s => s
            .Run(Marimba, "g4 c5 e5 g5", every: 0.07, length: 0.45)
            .Run(Bell, "c6 e6 g6", every: 0.015, length: 0.85, at: 0.28, gain: 0.5)
            .Sparkle(count: 6, over: 0.45, at: 0.38, gain: 0.15)),
        Effect("sfx_pack_unlock", Family.Reward, seconds: 2.1, room: 0.32, s => s
            .Run(Marimba, "f4 a4 c5 f5 g4 b4 d5 g5", every: 0.065, length: 0.4)
            .Whoosh(500, 4200, length: 0.65, crest: 0.8, gain: 0.16)
            .Run(Felt, "c3 g3 e4", every: 0.01, length: 1.3, at: 0.54, gain: 0.45)
            .Run(Bell, "c6 e6 g6 c7", every: 0.035, length: 1.4, at: 0.54, gain: 0.5)
            .Sparkle(count: 11, over: 0.9, at: 0.7, gain: 0.18)),
        Effect("sfx_node_unlock", Family.Action, seconds: 0.75, room: 0.22, s => s
            .Glide(Bubble, "e4", "e5", over: 0.04, length: 0.16)
            .Run(Marimba, "g5 a5", every: 0.07, length: 0.25, at: 0.07, gain: 0.7)
            .Strike(Bell, "e6", length: 0.5, at: 0.21, gain: 0.6)),
    ];
}
