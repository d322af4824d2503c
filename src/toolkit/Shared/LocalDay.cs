namespace ZaroLin.Core;

/// <summary>The clock of the daily rewards.</summary>
public static class LocalDay
{
    /// <summary>Whole days since 1 January of year 1; it changes at local midnight.</summary>
    public static int Today => Host.Today.DayNumber;
}
