/*
 * Checks the visual effects: shakes, vignette, coin flights, bursts, counting numbers and
 * confetti. KitFixture supplies the game, the UI root and the time steps; the constructor adds a
 * layer for flights and a pill that serves as counter, then stops the game clock. Most tests start
 * an effect, step through part of it to see it at work, then let it end and check that nothing is
 * left displaced. Some also hide or destroy the layer meanwhile, since coins and bursts are reused
 * from one call to the next.
 */
using ZaroLin.Feel;
using ZaroLin.UI;

namespace ZaroLin.Toolkit.Tests;

public sealed class EffectTests : KitFixture
{
    private readonly UIRect _layer;
    private readonly UIRect _pill;

    public EffectTests()
    {
        _layer = UIFactory.Cover(Root.FxLayer, "Flights");
        _pill = UIFactory.TopRight(UIFactory.Child(Root.ScreenLayer, "Pill"), right: 16f, top: 57f, width: 110f, height: 46f);

        // Every effect plays over a paused game.
        Clock.Scale = 0f;
    }

    [Theory]
    [InlineData(4f, false)]
    [InlineData(10f, true)]
    public void Only_a_stronger_shake_takes_over_and_everything_ends_at_rest(float secondDp, bool takesOver)
    {
        Transform camera = Root.WorldCamera.Transform;
        // A place away from the origin, so that a shake which ends at zero instead of where the
        // camera stood is caught.
        camera.Position = new(1f, 20f, -9f);
        ScreenShake.Attach(Root.WorldCamera, Root.ScreenLayer);

        ScreenShake.Shake(8f, seconds: 0.3f);
        Game.Step();
        ScreenShake.Shake(secondDp, seconds: 1f);
        // By now the first shake of 0.3 s is over. Any movement left comes from the second: 4 dp
        // was too weak to replace 8 dp, while 10 dp did and runs for 1 s.
        Game.Wait(0.35f);
        Assert.Equal(takesOver, Root.ScreenLayer.AnchoredPosition != Vector2.Zero);
        Assert.Equal(takesOver, camera.Position != new Vector3(1f, 20f, -9f));

        Game.Wait(1f);
        Assert.Equal((Vector2.Zero, Quaternion.Identity), (Root.ScreenLayer.AnchoredPosition, Root.ScreenLayer.LocalRotation));
        Assert.Equal((new Vector3(1f, 20f, -9f), Quaternion.Identity), (camera.Position, camera.WorldRotation));
    }

    [Fact]
    public void An_element_that_is_shaken_again_and_again_ends_where_it_first_stood()
    {
        Vector2 rest = _pill.AnchoredPosition;
        for (int i = 0; i < 5; i++)
        {
            // Each shake starts while the pill is still displaced by the one before. Taking that
            // position for its rest would make the pill drift a little further each time.
            ScreenShake.ShakeRect(_pill);
            Game.Step();
            Assert.NotEqual(rest, _pill.AnchoredPosition);
        }

        Settle();
        Assert.Equal(rest, _pill.AnchoredPosition);
    }

    [Fact]
    public void The_vignette_shows_the_stronger_of_flash_and_breath_and_nothing_at_rest()
    {
        Root.Vignette.SetBreathing(true);
        Root.Vignette.Flash();
        Game.Wait(0.2f);
        Assert.Equal(0.5f, Alpha(), 0.01f);

        // Breathing is already on, so this call changes nothing visible. At 0.7 s the flash no
        // longer outweighs the breath, and 0.2 shows instead of 0.5.
        Root.Vignette.SetBreathing(true);
        Game.Wait(0.5f);
        Assert.Equal(0.2f, Alpha(), 0.01f);

        Root.Vignette.SetBreathing(false);
        Game.Step();
        Assert.True(Root.Vignette.Mesh.Vertices.IsEmpty);

        // Reads the first vertex and so works only while something is drawn; at rest the mesh is
        // empty, which is checked separately.
        float Alpha() => Root.Vignette.Mesh.Vertices[0].Color.Unpack().A;
    }

    [Theory]
    [InlineData(3, 8)]
    [InlineData(50, 12)]
    public void Each_coin_lands_on_the_counter_once_before_the_flight_is_done(int asked, int flown)
    {
        List<int> events = [];
        // Each landing adds its index and the end adds -1, so one list proves count, order and
        // that done comes last. The number asked for is held between 8 and 12: 3 gives 8, and 50
        // gives 12.
        CoinFly.Play(_layer, Vector2.Zero, _pill, asked, events.Add, done: () => events.Add(-1));
        Game.Wait(1.5f);

        Assert.Equal([.. Enumerable.Range(0, flown), -1], events);
        Assert.All(
            _layer.Children.Cast<UIRect>(), coin => Assert.Equal(0f, Vector2.Distance(coin.ScreenCenter, _pill.ScreenCenter), 0.1f));
        Assert.Equal(Vector3.One, _pill.LocalScale);
    }

    [Fact]
    public void Coins_whose_layer_is_hidden_in_mid_flight_still_pay_and_are_used_again()
    {
        int paid = 0;
        CoinFly.Spend(_layer, _pill, Root.FxSafe, () => paid++);
        // Taken before the layer is hidden, to recognise the same nodes when they are used again.
        Node[] coins = [.. _layer.Children.Select(coin => coin.Node)];
        Game.Wait(0.2f);
        _layer.Node.Active = false;
        Settle();
        Assert.Equal(1, paid);
        Assert.DoesNotContain(coins, coin => coin.Active);

        CoinFly.Spend(Root.ToastLayer, _pill, Root.FxSafe);
        // The first layer is still hidden, so these nodes can be active in the scene only if the
        // second flight moved them to the toast layer.
        Assert.All(coins, coin => Assert.True(coin.ActiveInScene));
    }

    [Fact]
    public void A_burst_is_used_again_once_it_ends_or_its_layer_is_hidden_but_not_once_it_is_destroyed()
    {
        BurstFx first = Burst(_layer), second = Burst(_layer);
        Assert.NotSame(first, second);
        Settle();
        BurstFx again = Burst(_layer);
        Assert.Contains(again, new[] { first, second });

        Game.Step();
        _layer.Node.Active = false;
        // Hiding the layer must release the burst at once, with no step in between, or the next
        // call could not take it.
        Assert.False(again.Node.Active);
        Assert.Same(again, Burst(Root.ToastLayer));
        Assert.True(again.IsRunning);

        // The burst now runs on the toast layer and is destroyed with it, so the next call must
        // not hand out that dead object.
        Root.ToastLayer.Node.Destroy();
        _layer.Node.Destroy();
        Game.Step();
        Assert.True(Burst(Root.FxLayer).IsRunning);

        static BurstFx Burst(UIRect layer) => BurstFx.Play(layer, Vector2.Zero, [Color.White], count: 14, radius: 34f);
    }

    /// <summary>
    /// The way counts in either direction: 200 steps down still take 0.9 s, 201 take 1.4 s. From 1
    /// to 13 the count passes 5 and 10, hence two ticks, and without feedback there are none.
    /// </summary>
    [Theory]
    [InlineData(1, 13, true, 0.9f, 2)]
    [InlineData(200, 0, false, 0.9f, 0)]
    [InlineData(0, 201, false, 1.4f, 0)]
    public void A_count_takes_longer_over_a_long_way_and_ticks_at_every_five(int from, int to, bool feedback, float seconds, int ticks)
    {
        UIText text = _pill.Node.Add<UIText>();
        double start = Game.Seconds, end = 0;
        CountUp.Run(text, from, to, feedback, () => end = Game.Seconds, prefix: "+");
        Game.Wait(2f);

        Assert.Equal($"+{to}", text.Text);
        Assert.Equal(seconds, end - start, 0.02);
        Assert.Equal(ticks, Game.Device.Audio.Count(Sfx.CoinTick));
    }

    [Fact]
    public void Win_confetti_ends_by_itself_and_ambient_confetti_sways_on_without_allocating()
    {
        ConfettiField confetti = Root.Confetti;
        confetti.PlayWin();
        // Brackets the end of the win confetti between 4.8 and 4.9 s. The ambient kind is then
        // watched for longer than that, to show that it does not run out.
        Game.Wait(4.8f);
        Assert.True(confetti.IsPlaying);
        Game.Wait(0.1f);
        Assert.False(confetti.IsPlaying);

        confetti.PlayAmbient();
        Game.Wait(6f);
        Assert.Equal(0, Game.BytesAllocated(frames: 60));
        Assert.False(confetti.Mesh.Vertices.IsEmpty);
        confetti.Stop();
        Assert.True(confetti.Mesh.Vertices.IsEmpty);
    }
}
