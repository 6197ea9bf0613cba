/*
 * Checks that map tiles can be fetched by name and that each listed one has a picture measuring
 * one by one unit, so it fills a single cell. Unlike a missing sprite, a missing tile has no
 * placeholder.
 */
namespace NumberIsles.Game.Tests;

public class GameTilesTests
{
    [Theory]
    [InlineData("bg")]
    [InlineData("bridge_place 1")]
    [InlineData("bridge")]
    [InlineData("land_1")]
    [InlineData("land_2")]
    [InlineData("land_3")]
    [InlineData("land_4")]
    [InlineData("land_5")]
    [InlineData("land_6")]
    [InlineData("Block")]
    [InlineData("Player")]
    [InlineData("Enemy")]
    public void The_map_tiles_exist_with_a_picture_of_one_cell(string name)
    {
        var tile = GameTiles.Get(name);
        Assert.NotNull(tile);
        Assert.Equal(name, tile!.name);
        Assert.Equal(new Vector2(1f, 1f), tile.sprite!.size);
    }

    [Fact]
    public void There_are_five_distinct_decor_tiles()
    {
        var decor = GameTiles.DecorNames.Select(n => GameTiles.Get(n)).ToList();
        // Null would count as one distinct value, so five distinct results could still hide one
        // missing tile; the next check rules that out.
        Assert.Equal(5, decor.Distinct().Count());
        Assert.All(decor, t => Assert.NotNull(t));
    }

    [Fact]
    public void An_unknown_tile_name_is_logged_and_gives_no_tile()
    {
        Runtime.Reset();
        var log = Debug.Capture();
        Assert.Null(GameTiles.Get("land_7"));
        Assert.True(log.Contains(LogType.Error, "No tile named 'land_7' in the game's art."));
    }
}
