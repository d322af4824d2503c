/*
 * Gives widgets a name for each picture they draw as text, so that none of them holds a raw code
 * point. The values lie in Unicode's private use area, U+E000 to U+F8FF, where the standard
 * assigns no characters, so a constant only yields its picture when drawn in a font built with the
 * same assignments. Table and font asset therefore have to change together.
 */
namespace ZaroLin.UI;

/// <summary>The glyphs of the icon font. An icon is shown by writing its glyph as a text.</summary>
public static class Icons
{
    /// <summary>
    /// Constants are compiled into the assemblies that use them, so a changed value reaches those
    /// only when they are rebuilt.
    /// </summary>
    public const string ArrowBack = "\uE5C4";
    public const string ArrowForward = "\uE5C8";
    public const string ArrowUp = "\uE5D8";
    public const string Calendar = "\uEBCC";
    public const string Check = "\uE668";
    public const string Chevron = "\uE5CC";
    public const string Close = "\uE5CD";
    public const string DarkMode = "\uE51C";
    public const string Document = "\uE873";
    public const string Dot = "\uEF4A";
    public const string Error = "\uF8B6";
    public const string ExtraHeart = "\uF884";
    public const string Flag = "\uF0C6";
    public const string Gift = "\uE8F6";
    public const string Hand = "\uE913";
    /// <summary>
    /// HeartView draws its empty and full hearts from this glyph and HeartBreak its two halves, so
    /// they keep one outline.
    /// </summary>
    public const string Heart = "\uE87E";
    public const string Hint = "\uE90F";
    public const string Home = "\uE9B2";
    public const string HowToPlay = "\uE80C";
    public const string Key = "\uE73C";
    public const string Language = "\uEA07";
    public const string Lock = "\uE899";
    public const string LockOpen = "\uE898";
    public const string Mail = "\uE159";
    public const string Moves = "\uF87D";
    public const string Music = "\uE405";
    public const string Palette = "\uE40A";
    public const string Pause = "\uE034";
    public const string Play = "\uE037";
    public const string Privacy = "\uE9E0";
    public const string Restart = "\uE042";
    public const string Rotate3D = "\uE84D";
    public const string Settings = "\uE8B8";
    public const string Shuffle = "\uE043";
    public const string Snowflake = "\uEB3B";
    public const string Sound = "\uE050";
    public const string Spinner = "\uE863";
    public const string Star = "\uF09A";
    public const string Stats = "\uE26B";
    public const string Timer = "\uE425";
    public const string Undo = "\uE166";
    public const string Vibration = "\uF2CB";
    public const string Warning = "\uF083";
}
