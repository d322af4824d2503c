using ZaroLin.Core;

namespace ZaroLin.Arrows;

/// <summary>One try at filling a solid with straight blocks.</summary>
internal sealed class BlockPlacer(VoxelShape shape, int maxLength, float spinnerChance, Rng rng)
{
    private const int AttemptsPerVoxel = 80;

    private readonly bool[] _taken = new bool[shape.X * shape.Y * shape.Z];
    private readonly List<Vox> _free = [.. shape.Voxels];
    private readonly List<ArrowSpec> _blocks = [];

    // The directions stay shuffled between attempts; resetting them would change every level.
    private readonly Dir3[] _directions = [.. ArrowsGenerator.AllDirs3];

    public List<ArrowSpec> Place()
    {
        // Once every free voxel is walled in, the remaining attempts could only draw numbers that nobody reads.
        for (int attempt = 0; attempt < AttemptsPerVoxel * shape.Count && _free.Count > 0; attempt++)
        {
            if (!Attempt() && !_free.Exists(voxel => WayOut(voxel) is not null))
            {
                break;
            }
        }

        return _blocks;
    }

    private bool Attempt()
    {
        Vox head = _free[rng.Range(0, _free.Count)];
        bool spinner = spinnerChance > 0f && rng.Chance(spinnerChance);
        rng.Shuffle(_directions);
        if (WayOut(head) is not { } dir)
        {
            return false;
        }

        Vox[] voxels = spinner ? [head] : Grow(head, dir);
        _blocks.Add(new(_blocks.Count, voxels, spinner ? dir.Turned(-rng.Range(1, 6)) : dir, colorIndex: 0, spinner, ice: 0, lockedBy: -1));
        foreach (Vox voxel in voxels)
        {
            _taken[shape.Index(voxel)] = true;
            _free.Remove(voxel);
        }

        return true;
    }

    /// <summary>Grows a block backwards from the head, and answers its voxels from tail to head.</summary>
    private Vox[] Grow(Vox head, Dir3 dir) =>
    [
        .. Enumerable.Range(0, rng.Range(1, maxLength + 1))
            .Select(back => head.Step(dir, -back))
            .TakeWhile(voxel => shape.Contains(voxel) && !_taken[shape.Index(voxel)])
            .Reverse(),
    ];

    private Dir3? WayOut(Vox head)
    {
        foreach (Dir3 dir in _directions)
        {
            Vox voxel = head.Step(dir);
            while (shape.InBounds(voxel) && !_taken[shape.Index(voxel)])
            {
                voxel = voxel.Step(dir);
            }

            if (!shape.InBounds(voxel))
            {
                return dir;
            }
        }

        return null;
    }
}
