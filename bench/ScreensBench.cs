/*
 * Run goes through the table of screens once for each theme. Every picture gets a new save and a
 * new host, which is started at the splash or at home; the entry's action then leads it to the
 * screen, and a PNG named after theme and screen is written. Because the entries share no state,
 * they can change the profile freely and stand in any order.
 */
using ZaroLin.App;
using ZaroLin.Core;
using ZaroLin.Save;
using ZaroLin.SaveRuntime;
using ZaroLin.Theme;

namespace ZaroLin.Bench;

/// <summary>
/// A picture of every screen of the game in both themes, in artifacts/screens, so that two builds can be laid side by side.
/// The clock is stepped by hand, so the same build gives the same pictures every time.
/// </summary>
internal static class ScreensBench
{
    private const string Folder = "artifacts/screens";

    // Each reaches its screen from the start it names.
    private static readonly (string Name, SceneKind Start, Action<TestHost> Reach)[] Screens =
    [
        ("splash", SceneKind.Boot, host => host.Wait(1.2f)),
        ("home", SceneKind.Home, _ => { }),
        ("level-map", SceneKind.Home, host => host.OpenMap(GameMode.Arrows)),
        ("settings", SceneKind.Home, host => host.Click("Btn_Settings")),
        ("progress", SceneKind.Home, host => host.Click("Btn_Stats")),
        ("coins", SceneKind.Home, host => host.Click("CoinCounter")),
        ("language", SceneKind.Home, host => Array.ForEach(["Btn_Settings", "Row_Language"], host.Click)),
        ("daily-reward", SceneKind.Home, host => host.Click("DailyGift/Button")),
        ("chest", SceneKind.Home, host =>
        {
            host.OpenMap(GameMode.Arrows);
            // The map has to be open before its nodes can be looked up and tapped.
            host.Tap(WholeGame.MapNodeOf(MapNodeKind.Chest, level: 5).Rect);
            Array.ForEach(["ChestHolder", "ChestHolder", "ChestHolder"], host.Click);
            host.Wait(2f);
        }),
        ("shape-pack", SceneKind.Home, host =>
        {
            // The host has already come up at home with a level 7 record, so home must be loaded
            // again after the change to show what level 11 brings.
            Profile.Data.Mode(0).Level = 11;
            SceneFlow.LoadHome();
            host.Wait(2f);
        }),
        ("quit", SceneKind.Home, host => host.Back()),
        ("tutorial", SceneKind.Home, host => Array.ForEach(["Btn_Settings", "Row_How to play"], host.Click)),
        ("pause", SceneKind.Home, host =>
        {
            host.Enter(GameMode.Arrows, 6);
            host.Back();
        }),
        ("out-of-hearts", SceneKind.Home, host =>
        {
            host.Enter(GameMode.Arrows, 6);
            host.LoseLevel();
        }),
        ("puzzle-intro", SceneKind.Home, host =>
        {
            // Must come before the level is entered, so that the introduction counts as unseen
            // when the level starts.
            Profile.Data.PuzzleIntroSeen = 0;
            host.Enter(GameMode.Arrows, 11);
        }),
        ("booster-unlock", SceneKind.Home, host =>
        {
            // Cleared first for the same reason: the level has to start with no booster marked as
            // introduced.
            Array.Clear(Profile.Data.BoosterIntroSeen);
            host.Enter(GameMode.Arrows, 3);
        }),
        ("level-complete", SceneKind.Home, host =>
        {
            host.Enter(GameMode.Arrows, 1);
            host.WinLevel();
        }),
        ("arrows-flat", SceneKind.Home, host => host.Enter(GameMode.Arrows, 40)),
        ("arrows-solid", SceneKind.Home, host => host.Enter(GameMode.Arrows, 211)),
        ("box-match", SceneKind.Home, host => host.Enter(GameMode.BoxMatch, 140)),
    ];

    public static void Run(Report report)
    {
        // A relative folder is resolved against the current directory, so the place from which the
        // bench is run decides where the pictures go. The report shows the full path.
        string folder = Path.GetFullPath(Folder);
        foreach ((string theme, DarkModePreference preference) in new[] { ("light", DarkModePreference.Off), ("dark", DarkModePreference.On) })
        {
            foreach ((string name, SceneKind start, Action<TestHost> reach) in Screens)
            {
                // Made anew for each picture, since some entries write to the profile and would
                // otherwise alter the screens after them.
                SaveData save = WholeGame.Veteran(level: 7);
                // Set before the host starts, so that the first frame already has the right theme.
                save.DarkMode = (int)preference;
                using TestHost host = start == SceneKind.Home ? WholeGame.AtHome(save, render: true) : WholeGame.Start(save, start, render: true);
                reach(host);
                // One more second of stepped time for whatever the last action set moving, on top
                // of any wait in the entry.
                host.Wait(1f);
                host.Screenshot().SavePng(Path.Combine(folder, $"{theme}-{name}.png"));
            }
        }

        report.Row("Screens", $"{Screens.Length} in each theme, in {folder}");
    }
}
