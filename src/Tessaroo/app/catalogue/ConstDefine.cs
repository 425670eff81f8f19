using System.Numerics;
using Tessaroo.Game;

namespace Tessaroo.App;

/// <summary>The game's named constants and a few shared tuning values. Sizes are world units unless said otherwise.</summary>
public static class ConstDefine
{
    // Slots, score, items and tuning.
    public const int INIT_SLOT_GRID_NUM = 7;
    public const int EXT_SLOT_GRID_NUM = 8;
    /// <summary>Places in the slot bar; more than 15 tiles have no place.</summary>
    public const int SLOT_TILES_MAX_NUM = 15;

    public const int SCORE_PER_CLEAR = 30;
    public const int MAX_COMBO_NUM = 5;
    public const float COMBO_PROGRESS_LEN = 4.81f;
    public const int COIN_PER_STAR = 10;

    /// <summary>Caps nothing: tool counts above it are only drawn in the smallest font.</summary>
    public const ushort ITEM_NUM_MAX_LIMIT = 99;

    /// <summary>Idle seconds before the first automatic hint of a level.</summary>
    public const int GAME_TIPS_INTERVAL1 = 10;

    /// <summary>Idle seconds before each later automatic hint.</summary>
    public const int GAME_TIPS_INTERVAL2 = 20;

    /// <summary>Tile flight speed in world units a second: a move lasts distance / 29.5 s.</summary>
    public const float RATE_TILE_MOVE = 29.5f;

    /// <summary>Tile picture size in pixels.</summary>
    public const int TILE_BG_SIZE = 128;

    /// <summary>A tile's size in world units.</summary>
    public const float TILE_SIZE_REAL_POINT = 1.28f;

    /// <summary>Vertical shift of the board: 0 for calendar levels, 0.23 for the others. The one value set at run time.</summary>
    public static float TILE_COMMON_Y_SHIFT = BoardLayout.NormalLayerYShift;

    /// <summary>Tint of covered tiles, as red, green, blue and alpha in 0..1.</summary>
    public static readonly Vector4 TILE_GRAY_COLOR = new(0.5647f, 0.5647f, 0.5647f, 1f);

    /// <summary>The lighter tint of covered tiles, as red, green, blue and alpha in 0..1.</summary>
    public static readonly Vector4 TILE_LIGHT_GRAY_COLOR = new(0.7647f, 0.7647f, 0.7647f, 1f);

    /// <summary>The layout difficulty cost of a layer distance d = 0 to 20: d(d² + 3d + 14) / 12.</summary>
    public static readonly IReadOnlyList<float> LEVEL_DIFF_SCORES =
        [0f, 1.5f, 4f, 8f, 14f, 22.5f, 34f, 49f, 68f, 91.5f, 120f, 154f, 194f, 240.5f, 294f, 355f, 424f, 501.5f, 588f, 684f, 790f];

    /// <summary>Share of question-mark tiles below level 50.</summary>
    public const float QUESTION_MART_GEN_PERCENT_EASY = 0.1f;

    /// <summary>Share of question-mark tiles from level 50.</summary>
    public const float QUESTION_MARK_GEN_PERCENT = 0.15f;

    public const int QUESTION_MARK_GEN_INTERVAL = 5;

    /// <summary>Design screen width in pixels.</summary>
    public const float DESIGN_WIDTH = 1080f;

    /// <summary>Design screen height in pixels.</summary>
    public const float DESIGN_HEIGHT = 1920f;

    /// <summary>Downward shift of window parts on notch screens, and the board's extra vertical reserve there, in pixels.</summary>
    public const int NOTCH_SCR_DOWN_SHIFT = 60;

    public const float IN_GAME_MUSIC_BG_VOL = 0.9f;
    public const string TABLE_CONFIG_NAME = "TileTable.bytes";

    // Unlock levels, challenge and features.

    /// <summary>Interstitial ads begin above level 9.</summary>
    public const int AD_ENABLE_LEVEL = 10;

    public const int BANNER_ENABLE_LEVEL = 6;
    public const int RATE_OPEN_LEVEL = 8;
    public const int PIGGY_OPEN_LEVEL = 20;
    public const int PIGGY_SAVE_COIN_PER_LEVEL = 100;
    public const int FIRST_NOADS_OPEN_LEVEL = 16;
    public const int CHALLENGE_UNLOCK_LEVEL = 10;
    public const int CALENDAR_UNLOCK_LEVEL = 20;
    public const int CHALLENGE_NODE_NUM = 5;
    public const int CHALLENGE_TICKET_MIN_NUM = 2;
    public const int CHALLENGE_TICKET_PRICE = 300;
    public static readonly float CHALLENGE_X_LEFT = -4.32f;
    public static readonly float CHALLENGE_Y_LEFT = -5.99f;
    public static readonly float CHALLENGE_Y_MAX = 5.23f;
    public static readonly float CHALLENGE_Y_TIP_LOSE = 2.0f;
    public static readonly float CHALLENGE_TILE_SCALE = 1.125f;
    public static readonly int CHALLENGE_MAX_ROW = 9;
    public const int CHALLENGE_MAX_COL = 7;

    /// <summary>Rise time of the challenge columns, in seconds per tile height.</summary>
    public static readonly float CHALLENGE_MOVE_UP_TIME = 7.0f;

    public const int FREE_WHEEL_COUNT = 6;

    /// <summary>Size of the social profile picture in pixels.</summary>
    public const int FACEBOOK_ICON_SIZE = 100;

    /// <summary>Number of reminder texts.</summary>
    public const int LOCAL_NOTI_CONTENT_COUNT = 18;

    public const string ANDROID_CHANNEL_ID = "qv_android_callback_channel";

    // Store product identifiers.
    public const string PRODUCT_COIN1 = "com.covrane.tile.new.coin1";
    public const string PRODUCT_COIN2 = "com.covrane.tile.new.coin2";
    public const string PRODUCT_COIN3 = "com.covrane.tile.new.coin3";
    public const string PRODUCT_PACKAGE1 = "com.covrane.tile.new.package1";
    public const string PRODUCT_PACKAGE2 = "com.covrane.tile.new.package2";
    public const string PRODUCT_PACKAGE3 = "com.covrane.tile.new.package3";
    public const string PRODUCT_STANDARD_UNDO = "com.covrane.tile.new.undo1";
    public const string PRODUCT_SPECIAL_UNDO = "com.covrane.tile.new.undo2";
    public const string PRODUCT_EXTRA_UNDO = "com.covrane.tile.new.undo3";
    public const string PRODUCT_STANDARD_TIPS = "com.covrane.tile.new.hint1";
    public const string PRODUCT_SPECIAL_TIPS = "com.covrane.tile.new.hint2";
    public const string PRODUCT_EXTRA_TIPS = "com.covrane.tile.new.hint3";
    public const string PRODUCT_STANDARD_AGAIN = "com.covrane.tile.new.shuffle1";
    public const string PRODUCT_SPECIAL_AGAIN = "com.covrane.tile.new.shuffle2";
    public const string PRODUCT_EXTRA_AGAIN = "com.covrane.tile.new.shuffle3";
    public const string PRODUCT_SURVIVAL = "com.covrane.tile.new.survival";
    public const string PRODUCT_FIRST_CHARGE = "com.covrane.tile.first";
    public const string PRODUCT_PIGGY = "com.covrane.tile.piggy";
    public const string ANDROID_REMOVE_ADS = "com.covrane.tile.removeads";
    public const string IOS_REMOVE_ADS = "com.covrane.tile.removeads.ios";
    public const string ANDROID_DISCOUNT_REMOVE_ADS = "com.covrane.tile.removeads.discount";
    public const string IOS_DISCOUNT_REMOVE_ADS = "com.covrane.tile.removeads.discount.ios";
    public const string PRODUCT_HALLOWEEN_PACK1 = "com.corvane.tile.halloween.pack1";
    public const string PRODUCT_HALLOWEEN_PACK2 = "com.corvane.tile.halloween.pack2";
    public const string PRODUCT_HALLOWEEN_PACK3 = "com.corvane.tile.halloween.pack3";

    // Rewarded-ad placements.
    public const string GET_1_UNDO_ID = "get.1.undo";
    public const string GET_1_SHUFFLE_ID = "get.1.shuffle";
    public const string GET_1_TIPS_ID = "get.1.TIPS";

    /// <summary>The placement that doubles a reward.</summary>
    public const string TWICE_REWARD = "twice.reward.in.reward";

    /// <summary>The placement that opens a past daily-challenge date.</summary>
    public const string CALENDAR_GAME_RV = "DT_passDate";
}
