/*
 * Lays out a level's uncoloured boxes from the ground up. Stack turns a shape mask into the ground
 * layer, has LayerOver build each further layer from the one just below, and lets Trim cut the
 * total to whole triples before ids are given in layer order. The steps share one Rng, so adding,
 * dropping or reordering a draw changes the levels.
 */
using ZaroLin.Core;
using ZaroLin.Shapes;
using Place = (float Row, float Col);

namespace ZaroLin.BoxMatch;

/// <summary>Decides where the boxes of a level stand.</summary>
internal static class BoxStacker
{
    private static readonly ShapeMask PyramidBase =
        ShapeMask.FromRows(ShapeKind.Triangle, "...X...", "..XXX..", ".XXXXX.", "XXXXXXX", "XXXXXXX");

    private static readonly Place[][] FirstLevelTop =
    [
        [
            (1.5f, 2.5f), (1.5f, 3.5f),
            (2.5f, 1.5f), (2.5f, 2.5f), (2.5f, 3.5f), (2.5f, 4.5f),
            (3.5f, 1.5f), (3.5f, 2.5f), (3.5f, 3.5f), (3.5f, 4.5f),
        ],
        [(2f, 3f), (3f, 2f), (3f, 4f)],
    ];

    private static readonly Place[] Corners = [(0.5f, 0.5f), (0.5f, -0.5f), (-0.5f, 0.5f), (-0.5f, -0.5f)];

    /// <summary>Boxes without colour, layer by layer, in a number that makes whole triples.</summary>
    public static List<BoxSpec> Stack(int level, ShapeKind shape, BoxDifficulty difficulty, Rng rng)
    {
        bool hex = shape == ShapeKind.Cube;
        bool pyramid = shape == ShapeKind.Triangle && (level == 1 || difficulty.GridSize == 7);
        ShapeMask ground = pyramid ? PyramidBase : ShapeRaster.Mask(shape, difficulty.GridSize);
        List<List<Place>> layers =
            [[.. ground.Cells.Select(cell => new Place(cell.Row, cell.Col + (hex && cell.Row % 2 == 1 ? 0.5f : 0f)))]];
        if (level == 1)
        {
            // On the 23-box pyramid these 10 and 3 make 36, already whole triples.
            layers.AddRange(FirstLevelTop.Select(layer => layer.ToList()));
        }

        // An empty layer ends the stack early, since nothing could rest on it.
        while (layers.Count < difficulty.Layers
            && LayerOver(layers[^1], supports: hex ? 3 : 4, difficulty.UpperFill, rng) is { Count: > 0 } layer)
        {
            layers.Add(layer);
        }

        Trim(layers, rng);
        return [.. layers.SelectMany((places, layer) => places.Select(place => (layer, place)))
            .Select((box, id) => new BoxSpec(id, box.layer, box.place.Row, box.place.Col, Color: 0))];
    }

    private static List<Place> LayerOver(List<Place> below, int supports, float fill, Rng rng)
    {
        // Half steps are exact in a float, so Distinct can merge a corner reached from several
        // boxes.
        List<Place> candidates =
        [
            .. below.SelectMany(_ => Corners, (box, corner) => new Place(box.Row + corner.Row, box.Col + corner.Col))
                .Distinct()
                .Where(place => below.Count(box => BoxSpec.Overlap(box, place)) >= supports),
        ];
        rng.Shuffle(candidates);

        List<Place> kept = [];
        foreach (Place place in candidates)
        {
            // The chance is drawn first, so each candidate uses a draw even when its place is
            // taken.
            if (rng.Chance(fill) && !kept.Exists(other => BoxSpec.Overlap(other, place)))
            {
                kept.Add(place);
            }
        }

        // Sorting by row, then column, undoes the shuffle, so ids follow position.
        kept.Sort();
        return kept;
    }

    private static void Trim(List<List<Place>> layers, Rng rng)
    {
        // Taking from the highest filled layer leaves no box without its supports.
        for (int extra = layers.Sum(layer => layer.Count) % BoxMatchGame.MatchSize; extra > 0; extra--)
        {
            List<Place> top = layers.Last(layer => layer.Count > 0);
            top.RemoveAt(rng.Range(0, top.Count));
        }
    }
}
