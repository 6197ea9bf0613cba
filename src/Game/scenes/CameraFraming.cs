using System.Collections;

namespace NumberIsles;

/// <summary>
/// Zooms the camera rig in as far as the level allows: the hero's island, the level's longest bridge and the
/// island after it still fit across the portrait screen, and the walking row stays above the choose board.
/// Short early levels are then seen close up instead of as specks in a wide sea.
/// </summary>
public sealed class CameraFraming : Behaviour
{
    /// <summary>Half a framing's width beyond the bridge's own half: the far island's two columns and a margin.</summary>
    private const float SideMargin = 3.4f;
    /// <summary>
    /// The rig centres between the hero (pulled a unit left) and the far island's middle, which leaves the far side
    /// the narrower margin; this much to the right centres the two islands, so a big boss and its number fit too.
    /// </summary>
    private const float LookRight = 0.75f;
    /// <summary>Canvas units from the choose board's top edge up to the walking row, so the islands sit above the board.</summary>
    private const float RowAboveBoard = 400f;

    public CameraRig rig = null!;
    public MapGeneration map = null!;
    public float minSize = 6.5f;
    public float maxSize = SceneLevelData.CameraSize;
    /// <summary>The choose board's top edge, in canvas units from the foot of the screen.</summary>
    public float boardTop = 800f;

    protected override void Start() => StartCoroutine(Fit());

    private IEnumerator Fit()
    {
        // The level controller builds the map in its own start; wait for it if it has not run yet.
        while (map.numBridges == 0) yield return null;
        int longest = 1;
        for (int i = 0; i < map.numBridges; i++) longest = System.Math.Max(longest, map.bridgeLengths[i]);
        float size = SizeFor(longest, minSize, maxSize);
        rig.zoom = size / maxSize;
        // The rig looks below its targets by the share of the half screen that puts them over the board.
        float half = Canvas.ReferenceResolution.Y / 2f;
        rig.offset = new Vector2(LookRight, -(boardTop + RowAboveBoard - half) / half * size);
    }

    /// <summary>The camera size the framing picks for a level whose longest bridge has <paramref name="length"/> cells.</summary>
    public static float SizeFor(int length, float minSize = 6.5f, float maxSize = SceneLevelData.CameraSize)
        => Mathf.Clamp((SideMargin + length * 0.5f) / Viewport.Aspect, minSize, maxSize);
}
