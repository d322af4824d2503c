using ZaroLin.Core;
using ZaroLin.Save;
using ZaroLin.SaveRuntime;

namespace ZaroLin.App.Tests;

public sealed class LevelMapTests : ModalScene
{
    private readonly LevelMapScreen _map;

    public LevelMapTests()
    {
        _map = LevelMapScreen.Create(Root.ScreenLayer);
        _map.PlayRequested += (mode, level) => Asked.Add($"play {mode} {level}");
        _map.ChestRequested += (mode, level) => Asked.Add($"chest {mode} {level}");
    }

    private static ModeProgress Progress => Profile.Data.Mode((int)GameMode.BoxMatch);

    private static Vector2 Margin => Dp(20f, 400f);

    private MapNode[] Nodes => [.. _map.Node.Tree().Where(node => node.Active).Select(node => node.Get<MapNode>()).OfType<MapNode>()];

    [Theory]
    [InlineData(1, 0, 772f, 14)]
    [InlineData(20, 22, 337.6f, 37)]
    [InlineData(ModeProgress.MaxLevel, 119_998, 337.6f, 120_013)]
    public void It_opens_at_the_current_level_and_ends_twelve_levels_on(int level, int entry, float y, int lastEntry)
    {
        OpenAt(level);
        MapNode current = Assert.Single(Nodes, node => node.Kind == MapNodeKind.Current);
        Assert.Equal((entry, level), (current.Entry, current.Level));
        Assert.Equal(y, FrameY(current), tolerance: 0.1f);
        Assert.Equal(level <= 50, TestHost.Find("PackBanner") is not null);

        Game.Wheel(Margin, notches: 30f);
        Game.Wait(2f);
        Assert.Equal((lastEntry, level + 12), (Nodes[^1].Entry, Nodes[^1].Level));
        Assert.Equal(LevelMapScreen.TopLimit, FrameY(Nodes[^1]), tolerance: 0.1f);
    }

    [Fact]
    public void The_longest_trail_follows_the_pointer_exactly_and_stays_where_a_resting_pointer_leaves_it()
    {
        OpenAt(ModeProgress.MaxLevel);
        MapNode current = NodeOf(ModeProgress.MaxLevel, MapNodeKind.Current);
        Game.Press(Margin);
        for (int i = 0; i <= 50; i++)
        {
            Game.Move(Margin - Dp(0f, 20f + 0.1f * i));
        }

        Game.Wait(0.2f);
        Game.Release(Margin - Dp(0f, 25f));
        Game.Wait(1f);
        Assert.Equal(LevelMapScreen.OpenAt + 25f, FrameY(current), tolerance: 0.1f);
    }

    [Fact]
    public void A_fling_takes_no_taps_and_leaves_an_unbroken_trail()
    {
        OpenAt(1000);
        Game.Drag(Margin, Margin + Dp(0f, 300f));
        Game.Wait(0.2f);
        Game.Tap(Nodes[8].Rect);
        Game.Wait(3f);

        Assert.Empty(Asked);
        Assert.InRange(Nodes.Length, 16, 17);
        Assert.True(Nodes[^1].Level < 1000);
        Assert.All(Nodes.Zip(Nodes.Skip(1)), pair =>
        {
            (MapNode lower, MapNode upper) = pair;
            bool chestFollows = lower.Kind != MapNodeKind.Chest && lower.Level % 5 == 0;
            Assert.Equal(chestFollows ? (MapNodeKind.Chest, lower.Level) : (MapNodeKind.Done, lower.Level + 1), (upper.Kind, upper.Level));
            Assert.Equal(LevelMapScreen.Spacing, FrameY(lower) - FrameY(upper), tolerance: 0.1f);
        });
    }

    [Theory]
    [InlineData(10, MapNodeKind.Done, "play BoxMatch 10", null)]
    [InlineData(11, MapNodeKind.Current, "play BoxMatch 11", null)]
    [InlineData(12, MapNodeKind.Locked, null, "Clear level 11 first")]
    [InlineData(5, MapNodeKind.Chest, null, null)]
    [InlineData(10, MapNodeKind.Chest, "chest BoxMatch 10", null)]
    [InlineData(15, MapNodeKind.Chest, null, "Clear level 15 first")]
    public void A_tap_asks_only_for_what_has_been_earned(int level, MapNodeKind kind, string? request, string? toast)
    {
        Progress.ChestsOpened.Add(5);
        OpenAt(11);
        Game.Wheel(Margin, notches: level > 11 ? 2f : 0f);
        Game.Wait(2f);

        Game.Tap(NodeOf(level, kind).Rect);

        Assert.Equal(request, Asked.SingleOrDefault());
        Assert.Equal(toast, TestHost.Find("Pill_locked/Row/Label")?.Get<UIText>()!.Text);
    }

    [Fact]
    public void Play_starts_the_current_level_even_where_it_covers_the_one_before()
    {
        OpenAt(23);
        Game.Tap(TestHost.Rect("Play").ScreenCenter + Dp(15f, 0f));
        Assert.Equal(["play BoxMatch 23"], Asked);
    }

    private static Vector2 Dp(float x, float y) => new Vector2(x, y) * Host.Screen.PixelsPerDp;

    private static float FrameY(MapNode node) => (Host.Screen.Height - node.Rect.ScreenCenter.Y) / Host.Screen.PixelsPerDp;

    private MapNode NodeOf(int level, MapNodeKind kind) => Nodes.Single(node => (node.Level, node.Kind) == (level, kind));

    private void OpenAt(int level)
    {
        Progress.Level = level;
        Progress.BestHearts.AddRange(Enumerable.Repeat(2, level - 1));
        _map.Setup(GameMode.BoxMatch, Profile.Data, coins: 0);
        Open(_map);
    }
}
