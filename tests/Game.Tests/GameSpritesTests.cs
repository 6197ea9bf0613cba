/*
 * Guards the lookup of the game's pictures by name. The tests walk through the catalogue's own
 * list, then through the names the interface needs, so a renamed or dropped picture fails here
 * before a screen asks for it. They also fix the order of the number table and the fallback for an
 * unknown name.
 */
namespace NumberIsles.Game.Tests;

public class GameSpritesTests
{
    [Fact]
    public void Every_named_picture_builds_with_art_of_its_own_name()
    {
        foreach (var name in GameSprites.Names)
        {
            var sprite = GameSprites.Get(name);
            Assert.NotNull(sprite.drawing);
            Assert.NotEmpty(sprite.drawing!.shapes);
        }
    }

    [Theory]
    [InlineData("panel")]
    [InlineData("button_video")]
    [InlineData("star_on")]
    [InlineData("star_off")]
    [InlineData("vibration_on")]
    [InlineData("vibration_off")]
    [InlineData("sound_on")]
    [InlineData("sound_off")]
    [InlineData("music_on")]
    [InlineData("music_off")]
    [InlineData("cloud_left")]
    [InlineData("cloud_right")]
    [InlineData("loading_bar_fill")]
    [InlineData("joystick_base")]
    [InlineData("joystick_knob")]
    [InlineData("hand")]
    [InlineData("board_tile")]
    [InlineData("network_notice")]
    [InlineData("icon_small")]
    [InlineData("icon_large")]
    public void The_interface_has_the_pictures_the_screens_ask_for(string name) => Assert.True(GameSprites.Has(name));

    /// <summary>
    /// Callers can index the table by digit: entries 0 to 9 are the digits and 10 to 13 the signs,
    /// 14 in all.
    /// </summary>
    [Fact]
    public void The_number_table_holds_digits_then_the_four_signs()
    {
        var table = GameSprites.NumberTable();
        Assert.Equal(14, table.Length);
        for (int i = 0; i < 14; i++) Assert.Equal("number_" + i, table[i].name);
    }

    /// <summary>
    /// An unknown name yields a usable sprite plus a logged error, not null or an exception.
    /// </summary>
    [Fact]
    public void A_missing_picture_is_logged_and_shown_as_a_placeholder()
    {
        Runtime.Reset();
        var log = Debug.Capture();
        var s = GameSprites.Get("no such picture");
        Assert.StartsWith("missing:", s.name);
        Assert.True(log.Contains(LogType.Error, "No sprite named 'no such picture' in the game's art."));
    }
}
