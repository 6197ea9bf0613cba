/*
 * Shows the level's goal before play: it places two markers on the far and first cells of
 * GameController.tileList and queues both as cinematic targets. The opening half-second wait lets
 * GameController.Start build the level, because the list is read straight after it.
 * RemoveallTarget then drops the targets and frames the first bridge.
 */
using System.Collections;

namespace NumberIsles;

/// <summary>Opens the level with a camera flight to the far island and back, then hands over to the bridge framing.</summary>
public sealed class CameraController : Behaviour
{
    public GameController Gm = null!;
    public Transform? playerTransform;
    public Transform Endmap = null!;
    public Transform bridgeTransform = null!;
    public Vector3 EndmapPos;
    public Vector3 bridgeTransformPos;
    public float transitionTime = 1f;
    public CameraCinematics cinematics = null!;

    protected override void Start() => StartCoroutine(CineMaticMove());

    private IEnumerator CineMaticMove()
    {
        yield return new WaitForSeconds(0.5f);
        playerTransform = Gm.Player.transform;
        var progress = PlayerData.Instance;
        var list = Gm.tileList;
        if (list.Count == 0) yield break;
        // With six cells, level index 0 flies to cell 1 and other levels to cell 5. Math.Min keeps
        // a one-cell list from being indexed past its end.
        var far = progress != null && progress.LevelIndex != 0 ? list[list.Count - 1] : list[System.Math.Min(1, list.Count - 1)];
        EndmapPos = Gm.groundTilemap.CellToWorld(far);
        bridgeTransformPos = Gm.groundTilemap.CellToWorld(list[0]);
        bridgeTransform.position = bridgeTransformPos;
        Endmap.position = EndmapPos;
        cinematics.AddCinematicTarget(Endmap, 1f, 1f, 1f, Ease.OutQuad, "", "", -1);
        cinematics.AddCinematicTarget(bridgeTransform, 1f, 1f, 1f, Ease.OutQuad, "", "", -1);
        yield return new WaitForSeconds(0.25f);
        cinematics.Play();
    }

    public void RemoveallTarget()
    {
        cinematics.CinematicTargets.Clear();
        // Index 1 is the island at the end of the first bridge, where its enemy stands.
        Gm.SetCameraToBridge(1);
    }

    public void ChangeCameraState() { }
}
