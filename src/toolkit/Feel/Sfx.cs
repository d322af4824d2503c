/*
 * Holds the string ids by which clips are requested, so that callers share one spelling. The fixed
 * ids are constants, and All repeats them by hand as the start-up list. MusicGame instead builds
 * its id from the shape's name in invariant lower case, so the result does not vary with the
 * device's language, but renaming a shape changes the id.
 */
using ZaroLin.Shapes;

namespace ZaroLin.Feel;

/// <summary>The ids of the audio clips.</summary>
public static class Sfx
{
    /// <summary>
    /// FeedbackRouter picks this id and the four after it by the kind of UI feedback; of these,
    /// only a tap also vibrates.
    /// </summary>
    public const string UiTap = "sfx_ui_tap";
    public const string UiToggleOn = "sfx_ui_toggle_on";
    public const string UiToggleOff = "sfx_ui_toggle_off";
    public const string ModalOpen = "sfx_modal_open";
    public const string ModalClose = "sfx_modal_close";
    public const string LogoDrop = "sfx_logo_drop";
    public const string LogoChime = "sfx_logo_chime";
    public const string ArrowTap = "sfx_arrow_tap";
    public const string ArrowWhoosh = "sfx_arrow_whoosh";
    public const string ArrowBump = "sfx_arrow_bump";
    public const string BoxPick = "sfx_box_pick";
    public const string BoxLand = "sfx_box_land";
    public const string MatchPop = "sfx_match_pop";
    public const string TrayWarning = "sfx_tray_warning";
    public const string TrayFull = "sfx_tray_full";
    public const string BoxReturn = "sfx_box_return";
    public const string HeartBreak = "sfx_heart_break";
    /// <summary>
    /// The ending is just text in the id: repeating is decided where a clip is played, as
    /// MusicPlayer does by passing loop: true.
    /// </summary>
    public const string HeartWarningLoop = "sfx_heart_warning_loop";
    public const string BoosterHint = "sfx_booster_hint";
    public const string BoosterHeart = "sfx_booster_heart";
    public const string BoosterUndo = "sfx_booster_undo";
    public const string BoosterShuffle = "sfx_booster_shuffle";
    public const string BoosterMagnet = "sfx_booster_magnet";
    public const string CoinTick = "sfx_coin_tick";
    public const string CoinFly = "sfx_coin_fly";
    public const string CoinLand = "sfx_coin_land";
    public const string ConfettiPop = "sfx_confetti_pop";
    public const string WinFanfare = "sfx_win_fanfare";
    public const string LoseSting = "sfx_lose_sting";
    public const string ChestShake = "sfx_chest_shake";
    public const string ChestOpen = "sfx_chest_open";
    public const string RewardReveal = "sfx_reward_reveal";
    public const string DailyClaim = "sfx_daily_claim";
    public const string PackUnlock = "sfx_pack_unlock";
    public const string NodeUnlock = "sfx_node_unlock";
    /// <summary>
    /// MusicPlayer compares ids: asking again for the track that is playing leaves it running,
    /// while another id starts a fade. Unlike the ids from MusicGame, this one and the next are in
    /// All, despite the shared prefix.
    /// </summary>
    public const string MusicHomeLoop = "mus_home_loop";
    public const string MusicWinSting = "mus_win_sting";
    public const string IceCrack = "sfx_ice_crack";
    public const string SpinnerTurn = "sfx_spinner_turn";
    public const string LockRefuse = "sfx_lock_refuse";
    public const string Unlock = "sfx_unlock";
    /// <summary>
    /// An id added here reaches the start-up list only if it is also written into All.
    /// </summary>
    public const string TimerTick = "sfx_timer_tick";

    /// <summary>The clips that are loaded at start-up: all but the game music.</summary>
    public static readonly string[] All =
    [
        UiTap, UiToggleOn, UiToggleOff, ModalOpen, ModalClose, LogoDrop, LogoChime, ArrowTap, ArrowWhoosh, ArrowBump,
        BoxPick, BoxLand, MatchPop, TrayWarning, TrayFull, BoxReturn, HeartBreak, HeartWarningLoop, BoosterHint,
        BoosterHeart, BoosterUndo, BoosterShuffle, BoosterMagnet, CoinTick, CoinFly, CoinLand, ConfettiPop, WinFanfare,
        LoseSting, ChestShake, ChestOpen, RewardReveal, DailyClaim, PackUnlock, NodeUnlock, MusicHomeLoop, MusicWinSting,
        IceCrack, SpinnerTurn, LockRefuse, Unlock, TimerTick,
    ];

    /// <summary>The music of a level with that theme shape.</summary>
    public static string MusicGame(ShapeKind theme) => "mus_game_" + theme.ToString().ToLowerInvariant();
}
