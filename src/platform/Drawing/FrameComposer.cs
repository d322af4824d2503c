/*
 * Builds the frame back to front in one list that is reused, so a result holds only until the next
 * Compose. The main camera's view comes first, then its overlays, each on top of the surfaces tied
 * to it, and then the surfaces without a camera. Cameras that film into textures are settled last,
 * because whether they are needed is read from the UI passes already in the list.
 */
namespace ZaroLin.Platform;

/// <summary>Puts the draw list of a frame together from the scene's cameras and surfaces.</summary>
internal sealed class FrameComposer
{
    public DrawList List { get; } = new();

    public DrawList Compose(SceneTree scene, ScreenShape screen)
    {
        List.Width = screen.Width;
        List.Height = screen.Height;
        List.Passes.Clear();
        SortByOrder(scene.Surfaces);
        if (Camera.Main is { } main)
        {
            AddView(scene, main);
            foreach (Camera overlay in main.Overlays)
            {
                AddView(scene, overlay);
            }
        }

        // Null picks the surfaces tied to no camera; they appear even when there is no main
        // camera.
        AddSurfaces(scene, under: null);
        foreach (Camera camera in scene.Cameras)
        {
            if (camera is { IsRunning: true, Target: { } target } && IsShown(target))
            {
                // Inserting at the front puts the texture passes before those that show them, in
                // reverse: cameras A and B give B, A, then the screen.
                List.Passes.Insert(0, camera.Compose());
            }
        }

        return List;
    }

    // Stable, and free of cost when the list is in order already.
    private static void SortByOrder(List<UISurface> surfaces)
    {
        // Sorts the scene's own list in place, so the order carries over to the next frame. Orders
        // 2, 0, 1 become 0, 2, 1 and then 0, 1, 2.
        for (int i = 1; i < surfaces.Count; i++)
        {
            for (int j = i; j > 0 && surfaces[j].SortingOrder < surfaces[j - 1].SortingOrder; j--)
            {
                (surfaces[j], surfaces[j - 1]) = (surfaces[j - 1], surfaces[j]);
            }
        }
    }

    private void AddView(SceneTree scene, Camera camera)
    {
        if (!camera.IsRunning)
        {
            return;
        }

        AddSurfaces(scene, under: camera);
        // A camera that draws nothing adds no pass, but its surfaces are in the list by then.
        if (camera.Compose() is { Draws.Count: > 0 } pass)
        {
            List.Passes.Add(pass);
        }
    }

    private void AddSurfaces(SceneTree scene, Camera? under)
    {
        foreach (UISurface surface in scene.Surfaces)
        {
            if (!surface.IsRunning || surface.Camera != under)
            {
                continue;
            }

            IReadOnlyList<UIPass> passes = surface.Compose();
            for (int i = 0; i < passes.Count; i++)
            {
                if (passes[i].Batches.Count > 0)
                {
                    List.Passes.Add(passes[i]);
                }
            }
        }
    }

    /// <summary>A camera that films into a texture works only while some image shows that texture.</summary>
    private bool IsShown(RenderTexture texture)
    {
        foreach (DrawPass pass in List.Passes)
        {
            if (pass is UIPass ui)
            {
                foreach (UIBatch batch in ui.Batches)
                {
                    if (batch.Texture == texture)
                    {
                        return true;
                    }
                }
            }
        }

        return false;
    }
}
