/*
 * Reads of the user record go straight to a field of userData, while an assignment passes that
 * field by reference to StoreUser, which writes it and hands the whole record to SaveStore.
 * Nothing compares old and new, so assigning an equal value saves again. Values that must change
 * together are better written to userData directly and followed by one SaveUserData2Local, as
 * RaiseLevel does; two setters in a row make two saves, and a stop between them keeps only the
 * first. Setters accept a value unchecked, since SavedRanges.Clamp is applied when the record is
 * loaded.
 */
namespace Tessaroo.App;

/// <summary>The user record's plain values: each setter stores and saves the record.</summary>
public sealed partial class UserProxy
{
    /// <summary>
    /// Assigning here leaves wonLevel as it was, unlike RaiseLevel, which clears it. With wonLevel
    /// 7 and the level set to 9, SettleWonLevel finds them unequal at the next start and drops the
    /// mark without a raise.
    /// </summary>
    public int CurLevel { get => userData.curLevel; set => StoreUser(ref userData.curLevel, value); }
    /// <summary>
    /// The setter replaces the total, so adding is a read and a write: += 50 on 100 reads 100,
    /// stores 150 and saves once.
    /// </summary>
    public int SaveCoins { get => userData.saveCoinNum; set => StoreUser(ref userData.saveCoinNum, value); }
    public int Stars { get => userData.starNum; set => StoreUser(ref userData.starNum, value); }
    /// <summary>
    /// Unix seconds; Init stamps it when it is 0 or less. IsNewUser and I18N.IsUSA compare against
    /// it, so a changed value can alter both answers.
    /// </summary>
    public long RegTimeStamp { get => userData.regTimeStamp; set => StoreUser(ref userData.regTimeStamp, value); }
    /// <summary>
    /// Init overwrites this at registration, so afterwards it holds the start of the current run,
    /// not of the previous one.
    /// </summary>
    public long LastLoginTimeStamp { get => userData.lastLoginTimeStamp; set => StoreUser(ref userData.lastLoginTimeStamp, value); }
    /// <summary>
    /// Check for 0 before taking an item: in unchecked arithmetic a ushort going down from 0
    /// becomes 65535, and the setter would store that.
    /// </summary>
    public ushort UndoItemNum { get => userData.undoItemNum; set => StoreUser(ref userData.undoItemNum, value); }
    public ushort TipsItemNum { get => userData.tipsItemNum; set => StoreUser(ref userData.tipsItemNum, value); }
    public ushort AgainItemNum { get => userData.againItemNum; set => StoreUser(ref userData.againItemNum, value); }
    public ushort ReviveItemNum { get => userData.reviveItemNum; set => StoreUser(ref userData.reviveItemNum, value); }
    public ushort SpaceItemNum { get => userData.spaceItemNum; set => StoreUser(ref userData.spaceItemNum, value); }
    public ushort TicketItemNum { get => userData.ticketItemNum; set => StoreUser(ref userData.ticketItemNum, value); }
    public bool FirstPurchased { get => userData.firstPurchased; set => StoreUser(ref userData.firstPurchased, value); }
    public int InterAdWatched { get => userData.interAdWatched; set => StoreUser(ref userData.interAdWatched, value); }
    public int RvAdWatched { get => userData.rvAdWatched; set => StoreUser(ref userData.rvAdWatched, value); }
    public bool HasPurchasedRemoveAds { get => userData.hasPurchasedRemoveAds; set => StoreUser(ref userData.hasPurchasedRemoveAds, value); }
    /// <summary>
    /// Stored apart from HasPurchasedRemoveAds: setting either flag leaves the other unchanged.
    /// </summary>
    public bool CanInterAdsShow { get => userData.canInterAdsShow; set => StoreUser(ref userData.canInterAdsShow, value); }
    public string UserId { get => userData.userId; set => StoreUser(ref userData.userId, value); }
    /// <summary>
    /// Backed by hasBindFBId, which holds a string despite its flag-like name.
    /// </summary>
    public string BindFacebookUseId { get => userData.hasBindFBId; set => StoreUser(ref userData.hasBindFBId, value); }
    public Facebook? FacebookProfile { get => userData.facebook; set => StoreUser(ref userData.facebook, value); }
    public long FirstPiggyOpenTime { get => userData.firstPiggyOpenTime; set => StoreUser(ref userData.firstPiggyOpenTime, value); }
    public bool FirstEnterGame { get => userData.firstEnterGame; set => StoreUser(ref userData.firstEnterGame, value); }
    public int CurBoxProgress { get => userData.curBoxProgress; set => StoreUser(ref userData.curBoxProgress, value); }
    public int CurTileThemeIndex { get => userData.curTileThemeIndex; set => StoreUser(ref userData.curTileThemeIndex, value); }
    public long LastOpenGiftTime { get => userData.lastOpenGiftTime; set => StoreUser(ref userData.lastOpenGiftTime, value); }
    public long LastChallengeTime { get => userData.lastChallengeTime; set => StoreUser(ref userData.lastChallengeTime, value); }
    public bool IsSurpassSigpore { get => userData.isSurpassSigpore; set => StoreUser(ref userData.isSurpassSigpore, value); }
    public bool IsSurpassRome { get => userData.isSurpassRome; set => StoreUser(ref userData.isSurpassRome, value); }
    public bool IsSurpassEgypt { get => userData.isSurpassEgypt; set => StoreUser(ref userData.isSurpassEgypt, value); }
    public int DiffControlWinCnt { get => userData.diffControlWinCnt; set => StoreUser(ref userData.diffControlWinCnt, value); }
    public long LastOpenWheelTime { get => userData.lastOpenWheelTime; set => StoreUser(ref userData.lastOpenWheelTime, value); }
    public int FreeWheelCount { get => userData.freeWheelCount; set => StoreUser(ref userData.freeWheelCount, value); }
    public int UsedWheelCount { get => userData.usedWheelCount; set => StoreUser(ref userData.usedWheelCount, value); }
    /// <summary>
    /// The getter returns the live dictionary. Changing an entry in place skips the setter, so it
    /// is not saved until something next saves the user record.
    /// </summary>
    public Dictionary<int, int> WheelWeights { get => userData.wheelWeights; set => StoreUser(ref userData.wheelWeights, value); }
    /// <summary>
    /// The setter keeps the caller's list itself, so later changes to that list also change the
    /// record.
    /// </summary>
    public List<int> WheelRewardCount { get => userData.wheelRewardCount; set => StoreUser(ref userData.wheelRewardCount, value); }
    public bool IsUpgradeWheel { get => userData.isUpgradeWheel; set => StoreUser(ref userData.isUpgradeWheel, value); }
    public int CurChrisProgress { get => userData.curChrisProgress; set => StoreUser(ref userData.curChrisProgress, value); }
    public long LastChrisTime { get => userData.lastChrisTime; set => StoreUser(ref userData.lastChrisTime, value); }
    public int CurChrisBoxNum { get => userData.curChrisBoxNum; set => StoreUser(ref userData.curChrisBoxNum, value); }
    /// <summary>
    /// The three box flags are independent fields; setting one neither checks nor changes the
    /// others.
    /// </summary>
    public bool IsOpen1Box { get => userData.isOpen1Box; set => StoreUser(ref userData.isOpen1Box, value); }
    public bool IsOpen2Box { get => userData.isOpen2Box; set => StoreUser(ref userData.isOpen2Box, value); }
    public bool IsOpen3Box { get => userData.isOpen3Box; set => StoreUser(ref userData.isOpen3Box, value); }
    public long LastKochavaLogTime { get => userData.lastKochavaSesstionLog; set => StoreUser(ref userData.lastKochavaSesstionLog, value); }
}
