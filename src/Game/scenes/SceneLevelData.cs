namespace NumberIsles;

/// <summary>The level scene: the map's layers, the level controller, the camera director, the hero and the level screens.</summary>
public sealed class SceneLevelData : ISceneData
{
    /// <summary>Half the visible height: the portrait view then spans about eleven cells, the hero with the longest bridge and the island after it.</summary>
    public const float CameraSize = 10f;

    public void Build(Scene scene)
    {
        // The cues must be there before the level asks for its music; a copy that arrives later removes itself.
        GameAudio.AddManager();

        // Progress and the services outlive the scene; a scene started on its own makes them here.
        BootServices.Ensure();

        var levels = GameCatalogues.Levels;
        var tiles = GameCatalogues.Tiles;

        var grid = new GameObject("Grid");
        grid.AddComponent<Grid>();
        var background = Layer(grid, "BackGround", -10);
        var ground = Layer(grid, "Ground", -9);
        var bridge = Layer(grid, "Bridge", -8);
        var decor = Layer(grid, "Decor", -7);

        var controllerObject = new GameObject("GameController");
        var gc = controllerObject.AddComponent<GameController>();
        var map = controllerObject.AddComponent<MapGeneration>();
        map.LevelData = levels;
        map.tileDataSO = tiles;
        map.BackGround = background;
        map.Ground = ground;
        map.Bridge = bridge;
        map.Decor = decor;
        map.GroundHeight = 3;
        map.GroundWidth = 3;
        map.bridgeLengths = new int[GameCatalogues.MaxBridges(levels)];

        var hero = Object.Instantiate(LevelTemplates.Hero, Vector3.Zero);
        var enemyMarker = new GameObject("EnemyTemptrans");

        var camera = new GameObject("Main Camera");
        camera.transform.position = new Vector3(0f, 0.75f, -10f);
        var cam = camera.AddComponent<Camera>();
        cam.orthographicSize = CameraSize;
        cam.backgroundColor = new Color(0.33f, 0.66f, 0.86f);
        var rig = camera.AddComponent<CameraRig>();
        rig.followSmoothness = 0.3f;
        // The choose board covers the lower part of the screen; looking lower keeps the islands above it.
        rig.offset = new Vector2(0f, -2.5f);
        var framing = camera.AddComponent<CameraFraming>();
        framing.rig = rig;
        framing.map = map;
        var cinematics = camera.AddComponent<CameraCinematics>();
        var director = camera.AddComponent<CameraController>();
        director.Gm = gc;
        director.Endmap = new GameObject("Endmap").transform;
        director.bridgeTransform = new GameObject("BridgeStart").transform;
        director.cinematics = cinematics;

        var screens = LevelScreens.Build(gc);
        framing.boardTop = screens.boardTop;

        gc.UI = screens.ui;
        gc.MG = map;
        gc.Player = hero;
        gc.LevelData = levels;
        gc.TileData = tiles;
        gc.groundTilemap = ground;
        gc.bridgeTilemap = bridge;
        gc.scoreTextPrefab = LevelTemplates.NumberLabel;
        gc.WoodenPanel = LevelTemplates.BoardTile;
        gc.Hand = screens.hand;
        gc.HandHint = screens.handHint;
        gc.EnemyTemptrans = enemyMarker;
        gc.EnemyPrefab = LevelTemplates.Mob;
        gc.BossPrefab = LevelTemplates.Boss;
        gc.Big1Prefabs = LevelTemplates.BigBoss1;
        gc.Big2Prefabs = LevelTemplates.BigBoss2;
        gc.Big3Prefabs = LevelTemplates.BigBoss3;
        gc.cameraRig = rig;

        // Nothing else opens the first board: the opening flight's end frames bridge 1 and opens it.
        cinematics.OnCinematicFinished += () =>
        {
            director.RemoveallTarget();
            screens.ui.ShowPanel();
        };
    }

    private static Tilemap Layer(GameObject grid, string name, int order)
    {
        var go = new GameObject(name, grid.transform);
        go.AddComponent<TilemapRenderer>().sortingOrder = order;
        return go.AddComponent<Tilemap>();
    }
}
