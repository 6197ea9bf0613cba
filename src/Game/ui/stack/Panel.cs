namespace NumberIsles;

/// <summary>Base of a stacked interface panel: shown by activating its object, hidden by deactivating (or destroying a copy).</summary>
public class Panel : Behaviour
{
    public bool tapToHide = true;
    public bool physicBackEnable = true;
    public bool duplicated;

    protected override void Start() { }

    public virtual void Show(object? data, bool duplicated)
    {
        this.duplicated = duplicated;
        gameObject.SetActive(true);
    }

    public virtual void Hide(object? data)
    {
        if (duplicated) Object.Destroy(gameObject);
        else gameObject.SetActive(false);
    }

    public void Back()
    {
        if (PhysicBackEnable) Hide(null);
    }

    public virtual bool PhysicBackEnable => physicBackEnable;
}
