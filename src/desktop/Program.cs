using System.Runtime;
using ZaroLin.App;
using ZaroLin.Desktop;
using ZaroLin.Platform;

using var folder = new DataFolder(DataFolder.DefaultPath);
if (folder.IsUsedByAnotherCopy)
{
    return Failure.Tell("ZaroLin is already running.");
}

// The first start compiles all of the game's code while the splash plays. The runtime also notes what it compiled, and
// from the next start on compiles that ahead on spare cores, the generic code that the warm-up cannot reach among it.
CodeWarmup.Start(typeof(MainLoop).Assembly);
ProfileOptimization.SetProfileRoot(folder.Path);
ProfileOptimization.StartProfile("startup.profile");
AppDomain.CurrentDomain.UnhandledException += (_, e) => Failure.Record(folder, e.ExceptionObject);
try
{
    using var device = new DesktopDevice(folder.Path);
    using var loop = new MainLoop(device, new Runtime(device, ZaroLinGame.Definition));
    loop.Run();
    return 0;
}
catch (MissingDeviceException missing)
{
    return Failure.Tell(missing.Message);
}
catch (Exception crash)
{
    return Failure.Tell($"ZaroLin has to close because of an error. The details are in {Failure.Record(folder, crash)}");
}
