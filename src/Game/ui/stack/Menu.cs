using System.Globalization;

namespace NumberIsles;

/// <summary>
/// A stack of interface panels for the menu class <typeparamref name="T"/>: panel templates are loaded from the
/// built-in resources by the panel's type name on first use and kept; the top of <c>activing</c> is on screen.
/// </summary>
public abstract class Menu<T> : Behaviour where T : Menu<T>, new()
{
    public enum ShowType { NotHide = 0, DissmissCurrent = 1, PauseCurrent = 2, Duplicate = 3 }

    public const string PathFormat = "{0}{1}/{2}";

    public string PrefabResourcesPath = "Prefabs/UI/Panels/";
    public List<Panel> panels = new();
    public Stack<Panel> activing = new();

    private static T? instance;
    // Tests reset the world without destroying its objects; a menu of an earlier world is not live.
    private static int instanceWorld = -1;
    private readonly Dictionary<Panel, Prefab> _templates = new();

    /// <summary>The live menu of this class: the recorded one, one found in the scene, or a new overlay canvas.</summary>
    public static T Instance
    {
        get
        {
            if (Live()) return instance!;
            instance = Object.FindObjectOfType<T>();
            instanceWorld = Runtime.generation;
            if (instance != null) return instance;
            var go = new GameObject(typeof(T).Name, null, rect: true);
            go.AddComponent<Canvas>();
            ((RectTransform)go.transform).sizeDelta = Canvas.ReferenceResolution;
            instance = go.AddComponent<T>();
            return instance;
        }
    }

    protected override void Awake()
    {
        if (!Live())
        {
            instance = (T)this;
            instanceWorld = Runtime.generation;
        }
        // One menu per class: a second copy removes itself before it can take any panel.
        else if (instance != this) Object.Destroy(gameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private static bool Live() => Object.Exists(instance) && instanceWorld == Runtime.generation;

    public void Show<P>(object? data = null, ShowType showType = ShowType.NotHide) where P : Panel
    {
        var panel = GetPanel<P>();
        if (panel == null) return;
        if (Activing(panel))
        {
            if (showType != ShowType.Duplicate) return;
            var copy = _templates.TryGetValue(panel, out var template) ? Object.Instantiate(template, transform) : null;
            panel = copy?.GetComponent<P>();
            if (panel == null) return;
        }
        if (activing.Count > 0)
        {
            if (showType == ShowType.PauseCurrent) activing.Peek().Hide(null);
            else if (showType == ShowType.DissmissCurrent) Discard(activing.Pop(), back: false);
        }
        panel.Show(showType, false);
        activing.Push(panel);
    }

    public void Hide<P>(object? data = null) where P : Panel
    {
        if (activing.Count == 0) return;
        string name = typeof(P).Name;
        if (activing.Peek().GetType().Name != name)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "[Menu] {0} is not in current activing!", name));
            return;
        }
        Discard(activing.Pop(), back: false);
        if (activing.Count > 0) activing.Peek().Show(null, false);
    }

    public void HideAll()
    {
        foreach (var panel in activing) Discard(panel, back: false);
        activing.Clear();
    }

    public void Back()
    {
        if (activing.Count == 0 || !activing.Peek().PhysicBackEnable) return;
        Discard(activing.Pop(), back: true);
        if (activing.Count > 0) activing.Peek().Show(null, false);
    }

    public bool Activing(Panel? panel) => panel != null && activing.Contains(panel);

    // Hides (or backs out of) a panel taken off the stack. A duplicate, the only panel there that panels does not
    // keep, then goes too, so repeated duplicates do not pile up under the menu; one only covered stays to come back.
    private void Discard(Panel panel, bool back)
    {
        if (back) panel.Back();
        else panel.Hide(null);
        if (!panels.Contains(panel)) Object.Destroy(panel.gameObject);
    }

    private P? GetPanel<P>() where P : Panel
    {
        string name = typeof(P).Name;
        for (int i = 0; i < panels.Count; i++)
        {
            if (panels[i].GetType().Name != name) continue;
            // Panels are told apart by class name; one of another namespace under the same name is not a P.
            if (panels[i] is P loaded) return loaded;
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "[Menu] {0} is not assign", name));
            return null;
        }

        string path = string.Format(CultureInfo.InvariantCulture, PathFormat, PrefabResourcesPath, name, name);
        var template = Resources.Load(path);
        if (template == null)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "[Menu] Can't find prefab at path Resources/{0}{1}/{2}", PrefabResourcesPath, name, name));
            return null;
        }
        var copy = Object.Instantiate(template, transform);
        var panel = copy.GetComponent<P>();
        if (panel == null)
        {
            Object.Destroy(copy);
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "[Menu] {0} is not assign", name));
            return null;
        }
        panels.Add(panel);
        _templates[panel] = template;
        return panel;
    }
}
