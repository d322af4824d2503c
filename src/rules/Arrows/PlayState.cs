namespace ZaroLin.Arrows;

/// <summary>The state of a level being played, in either mode.</summary>
public enum PlayState
{
    Playing,
    Won,
    OutOfHearts,
    OutOfMoves,
    OutOfTime,
}

public static class PlayStates
{
    public static bool IsFailed(this PlayState state) => state is PlayState.OutOfHearts or PlayState.OutOfMoves or PlayState.OutOfTime;
}
