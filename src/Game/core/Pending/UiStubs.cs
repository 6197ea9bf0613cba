/*
 * Holds the state of buttons, grid layouts and 2D bodies as plain properties, with defaults set
 * where zero would not do. Only UiEvent has behaviour: it collects listeners and runs them on
 * Invoke.
 */
namespace NumberIsles.Engine;

// Signatures only, until the engine's interface widgets and physics land in main.
public sealed class UiEvent
{
    private Action? _a;
    /// <summary>
    /// Listeners run in the order added, and one added twice runs twice. With none added the
    /// delegate is null and Invoke does nothing.
    /// </summary>
    public void AddListener(Action a) => _a += a;
    public void Invoke() => _a?.Invoke();
}

public sealed class Button : Behaviour
{
    /// <summary>
    /// Only a stored flag: onClick.Invoke does not consult it, so whoever raises the click must.
    /// </summary>
    public bool interactable { get; set; } = true;
    public UiEvent onClick { get; } = new();
}

public sealed class PointerEventData { public Vector2 position; }
public interface IPointerDownHandler { void OnPointerDown(PointerEventData eventData); }

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }
public sealed class GridLayoutGroup : Behaviour
{
    public Vector2 cellSize { get; set; }
    public Vector2 spacing { get; set; }
    public GridConstraint constraint { get; set; }
    public int constraintCount { get; set; }
    public TextAnchor childAlignment { get; set; }
}

public sealed class BoxCollider2D : Collider2D { public Vector2 size { get; set; } = Vector2.One; }
public sealed class CircleCollider2D : Collider2D { public float radius { get; set; } = 0.5f; }
public enum RigidbodyType2D { Dynamic, Kinematic, Static }
public sealed class Rigidbody2D : Component { public RigidbodyType2D bodyType { get; set; } public float gravityScale { get; set; } = 1; }
