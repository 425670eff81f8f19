/*
 * Builds the address strings by which the game's code loads sprites, plays sounds and keys its
 * node pools. The constants are joined at compile time from a few folder prefixes, so changing a
 * prefix moves every address built on it. TilesAtlas is a method because its theme number is known
 * only at run time; it formats whatever number it gets, without checking that such an atlas
 * exists. Nothing here touches the assets themselves, so a wrong address compiles and shows up
 * only when it is used.
 */
namespace Tessaroo.Game;

/// <summary>The board's constant tables.</summary>
public static class VazoZeroConst
{
    /// <summary>Asset addresses, one per asset the game names in code.</summary>
    public static class Res
    {
        /// <summary>
        /// Each folder prefix ends in a slash because names are appended directly: Root + "Atlas/"
        /// + "atlas_bg.spriteatlas" gives "Assets/VazoZero/GameRes/Atlas/atlas_bg.spriteatlas".
        /// Without the slash, folder and file name would run together.
        /// </summary>
        private const string Root = "Assets/VazoZero/GameRes/";
        private const string Atlas = Root + "Atlas/";
        private const string UIPrefabs = Root + "Prefabs/UI/";
        private const string GamePrefabs = Root + "Prefabs/Game/";
        private const string Particles = Root + "Prefabs/Particle/";
        private const string Audios = Root + "Audios/";
        private const string Backgrounds = Root + "Textures/Backgrounds/";

        public const string UIASSETPATHCONFIG = Root + "Configs/UIAssetPathConfig.asset";
        public const string UIMANAGER = UIPrefabs + "UIManager.prefab";
        public const string TILETABLE = Root + "Texts/TableBytes/TileTable.bytes";
        /// <summary>
        /// Written out in full because it lies outside Root; a change to Root leaves this address
        /// as it is.
        /// </summary>
        public const string SETTINGS = "Assets/AssetBundles/Settings.asset";

        public const string ATLAS_BG = Atlas + "atlas_bg.spriteatlas";
        /// <summary>
        /// The address spells the file "altas", as the constant does, unlike its "atlas"
        /// neighbours. The string has to match the asset's name, so changing the spelling here
        /// alone would point at a different address.
        /// </summary>
        public const string ALTAS_MAPS_1 = Atlas + "altas_maps_1.spriteatlas";
        public const string ALTAS_MAPS_2 = Atlas + "altas_maps_2.spriteatlas";
        public const string ALTAS_MAPS_3 = Atlas + "altas_maps_3.spriteatlas";
        /// <summary>
        /// The coin, the collected star and the reveal burst take their sprites from this atlas
        /// when their nodes are built, under the names "coin", "star" and "fx_star_burst".
        /// </summary>
        public const string ATLAS_COMMON = Atlas + "atlas_common.spriteatlas";
        public const string ATLAS_SHOP = Atlas + "atlas_shop.spriteatlas";
        public const string ATLAS_GAME_HOMEPAGE = Atlas + "atlas_game_homepage.spriteatlas";
        public const string ATLAS_GAME_VIEW = Atlas + "atlas_game_view.spriteatlas";
        /// <summary>
        /// Equals TilesAtlas(1), so the two must change together. Besides that, the combo number
        /// sprites, "tex_combo_1" and up, are looked up in this atlas whatever the tile theme.
        /// </summary>
        public const string ATLAS_TILES_1 = Atlas + "atlas_tiles_1.spriteatlas";
        public const string ATLAS_EXTRA_SHOP = Atlas + "atlas_extra_shop.spriteatlas";
        public const string ATLAS_DAILY_GIFT = Atlas + "atlas_daily_gift.spriteatlas";
        public const string ATLAS_HALLOWEEN_ACTIVITY = Atlas + "atlas_halloween_activity.spriteatlas";
        public const string ATLAS_CALENDAR_CHALLENGE = Atlas + "atlas_calendar_challenge.spriteatlas";
        public const string ATLAS_WHEEL = Atlas + "atlas_wheel.spriteatlas";
        public const string ATLAS_ACTIVITY = Atlas + "atlas_activity.spriteatlas";
        public const string ATLAS_FIGURES = Atlas + "atlas_figures.spriteatlas";

        public const string PREFAB_COIN = UIPrefabs + "prefab_coin.prefab";
        public const string PREFAB_WINDOW_MAP_ITEM = UIPrefabs + "prefab_window_map_item.prefab";
        public const string PREFAB_WIN_STAR_SPARK = UIPrefabs + "prefab_win_star_spark.prefab";
        public const string PREFAB_WIN_GOLD_SPARK = UIPrefabs + "prefab_win_gold_spark.prefab";
        public const string PREFAB_COMMON_FLOAT_TIPS = UIPrefabs + "prefab_common_float_tips.prefab";
        public const string PREFAB_WIN_STAR_LIGHT01 = UIPrefabs + "prefab_win_star_light01.prefab";
        /// <summary>
        /// Pool key of the reveal burst on the board, although its address is in the UI folder. It
        /// is not the key of the flying star, which is PREFAB_COLLECT_STAR; swapping the two would
        /// put a node in the wrong pool.
        /// </summary>
        public const string PREFAB_STAR = UIPrefabs + "prefab_star.prefab";

        /// <summary>
        /// Addresses such as this one double as pool keys: a node has to be returned under the same
        /// constant it was taken with, or a later Take could receive a node lacking the component
        /// it expects.
        /// </summary>
        public const string PREFAB_TILE = GamePrefabs + "prefab_tile.prefab";
        public const string PREFAB_COLLECT_COIN = GamePrefabs + "prefab_collect_coin.prefab";
        public const string PREFAB_COLLECT_STAR = GamePrefabs + "prefab_collect_star.prefab";
        public const string PREFAB_CHALLENGE_TILE = GamePrefabs + "prefab_challenge_tile.prefab";
        public const string PREFAB_CLEAR_SCORE = GamePrefabs + "prefab_clear_score.prefab";

        public const string PREFAB_CHALLENGE_STAR = Particles + "prefab_challenge_star.prefab";
        public const string PREFAB_EXPLODE_TIMER = Particles + "prefab_explode_timer.prefab";

        public const string SND_TILE_MOVE = Audios + "snd_tile_move.mp3";
        public const string SND_FAIL = Audios + "snd_fail.mp3";
        public const string SND_BG_HOMEPAGE = Audios + "snd_bg_homepage.mp3";
        public const string SND_BG_GAME = Audios + "snd_bg_game.mp3";
        public const string SND_TILE_CLEAR = Audios + "snd_tile_clear.mp3";
        public const string SND_WIN = Audios + "snd_win.mp3";
        public const string SND_USE_TOOL = Audios + "snd_use_tool.mp3";
        public const string SND_FULL_COIN = Audios + "snd_full_coin.mp3";
        public const string SND_COUNT_DOWN = Audios + "snd_count_down.mp3";
        public const string SND_COUNT_DOWN_COMPL = Audios + "snd_count_down_compl.mp3";
        public const string SND_WHEEL_ROLL = Audios + "snd_wheel_roll.mp3";
        public const string SND_WHEEL_GET_REWARD = Audios + "snd_wheel_get_reward.mp3";

        /// <summary>
        /// The extension is part of the address, so these .wav sounds cannot be written like the
        /// .mp3 ones above; converting a file means changing its constant too.
        /// </summary>
        public const string SND_PIGGY_COLLECT_COIN = Audios + "snd_piggy_collect_coin.wav";
        public const string SND_WIN_COLLECT_COIN = Audios + "snd_win_collect_coin.wav";
        public const string SND_FIREWORK_EXPLODE = Audios + "snd_firework_explode.wav";
        /// <summary>
        /// Travels as the body of a PLAY_SOUND notification, so the sender names the sound by
        /// address and does not play it itself.
        /// </summary>
        public const string SND_UI_CLICK = Audios + "snd_ui_click.wav";
        public const string SND_TILE_CLICK = Audios + "snd_tile_click.wav";
        public const string SND_WIN_STAR1 = Audios + "snd_win_star1.wav";
        public const string SND_WIN_STAR2 = Audios + "snd_win_star2.wav";
        public const string SND_WIN_STAR3 = Audios + "snd_win_star3.wav";
        public const string SND_TILE_QUESTION = Audios + "snd_tile_question.wav";
        public const string SND_CHAPTER_FINISH = Audios + "snd_chapter_finish.wav";
        public const string SND_OPEN_LEVEL_BOX = Audios + "snd_open_level_box.wav";

        public const string TEX_BG_MALDIVES = Backgrounds + "tex_bg_maldives.jpg";
        /// <summary>
        /// Ends in .bytes, unlike the .jpg above, though both share the backgrounds folder.
        /// </summary>
        public const string TEX_CHALLENGE_GAME = Backgrounds + "tex_challenge_game.bytes";
        public const string TEX_CALENDAR_GAME_BG = Backgrounds + "tex_calendar_game_bg.bytes";

        /// <summary>The atlas of a tile theme's icons.</summary>
        public static string TilesAtlas(int theme) => Atlas + $"atlas_tiles_{theme}.spriteatlas";
    }
}
