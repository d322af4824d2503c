using ZaroLin.App;
using ZaroLin.Desktop;
using ZaroLin.Platform;

using var folder = new DataFolder(DataFolder.DefaultPath);
if (folder.IsUsedByAnotherCopy)
{
    return Failure.Tell("ZaroLin is already running.");
}

CodeWarmup.Start(typeof(MainLoop).Assembly);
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
