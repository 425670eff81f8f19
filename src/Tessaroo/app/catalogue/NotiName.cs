/*
 * Holds the texts that tell one facade notification from another, grouped by the part of the game
 * they concern. The fields are compile-time constants with no state or logic, so they can serve as
 * switch labels, and code in another assembly keeps the old text until it is rebuilt. Each text
 * differs from the others and must stay so, because two notifications sharing a text could not be
 * told apart by it. A text need not mirror its constant's name, so refer to the constant rather
 * than retyping the text.
 */
namespace Tessaroo.App;

/// <summary>The names of the facade notifications, one constant each.</summary>
public class NotiName
{
    // Start-up, sound and music.
    public const string LOADING_PROGRESS_UPDATE = "loading.progress.update";
    public const string LOADING_COMPLETED = "loading.completed";
    public const string PLAY_SOUND = "play.sound";
    public const string STOP_SOUND = "stop.sound";
    public const string PLAY_HOME_BG_MUSIC = "play.home.bg.music";
    public const string PLAY_GAME_BG_MUSIC = "play.game.bg.music";
    public const string FADE_OUT_GAME_BG_MUSIC = "fade.out.game.bg.music";
    public const string FADE_IN_GAME_BG_MUSIC = "fade.in.game.bg.music";
    public const string PAUSE_BG_MUSIC = "pause.bg.music";

    // Play screen and board.
    public const string UPDATE_GAME_VIEW_LEVEL = "update.game.view.level";
    public const string GAME_VIEW_ENTER_ANIM = "game.view.enter.anim";
    public const string GAME_VIEW_EXIT_ANIM = "game.view.exit.anim";
    public const string GAME_COLLECT_COIN = "game.collect.coin";
    public const string GAME_COLLECT_STAR = "game.collect.star";
    public const string UPDATE_COMBO_SCORE = "update.combo.score";
    public const string UPDATE_STAR_PROGRESS = "update.star.progress";
    public const string UPDATE_GAME_SCORE = "update.game.score";
    public const string UPDATE_ITEM_INFO = "update.item.info";
    public const string GET_1_ITEM = "get.1.item";
    public const string USE_TOOL_ANIM = "use.tool.anim";
    public const string GUIDE_LEVEL1_HANDLE_POS = "guide.level1.handle.pos";
    public const string HIDE_CALENDAR_GAME_VIEW = "hide.calendar.game.view";
    /// <summary>
    /// The text begins with "stop" where the constant says DESTROY, so searching for one form does
    /// not find the other.
    /// </summary>
    public const string DESTROY_CALENDAR_TIMER = "stop.calendar.timer";

    // End screens and rewards.
    public const string UPDATE_LOSE_UI = "update.lose.ui";
    public const string REVIVE_RV_ADS = "revive.rv.ads";
    public const string UPDATE_WIN_UI = "update.win.ui";
    public const string UPDATE_FINAL_COIN_AND_STARS = "update.final.coin.and.stars";
    public const string UNLOCK_NEW_MAP = "unlock.new.map";
    public const string UPDATE_ALL_COIN = "update.all.coin";
    /// <summary>
    /// This text is also the opening of the next two, so compare whole texts: a prefix test for it
    /// would match the game.win and shop variants as well.
    /// </summary>
    public const string REWARD_AFTER_RV_ADS = "reward.after.rv.ads";
    public const string REWARD_AFTER_RV_ADS_GAME_WIN = "reward.after.rv.ads.game.win";
    public const string REWARD_AFTER_RV_ADS_SHOP = "reward.after.rv.ads.shop";
    /// <summary>
    /// The text is spelled "receove"; a sender and a receiver meet only on the exact characters,
    /// which using the constant on both sides guarantees.
    /// </summary>
    public const string JUST_RECEIVE_BY_CHAP_REWARD = "just.receove.by.chap.reward";
    public const string CLOSE_LEVEL_BOX_BG = "close.level.box.bg";
    public const string GO_ON_GAME_FROM_CHRIS = "go.on.game.from.chris";

    // Home, map, shop and meta features.
    public const string MOVE_TAB_PAGE = "move.tab.page";
    public const string UPDATE_GAME_MAP_PAGE = "update.game.map.page";
    public const string AUTO_BACK_HOME_PAGE = "auto.back.home.page";
    public const string UPDATE_HOME_PAGE_COIN = "update.home.page.coin";
    public const string UPDATE_HOME_PAGE_STAR = "update.home.page.star";
    public const string CHANGE_HOME_PAGE_BG = "change.home.page.bg";
    public const string UPDATE_SHOP_COIN = "update.shop.coin";
    public const string UPDATE_PIGGY_DISPLAY = "update.piggy.display";
    /// <summary>
    /// Here "homepage" is one word, while the neighbouring texts write "home.page", so a search for
    /// "home.page" misses this one.
    /// </summary>
    public const string UPDATE_HOMEPAGE_ICON = "update.homepage.icon";
    public const string CLOSE_DAILY_GIFT_VIEW = "close.daily.gift.view";
    public const string SELECT_TILE_THEME = "select.tile.theme";
    public const string UPDATE_FACEBOOK_BIND_STATE = "update.facebook.bind.state";
    public const string UPDATE_LANG_SELECT = "update.lang.select";
    public const string UPDATE_CODE_TEXT = "update.code.text";
    public const string UPDATE_HOME_PAGE_MAP_ICON = "update.home.page.map.icon";
    public const string UPDATE_HALLOWEEN_PACK_STATE = "update.halloween.pack.state";
    /// <summary>
    /// The last word of the text is "caledar"; change it only together with any place that spells
    /// the text out.
    /// </summary>
    public const string WATCH_RV_COMPLETE_TO_CALENDAR = "watch.rv.complete.to.caledar";
    public const string REFRESH_HOME_PAGE_RED_TIPS = "refres.home.page.red.tips";
    public const string REFRESH_WHEEL_RED_TIP = "refresh.wheel.red.tip";
    public const string FREE_SPIN_RV = "free.spin.rv";
    public const string CHRIS_BOX_OPEN_COMPLETE = "chris.box.open.complete";
    /// <summary>
    /// "redtip" is one word here but two in refresh.wheel.red.tip, so the texts cannot be built
    /// from a common pattern.
    /// </summary>
    public const string CHRIS_BOX_RED_TIP_UPDATE = "chris.box.redtip.update";
    public const string UPDATE_CHRIS_ENTRY_WHEN_END = "update.chris.entry.when.end";
}
