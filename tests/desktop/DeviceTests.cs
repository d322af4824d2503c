/*
 * Checks the parts that tie the game to a desktop system: window shape and mouse input, the choice
 * of video driver, the error text, the code warm-up, the data folder and controller rumble. The
 * tests do not build on each other; most hand plain values to one class and compare what comes
 * back. The rumble test goes through SDL itself, with a virtual controller whose callback writes
 * down each strength it is sent.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace ZaroLin.Desktop.Tests;

public sealed unsafe class DeviceTests
{
    /// <summary>
    /// Static because OnRumble, which SDL calls through a plain function pointer, has no instance
    /// to write to.
    /// </summary>
    private static readonly List<ushort> Rumbles = [];

    /// <summary>
    /// The spare space is split evenly: a 1000 wide window with a 390 wide screen leaves (1000 -
    /// 390) / 2 = 305 on the left. Odd remainders round down, so 389 gives 194, and a side never
    /// shrinks below 1.
    /// </summary>
    [Theory]
    [InlineData(390, 844, 390, 844, 0, 0)]
    [InlineData(1000, 844, 390, 844, 305, 0)]
    [InlineData(780, 2000, 780, 1688, 0, 156)]
    [InlineData(390, 1, 1, 1, 194, 0)]
    [InlineData(1, 1, 1, 1, 0, 0)]
    public void The_screen_keeps_its_shape_and_a_click_lands_where_it_is_drawn(
        int width, int height, int screenW, int screenH, int left, int bottom)
    {
        var viewport = new Viewport(width, height, Density: 2f);
        // SDL reports window units, which are pixels divided by the density of 2. The point lies
        // 10 pixels right of and 20 below the screen's top left corner, and maps to y = screenH -
        // 20 because the game counts upwards.
        var click = new SDL_Event
        {
            button = new() { button = (byte)SDLButton.SDL_BUTTON_LEFT, down = true, x = (left + 10) / 2f, y = (bottom + 20) / 2f },
        };
        // SDL_Event is a union, and its type shares memory with the start of the button data. Set
        // any earlier, it would be overwritten.
        click.type = (uint)SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN;

        Assert.Equal((new ScreenShape(screenW, screenH), left, bottom), (viewport.Screen, viewport.Left, viewport.Bottom));
        Assert.Equal(new InputEvent(InputKind.Press, new(10, screenH - 20)), InputMapper.Map(click, viewport));
    }

    /// <summary>
    /// A null order means that no preference is given, either because a Wayland display is named or
    /// because x11 is not on offer. An empty display name counts as none.
    /// </summary>
    [Theory]
    [InlineData("wayland,x11,kmsdrm,offscreen", null, "x11,wayland,kmsdrm,offscreen")]
    [InlineData("wayland,x11,kmsdrm,offscreen", "", "x11,wayland,kmsdrm,offscreen")]
    [InlineData("wayland,x11,kmsdrm,offscreen", "wayland-0", null)]
    [InlineData("wayland,kmsdrm", null, null)]
    public void X11_is_tried_first_unless_a_wayland_display_is_named(string drivers, string? waylandDisplay, string? order) =>
        Assert.Equal(order, VideoDrivers.Order(drivers.Split(','), waylandDisplay));

    [Fact]
    public void The_error_box_fits_a_small_screen_and_keeps_every_word()
    {
        // The path alone is far longer than a line of 60, so it has to be broken inside.
        string folder = "/home/" + string.Join('/', Enumerable.Repeat("a-rather-long-folder-name", 6)) + "/ZaroLin/crash.log";
        string message = $"ZaroLin has to close because of an error. The details are in {folder}";

        string[] lines = Failure.Wrap(message).Split('\n');

        Assert.All(lines, line => Assert.InRange(line.Length, 1, 60));
        // Lines may break at a space or after a slash. Joining with spaces leaves "/ " at the
        // second kind, which the replacement closes up again.
        Assert.Equal(message, string.Join(' ', lines).Replace("/ ", "/"));
        Assert.Equal("ZaroLin is already running.", Failure.Wrap("ZaroLin is already running."));
    }

    // It runs on a thread of its own, where any exception would end the game.
    [Fact]
    public void The_warm_up_gets_through_all_of_the_game_s_code()
    {
        int compiled = CodeWarmup.Compile(typeof(GameWindow).Assembly);

        // The lower bound catches a warm-up that gives up early without an exception.
        Assert.InRange(compiled, 5000, int.MaxValue);
    }

    [Fact]
    public void Leaving_the_window_releases_what_is_still_held_where_it_last_was()
    {
        List<InputEvent> heard = [];
        var presses = new HeldPresses(heard.Add);
        // Finger 7 has let go again and Back is not a press, so only the default finger is still
        // held, last seen at (3, 3).
        presses.Post(new(InputKind.Press, new(1, 1), Finger: 7));
        presses.Post(new(InputKind.Release, new(1, 1), Finger: 7));
        presses.Post(new(InputKind.Press, new(2, 2)));
        presses.Post(new(InputKind.Move, new(3, 3)));
        presses.Post(new(InputKind.Back));

        presses.ReleaseAll(seconds: 9);
        // Nothing is held any more, so the second call must add no event.
        presses.ReleaseAll(seconds: 10);

        // Skips the five events posted above, which are passed straight on.
        Assert.Equal([new InputEvent(InputKind.Release, new(3, 3), Seconds: 9)], heard[5..]);
    }

    [Fact]
    public void A_second_copy_finds_the_data_folder_in_use_until_the_first_has_ended()
    {
        using var device = new TestDevice();
        // The inner block ends the first copy's hold on the folder before the later one asks for
        // it.
        using (var first = new DataFolder(device.Files.DataFolder))
        {
            using var second = new DataFolder(first.Path);
            Assert.Equal((false, true), (first.IsUsedByAnotherCopy, second.IsUsedByAnotherCopy));
        }

        using var later = new DataFolder(device.Files.DataFolder);
        Assert.False(later.IsUsedByAnotherCopy);
    }

    [Fact]
    public void A_waveform_reaches_a_controller_that_was_plugged_in_later()
    {
        using var rumble = new Rumble();
        // Sent before any controller exists, so the rumble code is already running when one turns
        // up.
        rumble.Pulse(10, 60);
        // SDL expects the struct's own size as its version.
        var controller = new SDL_VirtualJoystickDesc { version = (uint)sizeof(SDL_VirtualJoystickDesc), Rumble = &OnRumble };
        SDL_AttachVirtualJoystick(&controller);

        // The times alternate between off and on: no wait, 5 ms on, 50 off, 5 on. The first
        // strength is sent at once, before any Update.
        rumble.Waveform([0, 5, 50, 5], amplitude: 100);
        // A byte amplitude times 257 fills SDL's 16-bit range: 255 becomes 65535, and 100 becomes
        // 25700.
        Assert.Equal([100 * 257], Rumbles);

        // SDL ends a pulse when it next looks at its controllers.
        for (int i = 0; i < 30; i++)
        {
            Thread.Sleep(5);
            SDL_UpdateJoysticks();
            rumble.Update();
        }

        // Only the first three are compared, as the end of the last pulse may follow.
        Assert.Equal([100 * 257, 0, 100 * 257], Rumbles[..3]);
    }

    /// <summary>
    /// Native code calls this, so it must be static with a C calling convention, and managed code
    /// cannot call it directly.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnRumble(nint user, ushort low, ushort high)
    {
        Rumbles.Add(low);
        return true;
    }
}
