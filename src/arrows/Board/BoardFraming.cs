using ZaroLin.Feel;

namespace ZaroLin.Arrows;

/// <summary>Frames an Arrows board between the HUD and the booster bar, with no cell larger than the board allows.</summary>
internal static class BoardFraming
{
    private const float TopDp = 160f;

    public static void Frame(Camera camera, ArrowBoardView board, Vector2 screenDp)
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

        if (ScreenShake.Instance is { } shake)
        {
            shake.FocusDistance = Vector3.Distance(camera.Transform.Position, board.Transform.Position);
            shake.CaptureBase();
        }
    }
}
