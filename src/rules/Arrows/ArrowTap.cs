using ZaroLin.Grid;

namespace ZaroLin.Arrows;

public enum TapOutcome
{
    Ignored,
    Exited,
    Blocked,
    Cracked,
    Rotated,
    Locked,
}

/// <summary>The path test of one arrow.</summary>
/// <param name="BlockerId">The first arrow in the way; -1 when the path is clear.</param>
/// <param name="Steps">From the head up to and including the blocking cell, or the first cell off the board.</param>
/// <param name="BlockerCell">That cell, on a flat board only.</param>
public readonly record struct RayCheck(bool Clear, int BlockerId, int Steps, GridPos BlockerCell);

/// <summary>What one tap did, for the board on screen to replay.</summary>
public readonly record struct ArrowTap(TapOutcome Outcome, int ArrowId, RayCheck Ray, bool HeartLost);
