namespace NumberIsles.Engine;

/// <summary>One kind of object an <see cref="ObjectPool"/> hands out: a name, the template it copies and how many copies it builds up front.</summary>
public sealed class PoolItem
{
    public PoolItem(string name, Prefab template, int preload)
    {
        this.name = name;
        this.template = template;
        this.preload = preload;
    }

    public string name;
    public Prefab template;
    public int preload;
}
