/*
 * Forwards each message, with its level, to the current runtime's device.
 */
namespace ZaroLin.Platform;

public static class Log
{
    public static void Warning(string message) => Runtime.Current.Device.Log(LogLevel.Warning, message);

    public static void Error(string message) => Runtime.Current.Device.Log(LogLevel.Error, message);
}
