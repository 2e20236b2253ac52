namespace Vessagard.Engine;

/// <summary>A set that adds and removes in constant time and is walked like a list.</summary>
internal sealed class Roster<T>
    where T : class
{
    private readonly Dictionary<T, int> places = new(ReferenceEqualityComparer.Instance);

    public List<T> Items { get; } = [];

    public void Add(T item)
    {
        if (places.TryAdd(item, Items.Count))
            Items.Add(item);
    }

    public void Remove(T item)
    {
        if (!places.Remove(item, out var place))
            return;
        var last = Items[^1];
        Items.RemoveAt(Items.Count - 1);
        if (place == Items.Count)
            return;
        Items[place] = last;
        places[last] = place;
    }

    public void Clear()
    {
        places.Clear();
        Items.Clear();
    }
}
