/*
 * Wraps a dictionary so that it can be stored as two arrays. Entries live in the dictionary while
 * the game runs; the arrays are filled just before writing and set to null after writing or
 * reading. The serialiser drives this through the three callbacks, so other code needs only the
 * map methods.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace Vessagard.Game;

/// <summary>A map that the save text holds as two parallel arrays, <c>_keys</c> and <c>_values</c>.</summary>
/// <remarks>It is not an IEnumerable, so that the serialiser treats it as a record; foreach still works.</remarks>
public class Serializable_Dictionary<TKey, TValue> : IJsonOnSerializing, IJsonOnSerialized, IJsonOnDeserialized
    where TKey : notnull
{
    readonly Dictionary<TKey, TValue> entries = [];

    public TKey[]? _keys;
    public TValue[]? _values;

    public int Count => entries.Count;
    public Dictionary<TKey, TValue>.KeyCollection Keys => entries.Keys;
    public Dictionary<TKey, TValue>.ValueCollection Values => entries.Values;

    public TValue this[TKey key]
    {
        get => entries[key];
        set => entries[key] = value;
    }

    public bool ContainsKey(TKey key) => entries.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => entries.TryGetValue(key, out value);

    public void Add(TKey key, TValue value) => entries.Add(key, value);

    public bool TryAdd(TKey key, TValue value) => entries.TryAdd(key, value);

    public bool Remove(TKey key) => entries.Remove(key);

    public void Clear() => entries.Clear();

    public Dictionary<TKey, TValue>.Enumerator GetEnumerator() => entries.GetEnumerator();

    /// <summary>
    /// Keys and Values of an unchanged dictionary enumerate in the same order, which is what pairs
    /// the two arrays by index.
    /// </summary>
    void IJsonOnSerializing.OnSerializing() => (_keys, _values) = ([.. entries.Keys], [.. entries.Values]);

    void IJsonOnSerialized.OnSerialized() => (_keys, _values) = (null, null);

    void IJsonOnDeserialized.OnDeserialized()
    {
        if (_keys != null && _values != null)
        {
            entries.Clear();
            for (int i = 0; i < _keys.Length; i++)
            {
                // Null keys are skipped, a repeated key keeps its last value, and a key beyond the
                // end of _values gets the default. Integer values [1, 2] for the keys [a, b, a]
                // give a = 0 and b = 2.
                if (_keys[i] != null)
                    entries[_keys[i]] = i < _values.Length ? _values[i] : default!;
            }
        }
        (_keys, _values) = (null, null);
    }
}
