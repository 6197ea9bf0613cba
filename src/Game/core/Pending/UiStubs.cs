namespace NumberIsles.Engine;

// Signatures only, until the engine's interface widgets and physics land in main.
public sealed class UiEvent
{
    private Action? _a;
    public void AddListener(Action a) => _a += a;
    public void Invoke() => _a?.Invoke();
}

public sealed class Button : Behaviour
{
    public bool interactable { get; set; } = true;
    public UiEvent onClick { get; } = new();
}

public sealed class PointerEventData { public Vector2 position; }
public interface IPointerDownHandler { void OnPointerDown(PointerEventData eventData); }

public sealed class HorizontalLayoutGroup : Behaviour { public float spacing { get; set; } }

public sealed class BoxCollider2D : Collider2D { public Vector2 size { get; set; } = Vector2.One; }
public sealed class CircleCollider2D : Collider2D { public float radius { get; set; } = 0.5f; }
public sealed class Rigidbody2D : Behaviour { public bool isKinematic { get; set; } }
