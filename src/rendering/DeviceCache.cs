using System.Runtime.InteropServices;

namespace ZaroLin.Rendering;

/// <summary>What the device holds for some of the game's objects, until those are gone.</summary>
/// <param name="isGone">Is told the object and for how many sweeps nothing has asked for it.</param>
internal sealed class DeviceCache<TKey, TValue>(Func<TKey, int, bool> isGone) : IDisposable
    where TKey : class
    where TValue : class, IDisposable
{
    private readonly Dictionary<TKey, (TValue? Value, long UsedAt)> _entries = new(ReferenceEqualityComparer.Instance);
    private long _sweeps;

    /// <summary>The place of an object's copy, for the caller to fill when it is empty.</summary>
    public ref TValue? this[TKey key]
    {
        get
        {
            ref (TValue? Value, long UsedAt) entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, key, out _);
            entry.UsedAt = _sweeps;
            return ref entry.Value;
        }
    }

    public void Sweep()
    {
        _sweeps++;
        foreach ((TKey key, (TValue? value, long usedAt)) in _entries)
        {
            if (isGone(key, (int)(_sweeps - usedAt)))
            {
                value?.Dispose();
                _entries.Remove(key);
            }
        }
    }

    /// <summary>Frees everything. The cache can be filled again.</summary>
    public void Dispose()
    {
        foreach ((TValue? value, _) in _entries.Values)
        {
            value?.Dispose();
        }

        _entries.Clear();
    }
}
