/*
 * Lists the recipes for interface sounds, where paired actions mirror each other in pitch. Turning
 * on answers a wood tap with c6 and turning off with c5; opening a modal rises from c4 to g5 and
 * closing one falls from g5 to g4. A change to one of a pair usually calls for the same care in
 * the other.
 */
using static ZaroLin.Sounds.Effects.Timbre;
using static ZaroLin.Sounds.Recipe;

namespace ZaroLin.Sounds.Effects;

/// <summary>Buttons, sheets, the logo and the last-heart warning.</summary>
internal static class InterfaceEffects
{
    /// <summary>
    /// The chime's five bells start 0.075 seconds apart, so the last begins at 0.3 and its 1.2
    /// seconds end exactly at the recipe's 1.5. The warning's length has to be written 6.0 / 7, as
    /// 6 / 7 would be integer division and give zero. Its two beats start at 0 and 0.24 seconds,
    /// and the rest of the 0.857 is left for the pause between heartbeats.
    /// </summary>
    public static Recipe[] All =>
    [
        Effect("sfx_ui_tap", Family.Light, seconds: 0.14, room: 0.05, s => s
            .Glide(Bubble, "c5", "g5", over: 0.02, length: 0.12)
            .Strike(Wood, "g5", length: 0.05, gain: 0.35)),
        Effect("sfx_ui_toggle_on", Family.Light, seconds: 0.28, room: 0.08, s => s
            .Strike(Wood, "g5", length: 0.08, gain: 0.7)
            .Strike(Marimba, "c6", length: 0.22, at: 0.06)),
        Effect("sfx_ui_toggle_off", Family.Light, seconds: 0.24, room: 0.08, s => s
            .Strike(Wood, "g5", length: 0.08, gain: 0.7)
            .Strike(Marimba, "c5", length: 0.18, at: 0.06)),
        Effect("sfx_modal_open", Family.Light, seconds: 0.4, room: 0.15, s => s
            .Whoosh(500, 2400, length: 0.24, gain: 0.25)
            .Glide(Bubble, "c4", "c5", over: 0.06, length: 0.18, gain: 0.6)
            .Glide(Bubble, "c5", "g5", over: 0.05, length: 0.28, at: 0.09)),
        Effect("sfx_modal_close", Family.Light, seconds: 0.3, room: 0.12, s => s
            .Whoosh(2000, 450, length: 0.2, gain: 0.25)
            .Glide(Bubble, "g5", "e5", over: 0.05, length: 0.14, gain: 0.6)
            .Glide(Bubble, "e5", "g4", over: 0.05, length: 0.2, at: 0.07)),
        Effect("sfx_logo_drop", Family.Action, seconds: 0.5, room: 0.15, s => s
            .Glide(Felt, "c4", "c3", over: 0.05, length: 0.35)
            .Strike(Wood, "c5", length: 0.14, gain: 0.6)
            .Strike(Wood, "g5", length: 0.09, at: 0.14, gain: 0.2)),
        Effect("sfx_logo_chime", Family.Reward, seconds: 1.5, room: 0.3, s => s
            .Run(Bell, "g5 c6 e6 d6 g6", every: 0.075, length: 1.2)
            .Run(Marimba, "c4 g4 e5", every: 0.02, length: 0.9, gain: 0.5)),

        // One heartbeat at 70 a minute, the pace of the warning's vibrations.
        Effect("sfx_heart_warning_loop", Family.Alarm, seconds: 6.0 / 7, room: 0.04, s => s
            .Glide(Felt, "e3", "a2", over: 0.04, length: 0.34)
            .Strike(Marimba, "a3", length: 0.3, gain: 0.4)
            .Glide(Felt, "g3", "c3", over: 0.04, length: 0.3, at: 0.24, gain: 0.7)
            .Strike(Marimba, "c4", length: 0.26, at: 0.24, gain: 0.28)) with { Volume = 0.3 },
    ];
}
