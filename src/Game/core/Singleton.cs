namespace NumberIsles;

/// <summary>
/// Base of components a scene holds exactly one live instance of; <see cref="Instance"/> reaches it
/// from anywhere and duplicates remove themselves.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    private static T? instance;
    // The runtime is reset between worlds (tests) without destroying objects, so a slot filled in an
    // earlier world must not count as alive.
    private static int instanceWorld = -1;

    /// <summary>When true the registered instance's object survives scene loads.</summary>
    public bool dontDestroyOnLoad;

    /// <summary>The registered instance, searched for in the loaded scenes when the slot is empty.</summary>
    public static T? Instance
    {
        get
        {
            if (SlotAlive()) return instance;
            instance = Object.FindObjectOfType<T>();
            if (instance == null)
            {
                Debug.LogWarning($"[SINGLETON] The class {typeof(T).Name} could not be found in the scene!");
                return null;
            }
            instanceWorld = Runtime.generation;
            return instance;
        }
    }

    private static bool SlotAlive() => Object.Exists(instance) && instanceWorld == Runtime.generation;

    protected override void Awake()
    {
        // A look-up made before this Awake (another object's Awake in the same scene build) may have put this
        // very instance in the slot already; it is still the one that must be kept across loads.
        if (!SlotAlive() || ReferenceEquals(instance, this))
        {
            if (dontDestroyOnLoad) DontDestroyOnLoad(gameObject);
            instance = (T)this;
            instanceWorld = Runtime.generation;
        }
        else if (!ReferenceEquals(instance, this))
        {
            Debug.LogWarning($"[SINGLETON] There is more than one instance of class {typeof(T).Name} in the scene!");
            Destroy(gameObject);
        }
    }

    protected override void OnDestroy()
    {
        instance = null;
    }
}
