namespace NumberIsles.Engine;

/// <summary>One kind of object an <see cref="ObjectPool"/> hands out: a name, the template it copies and how many copies it builds up front.</summary>
public sealed class PoolItem
{
    /// <summary>An item named <paramref name="name"/> built from <paramref name="template"/>, with copies made in advance.</summary>
    public PoolItem(string name, Prefab template, int preload)
    {
        this.name = name;
        this.template = template;
        this.preload = preload;
    }

    /// <summary>The name spawns ask for.</summary>
    public string name;
    /// <summary>What each copy is built from.</summary>
    public Prefab template;
    /// <summary>Copies made when the pool wakes.</summary>
    public int preload;
}
