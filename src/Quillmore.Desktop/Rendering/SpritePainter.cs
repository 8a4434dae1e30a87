namespace Quillmore.Desktop.Rendering;

/// <summary>Draws a picture by name in a w × h box centred on the origin of the current frame (y down).</summary>
public static class SpritePainter
{
    public static void Draw(Pen pen, string sprite, float w, float h)
    {
        float u = MathF.Min(w, h) / 2f;
        float t = pen.Time;
        switch (sprite)
        {
            case "panel": ButtonArt.Panel(pen, w, h); break;
            case "panel_dark": ButtonArt.PanelDark(pen, w, h); break;
            case "dim": ButtonArt.Dim(pen, w, h); break;
            case "button_green": ButtonArt.Button(pen, w, h, ButtonArt.Green); break;
            case "button_orange": ButtonArt.Button(pen, w, h, ButtonArt.Orange); break;
            case "button_blue": ButtonArt.Button(pen, w, h, ButtonArt.Blue); break;
            case "button_red": ButtonArt.Button(pen, w, h, ButtonArt.Red); break;
            case "button_gray": ButtonArt.Button(pen, w, h, ButtonArt.Gray); break;
            case "button_round": ButtonArt.Round(pen, w, h); break;
            case "icon_coin": Glyphs.Draw(pen, GlyphKind.Coin, u); break;
            case "icon_trophy": Glyphs.Draw(pen, GlyphKind.Trophy, u); break;
            case "icon_gear": Glyphs.Draw(pen, GlyphKind.Gear, u); break;
            case "icon_shop": Glyphs.Draw(pen, GlyphKind.Shop, u); break;
            case "icon_clock": Glyphs.Draw(pen, GlyphKind.Clock, u); break;
            case "icon_play": Glyphs.Draw(pen, GlyphKind.Play, u); break;
            case "icon_close": Glyphs.Draw(pen, GlyphKind.Close, u); break;
            case "icon_video": Glyphs.Draw(pen, GlyphKind.Video, u); break;
            case "icon_helmet_gold": Glyphs.Draw(pen, GlyphKind.HelmetGold, u); break;
            case "icon_sound_on": Glyphs.Draw(pen, GlyphKind.SoundOn, u); break;
            case "icon_sound_off": Glyphs.Draw(pen, GlyphKind.SoundOff, u); break;
            case "heart_on": Glyphs.Draw(pen, GlyphKind.HeartOn, u); break;
            case "heart_off": Glyphs.Draw(pen, GlyphKind.HeartOff, u); break;
            case "icon_star": Glyphs.Draw(pen, GlyphKind.Star, u); break;
            case "icon_magnet": Glyphs.Draw(pen, GlyphKind.Magnet, u); break;
            case "icon_dash": Glyphs.Draw(pen, GlyphKind.Dash, u); break;
            case "guide_left": GaugeArt.Guide(pen, w, h, -1f, t); break;
            case "guide_right": GaugeArt.Guide(pen, w, h, 1f, t); break;
            case "ring": GaugeArt.Ring(pen, w, h, 1f); break;
            case "ring_back": GaugeArt.RingBack(pen, w, h); break;
            case "logo": LogoArt.Draw(pen, w, h, t); break;
            case "title_bike": TitleBikeArt.Draw(pen, w, h, t); break;
            case "coin": PickupArt.Coin(pen, u * 2f, t); break;
            case "magnet": PickupArt.Magnet(pen, u * 2f, t); break;
            case "star": PickupArt.Star(pen, u * 2f, t); break;
            case "dash": PickupArt.Dash(pen, u * 2f, t); break;
            case "mine": PickupArt.Mine(pen, u * 2f); break;
            case "mine_light": PickupArt.MineLight(pen, u * 2f); break;
            case "eff_magnet": AuraArt.Magnet(pen, u * 2f, t); break;
            case "eff_star": AuraArt.Star(pen, u * 2f, t); break;
            case "eff_dash": AuraArt.Dash(pen, u * 2f, t); break;
            default: ButtonArt.Plain(pen, w, h); break;
        }
    }

    /// <summary>Pictures whose fill amount the picture itself shows (rather than a crop).</summary>
    public static bool DrawsOwnFill(string sprite) => sprite == "ring";

    public static void DrawRing(Pen pen, float w, float h, float fill) => GaugeArt.Ring(pen, w, h, fill);
}
