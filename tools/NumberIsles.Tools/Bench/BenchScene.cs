namespace NumberIsles.Tools.Bench;

/// <summary>A field of drifting, spinning pickups: the kind of load a busy arena puts on the renderer.</summary>
internal sealed class BenchScene(int count) : ISceneData
{
    public const string Name = "Bench";
    public const float CameraSize = 5f;

    /// <summary>The pictures the field is made of, in turn.</summary>
    public static readonly string[] Sprites = { "pickup_gem", "pickup_star", "pickup_potion", "pickup_chest" };

    public void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.orthographicSize = CameraSize;
        cam.backgroundColor = Color.Hex("#2EC4D6");
        var sprites = Array.ConvertAll(Sprites, GameSprites.Get);
        var root = new GameObject("Field");
        var rng = new System.Random(1);
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("quad " + i, root.transform);
            go.transform.localPosition = new Vector3((float)(rng.NextDouble() * 5.4 - 2.7), (float)(rng.NextDouble() * 9.6 - 4.8), 0);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = sprites[i % sprites.Length];
            r.sortingOrder = i;
            var spin = go.AddComponent<BenchSpin>();
            spin.speed = (float)(rng.NextDouble() * 180 - 90);
        }
    }
}
