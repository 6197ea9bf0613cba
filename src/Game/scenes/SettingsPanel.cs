/*
 * Build assembles the settings window in one pass: a shade over the whole parent, a card and
 * ribbon on it, then rows placed by their height from the centre. Switch makes a row with an on
 * and an off picture and hands the pair to the SettingButton component, whose methods also take
 * the presses. Every button is made through Click, which puts the click sound before the button's
 * own action. The panel is left inactive, so the caller has to activate it to show it.
 */
namespace NumberIsles;

/// <summary>The settings panel: sound, music and vibration switches, the network shortcut (where the device has one) and a close button.</summary>
internal static class SettingsPanel
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Builds the panel hidden under <paramref name="root"/>; <paramref name="close"/> runs on its close button.</summary>
    public static SettingButton Build(RectTransform root, Action close)
    {
        var dim = UiBuild.Shade("SettingObj", root);
        // The card reaches from 515 down to -635 (centre -60, half height 575), so the ribbon
        // centred at 515 straddles its top edge.
        UiBuild.Picture("Panel", dim, "panel", Centre, new Vector2(0f, -60f), new Vector2(900f, 1150f)).raycastTarget = false;
        var header = UiBuild.Picture("Banner", dim, "banner_blue", Centre, new Vector2(0f, 515f), new Vector2(900f, 200f));
        UiBuild.Title(header, "Settings");

        // Added before the rows, because they need its methods as handlers and its fields for
        // their pictures. Rows lie 170 apart, the height of a pad, so neighbouring pads meet
        // without overlapping.
        var settings = dim.gameObject.AddComponent<SettingButton>();
        (settings.handleSoundOn, settings.handleSoundOff) = Switch(dim, "Sound", "sound", 300f, settings.OnClickSwitchSound);
        (settings.handleMusicOn, settings.handleMusicOff) = Switch(dim, "Music", "music", 130f, settings.OnClickSwitchMusic);
        (settings.handleVibrateOn, settings.handleVibrateOff) = Switch(dim, "Vibration", "vibration", -40f, settings.OnClickSwitchVibrate);

        var wifi = dim.gameObject.AddComponent<SettingWifi>();
        var wifiLabel = Row(dim, "Network", -210f);
        var wifiButton = Click("WifiBtn", dim, "button_round", new Vector2(230f, -210f), new Vector2(150f, 160f), wifi.SettingInternet);
        UiBuild.Picture("Icon", wifiButton.transform, "icon_wifi", Centre, new Vector2(0f, 6f), new Vector2(90f, 90f)).raycastTarget = false;
        // Caption and button are siblings directly under the shade, with no row object to hold
        // them, so both are handed over.
        wifi.shortcut = new[] { wifiLabel.gameObject, wifiButton.gameObject };

        MainButton.Set(dim.gameObject, Click("CloseBtn", dim, "button_close", new Vector2(0f, -420f), new Vector2(170f, 180f), close));
        dim.gameObject.SetActive(false);
        return settings;
    }

    private static (Image on, Image off) Switch(RectTransform panel, string caption, string what, float y, Action press)
    {
        Row(panel, caption, y);
        // A clear pad takes the press, so hiding either picture never hides the button.
        var pad = Click(what + "Switch", panel, "white", new Vector2(230f, y), new Vector2(160f, 170f), press);
        pad.GetComponent<Image>()!.color = Color.clear;
        // Both pictures stay active here at the same spot; choosing between them is left to the
        // holder of the returned pair.
        var on = UiBuild.Picture("On", pad.transform, what + "_on", Centre, Vector2.Zero, new Vector2(160f, 170f));
        var off = UiBuild.Picture("Off", pad.transform, what + "_off", Centre, Vector2.Zero, new Vector2(160f, 170f));
        on.raycastTarget = off.raycastTarget = false;
        return (on, off);
    }

    private static Text Row(RectTransform panel, string caption, float y)
    {
        // Centred at -150 and 480 wide, a caption runs from -390 to 90, clear of the pad's left
        // edge at 150.
        var label = UiBuild.CardText(caption + "Label", panel, caption, 70f, Centre, new Vector2(-150f, y), new Vector2(480f, 120f));
        label.alignment = TextAlign.Left;
        return label;
    }

    private static Button Click(string name, Transform parent, string sprite, Vector2 pos, Vector2 size, Action handler)
        => UiBuild.Press(name, parent, sprite, "", pos, size, () =>
        {
            // Without an audio manager only the sound is skipped; the handler still runs.
            AudioManager.instance?.Play("ButtonClick");
            handler();
        });
}
