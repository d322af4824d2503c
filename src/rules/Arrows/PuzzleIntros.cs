namespace ZaroLin.Arrows;

/// <summary>The explanation that is shown the first time a mechanic or a solid comes up.</summary>
public static class PuzzleIntros
{
    /// <summary>
    /// The values are bit numbers in the saved record. Those of the solids follow the mechanics' in the order of
    /// <see cref="SolidKind"/>, which the level plan already holds fixed, so a solid and its intro cannot drift apart.
    /// </summary>
    public enum Kind
    {
        Ice,
        Locks,
        Spinners,
        MoveLimit,
        Timer,
        Cube = Timer + SolidKind.Cube,
        Pyramid = Timer + SolidKind.Pyramid,
        Tower = Timer + SolidKind.Tower,
        Cross = Timer + SolidKind.Cross,
        Stairs = Timer + SolidKind.Stairs,
        Diamond = Timer + SolidKind.Diamond,
        Ring = Timer + SolidKind.Ring,
        Heart = Timer + SolidKind.Heart,
        Ball = Timer + SolidKind.Ball,
    }

    public static Kind? For(int level) => ArrowLevelPlan.For(level) switch
    {
        { IntroFeature: ArrowFeature.Ice } => Kind.Ice,
        { IntroFeature: ArrowFeature.Locks } => Kind.Locks,
        { IntroFeature: ArrowFeature.Spinners } => Kind.Spinners,
        { IntroFeature: ArrowFeature.MoveLimit } => Kind.MoveLimit,
        { IntroFeature: ArrowFeature.Timer } => Kind.Timer,
        { IntroSolid: var solid and not SolidKind.Flat } => Kind.Timer + (int)solid,
        _ => null,
    };

    /// <summary>Whether an intro's bit is set. A value that names no intro was never seen.</summary>
    public static bool IsSeen(int seenBits, Kind kind) => Exists(kind) && (seenBits >> (int)kind & 1) != 0;

    /// <summary>The bits with an intro's set; a value that names no intro leaves them as they are.</summary>
    public static int MarkSeen(int seenBits, Kind kind) => Exists(kind) ? seenBits | 1 << (int)kind : seenBits;

    public static string Title(Kind kind) => Texts(kind).Title;

    public static string Description(Kind kind) => Texts(kind).Description;

    // A shift by 32 or more wraps around onto another intro's bit.
    private static bool Exists(Kind kind) => kind is >= Kind.Ice and <= Kind.Ball;

    private static (string Title, string Description) Texts(Kind kind) => kind switch
    {
        Kind.Ice => ("Ice arrows", "Frozen arrows need one extra tap to crack the ice before they can slide out."),
        Kind.Locks => ("Locks & keys", "A locked arrow waits for its key. Clear the arrow with the key and the lock opens."),
        Kind.Spinners => ("Spinners", "Tap a blocked spinner to turn it. No heart lost, so find its way out!"),
        Kind.MoveLimit => ("Move limit", "Every tap counts on this level. Clear all arrows before your moves run out."),
        Kind.Timer => ("Beat the clock", "Clear every arrow before the timer runs out."),
        Kind.Cube => ("3D Blocks", "Each block flies out the way its arrow points, only if nothing is in its path. Drag to spin!"),
        Kind.Pyramid => ("Pyramid", "Blocks stacked in layers. Clear the top to open the way below."),
        Kind.Tower => ("Tower", "A tall stack of blocks. Spin it to find the ones that can fly out."),
        Kind.Cross => ("3D Cross", "Three arms through one center. Clear the arms to reach the core."),
        Kind.Stairs => ("Stairs", "Steps of blocks. Some ways out are only free once the next step is gone."),
        Kind.Diamond => ("Diamond", "Pointy on every side. Work from the tips to the middle."),
        Kind.Ring => ("Ring", "A ring of blocks around an empty middle. Spin it to find every way out."),
        Kind.Heart => ("3D Heart", "A heart made of blocks. Clear it layer by layer."),
        _ => ("Ball", "A round ball of blocks. Spin it and peel it open."),
    };
}
