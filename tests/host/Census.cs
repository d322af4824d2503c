using System.Collections;
using System.Reflection;
using ZaroLin.App;
using ZaroLin.Core;
using ZaroLin.Platform;
using ZaroLin.SaveRuntime;
using ZaroLin.Tweening;

namespace ZaroLin.Testing;

/// <summary>How much of everything the game holds while it rests at home.</summary>
public sealed record Census(int Nodes, int Tweens, int Subscriptions, int Voices, int Textures, int Buffers)
{
    /// <summary>Wins some levels of each mode in turn, with every screen that follows a win, and counts once it is back home.</summary>
    public static Census AfterPlaying(TestHost host, int visits, int levelsEachVisit)
    {
        for (int visit = 0; visit < visits; visit++)
        {
            var mode = (GameMode)(visit % 2);
            host.Enter(mode, Profile.Progress.Mode((int)mode).Level);
            for (int i = 0; i < levelsEachVisit; i++)
            {
                host.WinLevel();
                Look(host);
                host.GoOnToNextLevel();
                Look(host);
            }

            SceneFlow.LoadHome();
            host.Wait(3f);
            Look(host);
        }

        RenderStats stats = (host.Device.Renderer as PictureRenderer)?.Stats ?? default;
        return new(
            Scenes.Nodes.Count(), RunningTweens(), Subscribers(), host.Device.Audio.Voices.Count, stats.LiveTextures, stats.LiveBuffers);
    }

    private static void Look(TestHost host)
    {
        (host.Device.Renderer as PictureRenderer)?.Screenshot();
        host.Device.Audio.Played.Clear();
        host.Device.Vibrations.Clear();
    }

    private static int RunningTweens() =>
        ((ICollection)ProcessState.Fields
            .Single(field => field.DeclaringType == typeof(Tween) && field.Name == "Running")
            .GetValue(null)!).Count;

    // Everything that outlives a scene and has events: the static classes and the player.
    private static int Subscribers() => ProcessState.Fields.Select(field => field.GetValue(null))
        .Concat(Profile.Progress.GetType().GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
            .Select(field => field.GetValue(Profile.Progress)))
        .OfType<Delegate>()
        .Sum(handlers => handlers.GetInvocationList().Length);
}
