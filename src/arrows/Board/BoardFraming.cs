using ZaroLin.Feel;

namespace ZaroLin.Arrows;

/// <summary>Frames an Arrows board between the HUD and the booster bar, with no cell larger than the board allows.</summary>
internal static class BoardFraming
{
    private const float TopDp = 160f;

    /// <summary>Frames the board as it lies at rest, however it is zoomed, panned or swinging in just now.</summary>
    public static void Frame(Camera camera, ArrowBoardView board, Vector2 screenDp)
    {
        Transform root = board.Transform;
        var pose = (root.LocalPosition, root.LocalRotation, root.LocalScale);
        root.ResetPose();
        Fit(camera, board, screenDp);
        ScreenShake.Instance?.RestOn(root.Position);
        (root.LocalPosition, root.LocalRotation, root.LocalScale) = pose;
    }

    private static void Fit(Camera camera, ArrowBoardView board, Vector2 screenDp)
    {
        float widthAtLargestCells = board.PlatformHalf.X * 2f * ArrowBoardView.MaxCellDp / screenDp.X;
        if (board.Is3D)
        {
            BoardCamera.FitSphere(
                camera, board.Transform.Position, board.Radius, MathF.Min(0.94f, widthAtLargestCells),
                topFrac: TopDp / screenDp.Y, bottomFrac: 700f / screenDp.Y, centerFromTopFrac: 0.47f, pitch: 12f);
        }
        else
        {
            BoardCamera.Fit(
                camera, board.Transform, board.PlatformHalf, ArrowBoardView.Thickness, MathF.Min(0.92f, widthAtLargestCells),
                topFrac: TopDp / screenDp.Y, bottomFrac: 690f / screenDp.Y, centerFromTopFrac: 0.45f, tilt: 28f);
        }
    }
}
