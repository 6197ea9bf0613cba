namespace NumberIsles;

/// <summary>One tile of the choose board; pressing it lays it on the next empty bridge cell.</summary>
public sealed class TileGrab : Behaviour, IPointerDownHandler
{
    public Vector3Int initialPosition;
    public Tilemap? bridgeTilemap;
    public Tile? tile;
    public Vector3 StartPos;
    public Text TextScore = null!;
    public Text? TextLevel;
    public Math.Method method;
    public int score;

    protected override void Start()
    {
        StartPos = transform.position;
        var gc = GameController.Instance;
        if (gc != null && gc.MG) bridgeTilemap = gc.MG.Bridge;
    }

    public void OnPointerDown(PointerEventData eventData) => PlaceTile();

    public void PlaceTile()
    {
        var gc = GameController.Instance;
        if (gc == null) return;
        int k = gc.BridgeIndexCount;
        // Only a tile still on the board counts: not one pressed twice in the frame it is used up, not one
        // of a board emptied by a completed bridge (it lasts to the end of that frame), not one past the last cell.
        if (_used || gameObject.isBeingDestroyed || k >= gc.bridgePos.Count) return;
        _used = true;
        gc.PlaceTile(gc.bridgePos[k], "bridge", score, method);
        gc.BridgeIndexCount = k + 1;
        Destroy(gameObject);
    }

    private bool _used;
}
