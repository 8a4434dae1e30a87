namespace Quillmore.Game.Art;

/// <summary>Names of the sound clips and the music; the front end synthesises each one.</summary>
public static class Sounds
{
    public const string Click = "snd_click";
    public const string Click2 = "snd_click_2";
    public const string Scroll = "snd_scroll";
    public const string BikeSelect = "snd_bike_select";
    public const string BikeBuy = "snd_bike_buy";
    public const string Coin = "snd_coin";
    public const string Mine = "snd_mine";
    public const string EatItem = "snd_eat_item";

    /// <summary>A power-up running out.</summary>
    public const string ItemEnd = "snd_item_end";

    /// <summary>An enemy rider coming close.</summary>
    public const string EnemyNear = "snd_enemy_near";
    public const string EnemyBomb = "snd_enemybomb";
    public const string DieVoice = "snd_die_voice";
    public const string Advert = "snd_ad";
    public const string Music = "bgm";

    /// <summary>Every one-shot clip (the music is <see cref="Music"/>).</summary>
    public static IReadOnlyList<string> Clips { get; } =
        [Click, Click2, Scroll, BikeSelect, BikeBuy, Coin, Mine, EatItem, ItemEnd, EnemyNear, EnemyBomb, DieVoice, Advert];
}
