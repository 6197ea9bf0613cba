namespace NumberIsles;

/// <summary>The endless scene: the walled arena, the hero under the joystick, the pool of enemies and pickups, the following camera and the endless screens.</summary>
public sealed class SceneEndlessData : ISceneData
{
    public const string SceneName = "SceneEndless";
    public const int SceneNumber = 4;
    public const float CameraSize = 8f;

    public void Build(Scene scene)
    {
        GameAudio.AddManager();
        // Progress and the services outlive the scene; a scene started on its own makes them here.
        BootServices.Ensure();

        EndlessArena.Build();

        var hero = Object.Instantiate(EndlessTemplates.Hero, Vector3.Zero);

        var poolObject = new GameObject("Pool");
        var pool = poolObject.AddComponent<ObjectPool>();
        pool.items.Add(new PoolItem(MapController.ScoreItem, EndlessTemplates.Pickup, 2));
        pool.items.Add(new PoolItem(MapController.EnemyItem, EndlessTemplates.Enemy, 17));
        pool.items.Add(new PoolItem(MapController.HighScoreEnemyItem, EndlessTemplates.HighScoreEnemy, 3));

        var mapObject = new GameObject("MapController");
        var map = mapObject.AddComponent<MapController>();
        map.Pool = pool;
        map.PlayerInMap = hero.transform;
        map.ArenaHalfSize = EndlessArena.Inner;

        var camera = new GameObject("Main Camera");
        camera.transform.position = new Vector3(0f, 0f, -10f);
        var cam = camera.AddComponent<Camera>();
        cam.orthographicSize = CameraSize;
        cam.backgroundColor = Palette.WaterDeep;
        var rig = camera.AddComponent<CameraRig>();
        rig.followSmoothness = 0.2f;
        rig.AddCameraTarget(hero.transform);
        // The hero stays in the middle of what is seen of the arena, below the title strip.
        rig.offset = new Vector2(0f, EndlessScreens.TitleBar / Canvas.ReferenceResolution.Y * CameraSize);

        var ui = EndlessScreens.Build();
        var player = hero.GetComponent<PlayerDLCMode>()!;
        player.joystick = ui.Joystick!.GetComponent<Joystick>();
    }
}
