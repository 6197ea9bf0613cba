namespace NumberIsles;

/// <summary>
/// What a level catalogue must hold for its levels to be played at all. Entries the game plays on
/// (an unknown opponent, which leaves its bridge empty; an unknown weapon, which keeps the default one;
/// a negative value, whose minus the number labels skip) only earn a note.
/// </summary>
internal static class LevelCatalogueCheck
{
    /// <summary>The first thing that makes the catalogue unplayable, or null; <paramref name="notes"/> gathers the oddities played on.</summary>
    public static string? FindProblem(LevelDataSO data, List<string>? notes = null)
    {
        if (data.LevelList == null || data.LevelList.Count == 0) return "it holds no level";
        for (int l = 0; l < data.LevelList.Count; l++)
        {
            var level = data.LevelList[l];
            if (level == null) return $"level {l} is empty";
            if (level.Bridges == null || level.Bridges.Count == 0) return $"level {l} has no bridge";
            for (int b = 0; b < level.Bridges.Count; b++)
            {
                var bridge = level.Bridges[b];
                string where = $"level {l}, bridge {b}";
                if (bridge == null) return $"{where} is empty";
                if (bridge.bridgeLength < 1) return $"{where} has length {bridge.bridgeLength}; it needs at least 1";
                int offered = bridge.MathList?.Count ?? 0;
                if (offered < bridge.bridgeLength)
                    return $"{where} offers {offered} tiles for {bridge.bridgeLength} cells, so it can never be completed";
                if (!Enum.IsDefined(bridge.enemyType)) notes?.Add($"{where} has an unknown enemy type {(int)bridge.enemyType}; no opponent waits there");
                if (!Enum.IsDefined(bridge.enemyWeapon)) notes?.Add($"{where} has an unknown weapon {(int)bridge.enemyWeapon}; its opponent keeps the default one");
                for (int t = 0; t < offered; t++)
                {
                    var tile = bridge.MathList![t];
                    if (tile == null) return $"{where}, tile {t} is empty";
                    if (!Enum.IsDefined(tile.method)) return $"{where}, tile {t} has an unknown operation {(int)tile.method}";
                    if (tile.score < 0) notes?.Add($"{where}, tile {t} has a negative value; its label shows the digits without the minus");
                }
            }
        }
        return null;
    }
}
