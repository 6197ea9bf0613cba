namespace NumberIsles;

/// <summary>The idle rotation the menu's, the win screen's and the reward popup's figures share.</summary>
internal static class FigureIdles
{
    /// <summary>Loops entry <paramref name="index"/> of <paramref name="list"/> on track 1 and returns the next index (0 after the last).</summary>
    public static int PlayNext(SkeletonGraphic? figure, List<string> list, int index)
    {
        if (list.Count == 0) return index;
        if (index < 0 || index >= list.Count) index = 0;
        SkeletonAccess.State(figure)?.SetAnimation(1, list[index], true);
        return (index + 1) % list.Count;
    }
}
